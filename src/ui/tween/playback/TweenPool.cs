namespace Vantor.UI.Tween;

/// <summary>Reusable tween components, a list for each class.</summary>
public class TweenPool
{
    public readonly Dictionary<Type, TweenPoolList> PoolDic = [];

    public T Spawn<T>() where T : TweenBase => GetPoolList<T>().Spawn<T>();

    public void DeSpawn<T>(T tween) where T : TweenBase => GetPoolList(tween.GetType()).DeSpawn(tween);

    public TweenPoolList GetPoolList<T>() where T : TweenBase => GetPoolList(typeof(T));

    public TweenPoolList GetPoolList(Type type) =>
        PoolDic.TryGetValue(type, out TweenPoolList? list) ? list : PoolDic[type] = new TweenPoolList(type);
}

/// <summary>The pooled tweens of one class. The last one returned is the first one reused.</summary>
public class TweenPoolList(Type type)
{
    const int InitialCapacity = 8;

    public readonly List<TweenBase> SpawnList = new(InitialCapacity);
    public readonly List<TweenBase> DeSpawnList = new(InitialCapacity);

    public Type Type { get; } = type;

    /// <summary>The manager's object, which carries the tweens.</summary>
    public SceneObject? Parent { get; } = TweenManager.Ins?.SceneObject;

    public int Count => SpawnList.Count + DeSpawnList.Count;

    public T Spawn<T>() where T : TweenBase
    {
        DeSpawnList.RemoveAll(static tween => tween.IsDestroyed);
        if (DeSpawnList is [.., T idle])
            Reclaim(idle);
        else
            SpawnList.Add(Parent!.Add<T>());
        return (T)SpawnList[^1];
    }

    public void DeSpawn<T>(T tween) where T : TweenBase
    {
        if (SpawnList.Remove(tween))
            DeSpawnList.Add(tween);
    }

    /// <summary>Counts a returned tween as handed out again; false when it had not been returned.</summary>
    internal bool Reclaim(TweenBase tween)
    {
        bool wasReturned = DeSpawnList.Remove(tween);
        if (wasReturned)
            SpawnList.Add(tween);
        return wasReturned;
    }
}
