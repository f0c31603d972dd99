using System.Diagnostics.CodeAnalysis;

namespace Zel.Engine;

/// <summary>Hands out copies of templates and takes them back for reuse, with one pool for each template.</summary>
public class PoolSpawnManager : Singleton<PoolSpawnManager>
{
    readonly Dictionary<SceneObject, Pool> poolPrefabs = [];
    readonly SceneObject root = new("PoolRoot") { Persistent = true };

    /// <summary>An active copy at the world's origin; the caller places it.</summary>
    [return: NotNullIfNotNull(nameof(prefab))]
    public SceneObject? Spawn(SceneObject? prefab, Transform? parent = null)
    {
        if (!prefab.Exists())
            return null;
        if (!poolPrefabs.TryGetValue(prefab, out Pool? pool))
            pool = CreatPoolPrefab(prefab);
        return pool.Spawn(parent);
    }

    /// <summary>Parks a copy that is out. Anything else is destroyed, a copy given back twice too.</summary>
    public void DeSpawn(SceneObject? obj)
    {
        if (!obj.Exists())
            return;
        PoolObj? marker = obj.Find<PoolObj>();
        if (marker is { isActive: true, pool: { } pool })
        {
            pool.DeSpawn(obj);
            return;
        }

        // It lasts until the frame's end, and its pool must not hand it out meanwhile.
        marker?.pool = null;
        obj.Destroy();
    }

    Pool CreatPoolPrefab(SceneObject prefab)
    {
        Pool pool = new SceneObject(prefab.Name, root.Transform).Add<Pool>();
        pool.Init(prefab);
        return poolPrefabs[prefab] = pool;
    }
}
