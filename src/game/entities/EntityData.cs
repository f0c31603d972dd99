namespace Brakmor;

/// <summary>
/// What an entity is spawned with. Every kind needs a copy constructor, which <see cref="Clone"/> calls.
/// </summary>
public class EntityData
{
    public string modelName = "";

    public EntityData() { }

    public EntityData(EntityData data) => modelName = data.modelName;

    /// <summary>
    /// The model's template, from the folder named after the kind: "Prefabs/Models/Ball" for BallData.
    /// </summary>
    public SceneObject? ModelPrefab =>
        field ??= ResourceStore.Load<SceneObject>($"Prefabs/Models/{GetType().Name.Replace("Data", "")}/{modelName}");

    public EntityData Clone() => (EntityData)Activator.CreateInstance(GetType(), this)!;
}

/// <summary>What an actor is spawned with.</summary>
public class ActorData : EntityData
{
    public float Hp = 1;
    public int Level = 1;

    public ActorData() { }

    public ActorData(ActorData data) : base(data) => (Hp, Level) = (data.Hp, data.Level);
}

/// <summary>What a tank is spawned with.</summary>
public class TankData : ActorData
{
    public float Power = 1;
    public float FiringRate = 1;

    public TankData() { }

    public TankData(TankData data) : base(data) => (Power, FiringRate) = (data.Power, data.FiringRate);

    public float Dps => Power * FiringRate;
}

/// <summary>What a ball is spawned with. A copy of a prop ball's data is a plain ball's.</summary>
public class BallData : ActorData
{
    public float coin_count;

    /// <summary>A last ball has a colour of its own and drops more coins.</summary>
    public bool is_last_ball;

    /// <summary>A prop ball hides its hit points, grows as it loses them, and drops a prop.</summary>
    public bool IsPropsBall;

    public BallData() { }

    public BallData(BallData data) : base(data) => (coin_count, is_last_ball) = (data.coin_count, data.is_last_ball);

    /// <summary>The size row of its level.</summary>
    public SizeWeightInfo info => field ??= Setting.GameSetting.GetBallSetting(Level);
}
