namespace Vantor.Pool;

/// <summary>
/// The copies of one template: those handed out and those parked, each in the order they came to be so.
/// </summary>
public class PoolList(Transform? parent = null)
{
    readonly List<SceneObject> spawned = [];
    readonly Queue<SceneObject> despawned = [];

    /// <summary>Where a new copy goes when no parent is asked for.</summary>
    public Transform? Parent = parent;

    /// <summary>The copies that are out.</summary>
    public List<SceneObject> Values => spawned;

    public int SpawnPrefabsCount => spawned.Count;
    public int DespawnPrefabsCount => despawned.Count;
    public int AllPrefabsCount => spawned.Count + despawned.Count;

    /// <summary>Reuses the copy parked longest, or makes a new one. Either keeps its local placement.</summary>
    public SceneObject Spawn(SceneObject prefab, Transform? parent = null, Action<SceneObject>? onSpawn = null)
    {
        if (despawned.TryDequeue(out SceneObject? copy) && copy.Exists())
        {
            spawned.Add(copy);
            if (parent.Exists())
                copy.Transform.SetParent(parent, keepWorld: false);
            copy.Active = true;
        }
        else
        {
            copy = prefab.Copy(parent.OrNull() ?? Parent);
            spawned.Add(copy);
            copy.Name = $"{prefab.Name} {spawned.Count}";
        }
        onSpawn?.Invoke(copy);
        return copy;
    }

    public void Despawn(SceneObject? ins, bool destory = false)
    {
        if (!ins.Exists())
            throw new Exception("Instance target is null");
        if (!spawned.Remove(ins))
            throw new Exception("Instance not in this pool.");
        if (destory)
        {
            ins.Destroy();
            return;
        }
        despawned.Enqueue(ins);
        ins.Active = false;
    }

    /// <summary>The last one out goes first. Copies that were destroyed from outside are forgotten.</summary>
    public void DespawnAll(bool destory = false)
    {
        for (int i = spawned.Count - 1; i >= 0; i = Math.Min(i, spawned.Count) - 1)
        {
            if (spawned[i].Exists())
                Despawn(spawned[i], destory);
            else
                spawned.RemoveAt(i);
        }
    }

    public bool Contains(SceneObject? ins) => ins is not null && (spawned.Contains(ins) || despawned.Contains(ins));

    /// <summary>Destroys the copy parked longest or, with none parked, the one that has been out longest.</summary>
    public void AutoDestory()
    {
        if (!despawned.TryDequeue(out SceneObject? oldest) && spawned.Count > 0)
        {
            oldest = spawned[0];
            spawned.RemoveAt(0);
        }
        oldest?.Destroy();
    }

    public void Clear(bool destory = true)
    {
        if (destory)
        {
            foreach (SceneObject copy in spawned.Concat(despawned))
                copy.Destroy();
        }
        spawned.Clear();
        despawned.Clear();
    }
}
