namespace Vantor.UI.Tween;

/// <summary>Steps every playing tween, from a hidden object that also holds the pooled ones.</summary>
public class TweenManager : StageBehaviour
{
    /// <summary>Every tween that was played and has not been stopped.</summary>
    public readonly HashSet<TweenBase> CacheList = [];

    // Copies for each phase, so that a step may play, stop and destroy tweens.
    public readonly HashSet<TweenBase> UpdateList = [];
    public readonly HashSet<TweenBase> LateUpdateList = [];
    public readonly HashSet<TweenBase> FixedUpdateList = [];

    static TweenManager() => Statics.OnReset(() => (Instance, IsAppQuiting) = (null, false));

    public static TweenManager? Instance { get; private set; }

    public static bool IsAppQuiting { get; private set; }

    /// <summary>Made on first use; null once it has been destroyed.</summary>
    public static TweenManager? Ins => IsAppQuiting || !Engine.IsRunning
        ? null
        : Instance ??= Scenes.Find<TweenManager>()
            ?? (App.IsQuitting ? null : SceneObject.CreateService(nameof(TweenManager)).Add<TweenManager>());

    public int Count => CacheList.Count;

    /// <summary>Pooled tweens handed out and not yet returned.</summary>
    public int SpawnCount { get; private set; }

    public TweenPool Pool { get; } = new();

    public void Add(TweenBase? tween)
    {
        if (tween is null || !CacheList.Add(tween) || tween.SceneObject != SceneObject)
            return;

        // A pooled tween that its last user plays again must not be handed to anyone else.
        tween.CancelReturn();
        if (Pool.GetPoolList(tween.GetType()).Reclaim(tween))
            SpawnCount++;
    }

    public void Remove(TweenBase? tween)
    {
        if (tween is not null && CacheList.Remove(tween) && tween.SceneObject == SceneObject)
            tween.ReturnToPool();
    }

    /// <summary>A tween from the pool, with whatever settings its last user left on it.</summary>
    public T Spawn<T>() where T : TweenBase
    {
        SpawnCount++;
        return Pool.Spawn<T>();
    }

    public void DeSpawn<T>(T tween) where T : TweenBase
    {
        SpawnCount--;
        Pool.DeSpawn(tween);
    }

    protected override void WhenCreated()
    {
        SceneObject.Persistent = true;
        IsAppQuiting = false;
    }

    protected override void WhenDestroyed() => (Instance, IsAppQuiting) = (null, true);

    protected override void EachFrame() => StepAll(UpdateList, static tween => tween.UpdateBehaviour());

    protected override void AfterFrame() => StepAll(LateUpdateList, static tween => tween.LateUpdateBehaviour());

    protected override void EachPhysicsStep() => StepAll(FixedUpdateList, static tween => tween.FixedUpdateBehaviour());

    void StepAll(HashSet<TweenBase> phase, Action<TweenBase> step)
    {
        SyncPlayList();
        foreach (TweenBase tween in phase)
            Guard.Run(step, tween);
    }

    void SyncPlayList()
    {
        // A tween whose object was never active gets no hook in which to take itself out.
        CacheList.RemoveWhere(static tween => tween.IsDestroyed);
        UpdateList.Clear();
        LateUpdateList.Clear();
        FixedUpdateList.Clear();
        foreach (TweenBase tween in CacheList)
        {
            // A pooled tween outlives its target and would wait here for ever. It is not kept for reuse: its next
            // user would inherit listeners and settings that were meant for the destroyed object.
            if (tween.IsPooled && !tween.Target.Exists())
                tween.Destroy();
            ListOf(tween.UpdateType).Add(tween);
        }
    }

    HashSet<TweenBase> ListOf(UpdateType phase) => phase switch
    {
        UpdateType.LateUpdate => LateUpdateList,
        UpdateType.FixedUpdate => FixedUpdateList,
        _ => UpdateList,
    };
}
