using Vantor.Common;

namespace Brakmor;

/// <summary>A buff that acts on the actor that holds it.</summary>
public abstract class ActorBuff : BuffBase
{
    /// <summary>The pets that the owner has at that moment get the buff too.</summary>
    public bool IsAddToPet;

    public Actor? Owner => buffComponent.entity as Actor;

    public override void Enable()
    {
        base.Enable();
        if (!IsAddToPet)
            return;
        foreach (Actor pet in Owner?.Pets ?? [])
            pet.buff.AddBuff(Name);
    }
}

/// <summary>While it lasts, the owner cannot be hit.</summary>
public class InvincibleBuff : ActorBuff;

/// <summary>Absorbs one hit for each stack. Its effect is the larger, the more stacks it has.</summary>
[CreatAble]
public class ShieldBuff : ActorBuff
{
    const float GrowthPerStack = 0.2f;

    public override void Tick(float time)
    {
        base.Tick(time);
        if (KeptEffect.OrNull()?.Transform is not { } bubble)
            return;
        var size = new Vector3(1 + GrowthPerStack * (Stack - 1));
        bubble.LocalScale = Vector3.Lerp(bubble.LocalScale, size, Maths.Clamp01(time * Entity.EaseRate));
    }
}

/// <summary>Raises a tank's main weapon by a level, and is gone at once.</summary>
public class WeaponUpgradeBuff : ActorBuff
{
    public override void Enable()
    {
        base.Enable();
        (Owner as Tank)?.Launcher.MainWeapon?.LevelUp();
        Dispose();
    }
}

/// <summary>Amplifies one of the owner's attributes, by the same amount however many stacks it has.</summary>
[CreatAble]
public class AttrAmplifyBuff : ActorBuff, IAmplify
{
    public string attrName = "";
    public float addValue;
    public float mulValue;

    public float GetAddValue() => addValue;

    public float GetMulValue() => mulValue;

    public override void Init()
    {
        base.Init();
        Owner?.attributeContainer.AddAmplify(attrName, this);
    }

    protected override void OnDispose()
    {
        Owner?.attributeContainer.RemoveAmplify(attrName, this);
        base.OnDispose();
    }
}
