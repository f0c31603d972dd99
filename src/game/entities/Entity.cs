namespace Brakmor;

/// <summary>
/// A pooled object that takes part in play, on a clock of its own. Disposing it returns it to its pool.
/// </summary>
public class Entity : DisposeableBehaviour
{
    /// <summary>How fast values that follow a target close in on it, in shares of the gap a second.</summary>
    internal const float EaseRate = 10;

    public readonly ComplexAtt SelfTimeScale = new(1);

    // They stay through the object's lives in the pool, and are initialised once.
    readonly List<EntityComponent> components = [];
    EventRegister eventRegister = null!;

    public bool IsInit { get; private set; }

    /// <summary>Null before the first <see cref="InitData"/>, and always for bullets and items.</summary>
    public EntityData Data { get; private set; } = null!;

    /// <summary>The eased time factor.</summary>
    public float currentTimeScale { get; private set; } = 1;

    public virtual float deltaTime => currentTimeScale * Time.Delta;

    public virtual void InitData(EntityData data)
    {
        IsInit = true;
        Data = data;
        currentTimeScale = 1;
    }

    public T GetOrAddCom<T>() where T : EntityComponent
    {
        if (Find<T>() is { } existing)
            return existing;
        T added = SceneObject.Add<T>();
        added.Init(this);
        components.Add(added);
        return added;
    }

    public void PlayFxClip(AudioClip? clip) => GameAudio.PlayFx(clip);

    protected override void WhenCreated() => eventRegister = new EventRegister(this);

    protected override void WhenEnabled() => eventRegister.Register();

    protected override void WhenDisabled() => eventRegister.DeRegister();

    protected override void WhenDestroyed() => eventRegister.DeRegister();

    protected override void EachFrame()
    {
        UpdateTimeScale();
        Tick();
    }

    protected virtual void UpdateTimeScale()
    {
        float target = SelfTimeScale.Value;
        if (GameEnv.CurEnv is { } run && this is not Tank)
            target *= run.TimeScale;
        currentTimeScale = Maths.Lerp(currentTimeScale, target, Time.Delta * EaseRate);
    }

    protected virtual void Tick() { }

    protected override void OnDispose()
    {
        IsInit = false;
        foreach (EntityComponent component in components)
            component.Dispose();
        PoolSpawnManager.Instance.DeSpawn(SceneObject);
        base.OnDispose();
    }
}

/// <summary>A part of an entity, disposed with it at the end of each of its lives.</summary>
public class EntityComponent : DisposeableBehaviour
{
    public Entity entity { get; private set; } = null!;

    public float deltaTime => entity.deltaTime;

    public virtual void Init(Entity entity) => this.entity = entity;
}
