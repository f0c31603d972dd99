using Vantor.Common;

namespace Brakmor;

/// <summary>Gives the owner a weaker twin as a pet. The buff and the guard end together.</summary>
[CreatAble]
public class GuardBuff : ActorBuff
{
    public float attackFactor = 0.5f;
    public float fireRateFactor = 0.5f;

    Actor? guard;

    /// <summary>The guard, or the owner once the guard is gone.</summary>
    public override Transform EffectAttachTrans => guard?.Transform ?? base.EffectAttachTrans;

    public override void Init()
    {
        base.Init();
        if (Owner is not { } owner || GameScene.main?.SpawnEntity(owner.GetType(), owner.Data.Clone()) is not Actor twin)
        {
            IsOver = true;
            return;
        }

        guard = twin;
        guard.Transform.Position = owner.Transform.Position;
        guard.FiringRate.Value *= fireRateFactor;
        guard.Power.Value *= attackFactor;
        owner.AddPet(guard);
        guard.onDispose += () => (IsOver, guard) = (true, null);
    }

    protected override void OnDispose()
    {
        guard.OrNull()?.Dispose();
        base.OnDispose();
    }
}
