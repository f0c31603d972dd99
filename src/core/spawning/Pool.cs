using Vantor.Util;

namespace Zel.Engine;

/// <summary>The parked copies of one template; the last one given back is the next one out.</summary>
public class Pool : Component
{
    readonly Stack<PoolObj> prefabs = [];

    public SceneObject Prefab { get; private set; } = null!;

    public void Init(SceneObject prefab) => Prefab = prefab;

    public SceneObject Spawn(Transform? parent)
    {
        PoolObj marker = TakeParked() ?? Prefab.Copy().GetOrAddComponent<PoolObj>();
        marker.pool = this;
        marker.isActive = true;

        SceneObject copy = marker.SceneObject;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.SetParent(parent);
        copy.Active = true;
        return copy;
    }

    public void DeSpawn(SceneObject? obj)
    {
        if (!obj.Exists())
            return;
        using var handlers = Scratch<IDespawnHandler>.Rent();
        obj.FindAllBelow(handlers.List);
        foreach (IDespawnHandler handler in handlers.List)
            handler.OnDespawn();

        PoolObj marker = obj.GetOrAddComponent<PoolObj>();
        marker.pool = this;
        marker.isActive = false;
        obj.Active = false;
        obj.Transform.SetParent(Transform);
        prefabs.Push(marker);
    }

    PoolObj? TakeParked()
    {
        while (prefabs.TryPop(out PoolObj? marker))
        {
            if (marker.Exists() && marker.pool == this)
                return marker;
        }
        return null;
    }
}

/// <summary>Marks a copy that came from a pool.</summary>
public class PoolObj : Component
{
    [Runtime]
    public Pool? pool;

    /// <summary>The copy is out of its pool.</summary>
    [Runtime]
    public bool isActive;
}

/// <summary>A component that wants to know when its object is about to go back to its pool.</summary>
public interface IDespawnHandler
{
    void OnDespawn();
}
