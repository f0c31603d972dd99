/*
 * Moves the ball through one pooled life. InitData sets it up with its body kinematic, and
 * FinshSpawn hands it to physics once it has appeared. From then on each physics step rebuilds the
 * velocity from Dir, so tank contacts and walls steer the ball by changing Dir alone. Death spills
 * the drops before disposing the ball, since they need its data and position.
 */
namespace Brakmor;

/// <summary>
/// The enemy: it rolls, bounces off the walls, hurts the tanks it touches, and drops coins when it dies.
/// </summary>
public partial class Ball : Enemy
{
    const float ContactDamage = 1;
    const float RollDegreesPerUnit = 50;
    const float SinkSpeed = 1;
    const float WallLookAhead = 0.1f;
    const float GroundClearance = 0.01f;
    const float ShakePerLevel = 0.02f;
    const int MostCoins = 10;
    const string CoinTemplate = "Prefabs/Items/Coin";

    public float size_factor = 1;

    /// <summary>The size level; a ball above level 1 splits when it dies.</summary>
    public readonly Attribute<int> Level = new(1);

    RigidBody rigidBody = null!;
    SphereCollider sphereCollider = null!;

    public new BallData Data => (BallData)base.Data;

    [Runtime]
    public bool IsSplit { get; set; }

    /// <summary>
    /// X stands for all axes, because the look scales the ball evenly.
    /// </summary>
    public float Radius => sphereCollider.Radius * model!.Transform.WorldScale.X;

    public override void InitData(EntityData data)
    {
        base.InitData(data);
        Level.Value = Data.Level;
        IsSplit = false;
        MoveSpeed.Value = Data.info.move_speed;
        sphereCollider = model!.FindBelow<SphereCollider>()!;
        rigidBody.Kinematic = true;
        InitLook();
    }

    public override void FinshSpawn()
    {
        base.FinshSpawn();
        rigidBody.Kinematic = false;
    }

    /// <summary>Rests the ball on the ground at that position; where there is no ground it stays where it is.</summary>
    public void SetGround(Vector3 position)
    {
        // The hit point is lifted by the radius, so a ball of radius 0.5 has its centre 0.51 above
        // the ground. Scale changes call this too, which keeps a growing ball from sinking in.
        if (GameScene.FindGround(position, -Transform.Up) is { } ground)
            Transform.Position = ground + Vector3.Up * (Radius + GroundClearance);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        rigidBody = rigBoody!;
        // The immediate call can come before any data is set; UpdateHp then just returns.
        HP.AddListener(_ => UpdateHp(), call: true);
    }

    protected override void EachPhysicsStep()
    {
        if (!IsSpawned)
            return;
        Vector3 velocity = (Dir.Normalized * MoveSpeed.Value).Flat;
        // The axis lies flat, across the path. At speed 3 the model turns 3 * 50 = 150 degrees a
        // second, slowed with the ball's own clock.
        model!.Transform.Turn(Vector3.Cross(Vector3.Up, velocity), MoveSpeed.Value * deltaTime * RollDegreesPerUnit);
        // Overwriting the velocity discards any fall built up so far, so a steady sink keeps the
        // ball on the ground.
        rigidBody.Velocity = (velocity - Vector3.Up * SinkSpeed) * currentTimeScale;
        BounceOffWalls(velocity);
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        if (!IsSpawned || other.FindAbove<Actor>() is not { CanHit: true } victim)
            return;
        Vector3 away = (Transform.Position - other.Transform.Position).Normalized;
        victim.Hit(new HitInfo(ContactDamage, this, victim));
        Dir = away;
    }

    protected override void OnDeath()
    {
        base.OnDeath();
        CameraShake.Shake(3, Vector3.One, Vector3.Zero, Data.Level * ShakePerLevel, 50, 0.5f, 1, true);
        PlayFxClip(Setting.audioSetting.Enemy_Die);
        Global.Vibrate(HapticKind.HeavyImpact);
        Drop();
        Dispose();
    }

    protected virtual void Drop()
    {
        GameSetting tuning = Setting.GameSetting;
        (int count, float value) = Data.is_last_ball
            ? (tuning.last_ball_drop_coin_count, tuning.last_ball_drop_coin_value)
            : (Math.Min(Data.info.coin_count, MostCoins), Data.info.coin_value);
        for (int i = 0; i < count; i++)
            DropObject(CoinTemplate)?.Find<CoinItem>()?.coin_value = value;

        if (Data.IsPropsBall && Setting.dropSetting.RandomDrop() is { } drop && DropObject(drop.Props) is not null)
            PlayFxClip(Setting.audioSetting.Item_Flash);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        // A tween left running would write scale and alpha into the object's next life and mark it
        // spawned too early.
        spawnTween?.Kill();
        spawnTween = null;
    }

    SceneObject? DropObject(string path) =>
        GameScene.main?.SpawnObj(ResourceStore.Load<SceneObject>(path), Transform.Position);

    void BounceOffWalls(Vector3 velocity)
    {
        // Speed 5 with a step of 0.02 gives 0.1 + 0.1 = 0.2 units, so the ball turns just before
        // it touches.
        float reach = velocity.Length() * Time.PhysicsStep + WallLookAhead;
        var ahead = new Ray(Transform.Position, velocity);
        if (Physics.SphereCast(ahead, Radius, out RayHit wall, reach, LayerMask.Of("Wall")))
            Dir = Vector3.Reflect(Dir, wall.Normal.Flat.Normalized).Normalized;
    }
}
