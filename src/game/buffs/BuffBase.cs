namespace Brakmor;

/// <summary>What adding a buff does while another of the same name is live.</summary>
public enum OverrideType { None, Stack, Duration, Replace, Custom }

/// <summary>A timed or lasting effect on an actor. The asset is never changed; each use gets a copy of it.</summary>
public class BuffBase : DataAsset, IDisposable
{
    public OverrideType overrideType = OverrideType.Replace;

    /// <summary>In seconds; with 0 or less it never runs out.</summary>
    public float duration;

    public bool reset_duration_on_stack_change = true;

    /// <summary>Shown for as long as the buff lasts.</summary>
    public SceneObject? Effect;

    public SceneObject? EnableEffect;
    public SceneObject? DisableEffect;

    public event Action? onDispose;

    public float LeftTime { get; internal set; }
    public bool Disposed { get; private set; }
    public bool IsOver { get; protected set; }

    /// <summary>It is a live copy, not the asset.</summary>
    public bool IsInstance { get; private set; }

    public BuffComponent buffComponent { get; internal set; } = null!;

    public ReactiveValue<int> Stack { get; } = new(1);

    public SceneObject SceneObject => buffComponent.SceneObject;

    public virtual Transform EffectAttachTrans => buffComponent.Transform;

    /// <summary>The spawned copy of <see cref="Effect"/>.</summary>
    public SceneObject? KeptEffect { get; private set; }

    public virtual void Init()
    {
        IsInstance = true;
        LeftTime = duration;
        Stack.OnChange += Stack_OnChange;
    }

    public virtual void Enable()
    {
        KeptEffect = SpawnAttached(Effect);
        SpawnAttached(EnableEffect);
    }

    public virtual void Disable() => SpawnAttached(DisableEffect);

    public virtual void Tick(float time)
    {
        if (IsOver || duration <= 0)
            return;
        LeftTime -= time;
        IsOver = LeftTime <= 0;
    }

    public void Override(BuffBase newBuff) => OnOverride(newBuff);

    /// <summary>The rule of <see cref="OverrideType.Custom"/>.</summary>
    public virtual void OnOverride(BuffBase newBuff) { }

    public virtual void Dispose()
    {
        if (Disposed)
            return;
        Disposed = true;
        OnDispose();
    }

    protected virtual void Stack_OnChange(int value)
    {
        if (reset_duration_on_stack_change)
            LeftTime = duration;
        Log.Info($"buff: {Name} 层数:{value}");
    }

    protected virtual void OnDispose()
    {
        PoolSpawnManager.Instance.DeSpawn(KeptEffect);
        KeptEffect = null;
        onDispose?.Invoke();
        onDispose = null;
        Destroy();
    }

    SceneObject? SpawnAttached(SceneObject? template) => GameScene.main?.SpawnFx(template, EffectAttachTrans);
}
