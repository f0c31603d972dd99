using System.Collections;

namespace Vantor.Pool;

/// <summary>Reuses copies of any number of templates, and can thin them out by a cap or by a timer.</summary>
public class Pool
{
    public const int NoCap = -1;
    public const float UsualInterval = 5;

    const int Most = 99999;
    const float ShortestInterval = 0.1f;

    public readonly OrderedDictionary<SceneObject, PoolList> PoolListDic = [];

    /// <summary>The default parent of the lists made from now on.</summary>
    public Transform? Parent;

    /// <summary>Destroys one copy each time the interval has passed.</summary>
    public bool AutoDestory;

    float destructionTimer;

    public Pool() { }

    public Pool(
        Transform? parent, int maxPrefabs = NoCap, bool autoDestory = false, float autoDestoryIntervial = UsualInterval)
    {
        Parent = parent;
        Set(maxPrefabs, autoDestory, autoDestoryIntervial);
    }

    /// <summary>The cap for each template, or none when 0 or less. It takes copies that are in use too.</summary>
    public int MaxPrefabs { get; set => field = Math.Clamp(value, NoCap, Most); } = NoCap;

    public float AutoDestoryIntervial { get; set => field = Math.Clamp(value, ShortestInterval, Most); } = UsualInterval;

    public PoolList this[SceneObject? prefab] =>
        prefab.Exists() && PoolListDic.TryGetValue(prefab, out PoolList? list) ? list : CreatePoolList(prefab);

    public void Set(int maxPrefabs, bool autoDestory, float autoDestoryIntervial) =>
        (MaxPrefabs, AutoDestory, AutoDestoryIntervial) = (maxPrefabs, autoDestory, autoDestoryIntervial);

    public PoolList CreatePoolList(SceneObject? prefab)
    {
        if (!prefab.Exists())
            throw new Exception("Prefab is null.");
        if (PoolListDic.ContainsKey(prefab))
            throw new Exception($"Pool {prefab.Name} has been created.");
        return PoolListDic[prefab] = new PoolList(Parent);
    }

    public SceneObject Spawn(SceneObject? prefab, Transform? parent = null, Action<SceneObject>? onSpawn = null) =>
        this[prefab].Spawn(prefab!, parent, onSpawn);

    /// <summary>Gives null when the template does not carry the component.</summary>
    public T Spawn<T>(SceneObject? prefab, Transform? parent = null, Action<SceneObject>? onSpawn = null)
        where T : class => Spawn(prefab, parent, onSpawn).Find<T>()!;

    public List<SceneObject> SpawnList(
        SceneObject? prefab, Transform? parent, int count, Action<SceneObject>? onSpawn = null) =>
        [.. Enumerable.Range(0, Math.Max(0, count)).Select(_ => Spawn(prefab, parent, onSpawn))];

    public List<T> SpawnList<T>(SceneObject? prefab, Transform? parent, int count, Action<SceneObject>? onSpawn = null)
        where T : class => SpawnList(prefab, parent, count, onSpawn).ConvertAll(copy => copy.Find<T>()!);

    /// <summary>Sees to it that at least that many copies are parked.</summary>
    public void PreLoad(
        SceneObject? prefab, int count, Transform? parent = null, Action<SceneObject>? onInstantiate = null)
    {
        if (prefab.Exists())
            SpawnList(prefab, parent, count, onInstantiate).ForEach(copy => Despawn(copy));
    }

    /// <summary>The same as a routine, which waits a frame after the first copy and then after every so many.</summary>
    public IEnumerator PreLoadAsync(
        SceneObject? prefab, int count, Transform? parent = null, int yiledIntervial = 1,
        Action<SceneObject>? onInstantiate = null)
    {
        if (!prefab.Exists())
            yield break;
        var copies = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            copies.Add(Spawn(prefab, parent, onInstantiate));
            if (PausesAfter(i))
                yield return null;
        }
        for (int i = 0; i < count; i++)
        {
            Despawn(copies[i]);
            if (PausesAfter(i))
                yield return null;
        }

        bool PausesAfter(int index) => yiledIntervial == 0 ? index == 0 : index % yiledIntervial == 0;
    }

    /// <summary>Does nothing for an object that is not out of this pool.</summary>
    public void Despawn(SceneObject? ins, bool destroy = false)
    {
        foreach ((_, PoolList list) in PoolListDic)
        {
            if (list.Values.Contains(ins!))
            {
                list.Despawn(ins, destroy);
                return;
            }
        }
    }

    public void DespawnAll(bool destory = false)
    {
        // By index, since a copy that is being hidden may spawn from a new template.
        for (int i = 0; i < PoolListDic.Count; i++)
            PoolListDic.GetAt(i).Value.DespawnAll(destory);
    }

    public bool Contains(SceneObject? ins) => PoolListDic.Values.Any(list => list.Contains(ins));

    public void Clear(bool destory = true)
    {
        foreach (PoolList list in PoolListDic.Values)
            list.Clear(destory);
    }

    /// <summary>One frame of the cap and the timer. The <see cref="PoolManager"/> calls it for its own pools.</summary>
    public void Update()
    {
        if (AutoDestory)
            destructionTimer += Time.Delta;
        foreach ((_, PoolList list) in PoolListDic)
        {
            if (MaxPrefabs > 0 && list.AllPrefabsCount > MaxPrefabs)
                list.AutoDestory();
            if (AutoDestory && list.AllPrefabsCount > 0 && destructionTimer > AutoDestoryIntervial)
            {
                destructionTimer = 0;
                list.AutoDestory();
            }
        }
    }
}
