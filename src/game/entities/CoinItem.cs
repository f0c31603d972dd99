namespace Brakmor;

/// <summary>A coin that pops out of a ball, rests, then flies to the player's tank.</summary>
public class CoinItem : ItemBase
{
    const float RestSeconds = 3;

    /// <summary>The upward speed of the pop.</summary>
    public float height = 2;

    /// <summary>The largest sideways speed of the pop, on each ground axis.</summary>
    public float radius = 1;

    public float Speed = 10;

    RigidBody rigidBody = null!;
    float timer;

    [Runtime]
    public float coin_value { get; set; } = 1;

    /// <summary>What it flies to. Physics lets go of it meanwhile.</summary>
    [Runtime]
    public Transform? Target
    {
        get;
        set
        {
            field = value;
            rigidBody.Kinematic = value is not null;
        }
    }

    public bool isFliying { get; private set; }

    [ListenEventType(GameEvent.OnGameWin, 0)]
    public void FlyToPlayer()
    {
        if (GameEnv.CurEnv?.Player.OrNull() is not { IsDeath: false } player)
            return;
        Target = player.Transform;
        isFliying = true;
    }

    public override bool PickUp(Actor actor)
    {
        if (actor is not Tank)
            return false;
        GameEnv.CurEnv?.gameData.GainCoin(coin_value);
        if (isFliying && !actor.IsDeath)
            Global.Vibrate(HapticKind.LightImpact);
        PlayFxClip(Setting.audioSetting.Gold_get);
        return true;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        rigidBody = Find<RigidBody>()!;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        timer = 0;
        isFliying = false;
        // The end of a level pools coins in mid-flight without disposing them.
        Target = null;
        rigidBody.Velocity = new Vector3(Rng.Range(-radius, radius), height, Rng.Range(-radius, radius));
    }

    protected override void Tick()
    {
        timer += Time.Delta;
        if (timer > RestSeconds && Target is null)
            FlyToPlayer();
        // Unscaled, so that coins already in flight still arrive behind the pause window.
        if (Target is not null)
            Transform.Position = Transform.Position.MovedTowards(Target.Position, Speed * Time.UnscaledDelta);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        Target = null;
    }
}
