using System.Diagnostics.CodeAnalysis;

namespace Brakmor;

/// <summary>The root of a level scene: spawns what play creates, and keeps the register of actors.</summary>
public class GameScene : StageBehaviour, IDisposable
{
    const float GroundProbeHeight = 100;
    const float GroundProbeLength = 10000;

    /// <summary>Where new entities are made, so that their first hooks run far from the field.</summary>
    static readonly Vector3 OffStage = new(1000);

    public Transform StartPos = null!;

    /// <summary>Its children are the balls' spawn points.</summary>
    public Transform? spawnPos;

    readonly Dictionary<int, Actor> actors = [];
    List<Transform> spawn_pos_list = [];
    int id_counter;

    static GameScene() => Statics.OnReset(() => main = null);

    public static GameScene? main { get => field.OrNull(); private set; }

    public Transform EntitysRoot { get; private set; } = null!;
    public Transform objsRoot { get; private set; } = null!;
    public Transform FXRoot { get; private set; } = null!;

    public int EntityCount => actors.Count;

    public static void SetGround(SceneObject obj)
    {
        if (FindGround(obj.Transform.Position.Flat, -obj.Transform.Up) is { } ground)
            obj.Transform.Position = ground;
    }

    /// <summary>Where a ray from high above a position meets the ground.</summary>
    public static Vector3? FindGround(Vector3 position, Vector3 down)
    {
        var ray = new Ray(position + Vector3.Up * GroundProbeHeight, down);
        return Physics.Raycast(ray, out RayHit hit, GroundProbeLength, LayerMask.Of("Ground")) ? hit.Point : null;
    }

    public T? SpawnEntity<T>(EntityData data) where T : Entity => SpawnEntity(typeof(T), data) as T;

    public Entity? SpawnEntity(Type type, EntityData data)
    {
        if (ResourceStore.Load<SceneObject>("Entitys/" + type.Name) is not { } template)
            return null;
        template.Transform.Position = OffStage;
        var entity = (Entity)PoolSpawnManager.Instance.Spawn(template, EntitysRoot)!.Find(type)!;
        entity.InitData(data);
        if (entity is Actor actor)
            Register(actor, type);
        return entity;
    }

    [return: NotNullIfNotNull(nameof(template))]
    public SceneObject? SpawnObj(SceneObject? template, Vector3 position)
    {
        SceneObject? copy = PoolSpawnManager.Instance.Spawn(template, objsRoot);
        copy?.Transform.Position = position;
        return copy;
    }

    public SceneObject? SpawnFx(SceneObject? template, Vector3 position, Quaternion rotation)
    {
        SceneObject? copy = PoolSpawnManager.Instance.Spawn(template, FXRoot);
        copy?.Transform.Position = position;
        copy?.Transform.Rotation = rotation;
        // A pooled copy must not go on following what it was attached to last time.
        copy?.Find<AttachController>()?.target = null;
        return copy;
    }

    public SceneObject? SpawnFx(SceneObject? template, Vector3 position) =>
        SpawnFx(template, position, Quaternion.Identity);

    /// <summary>An effect that follows a transform.</summary>
    public SceneObject? SpawnFx(SceneObject? template, Transform attachTrans)
    {
        SceneObject? copy = SpawnFx(template, attachTrans.Position);
        copy?.GetOrAddComponent<AttachController>().Attach(attachTrans);
        return copy;
    }

    public Vector3 GetRandomSpawnPos() => spawn_pos_list.Count > 1 ? spawn_pos_list.Random()!.Position : Vector3.Zero;

    public void Foreach<T>(Action<T> action, Func<T, bool>? conditon = null) where T : Actor =>
        GetEntitys(conditon).ForEach(action);

    public List<T> GetEntitys<T>(Func<T, bool>? conditon = null) where T : Actor =>
        [.. actors.Values.OfType<T>().Where(actor => conditon?.Invoke(actor) ?? true)];

    public T? GetClosestEntity<T>(Vector3 position, Func<T, bool>? conditon = null) where T : Actor
    {
        T? closest = null;
        float shortest = float.PositiveInfinity;
        foreach (Actor actor in actors.Values)
        {
            if (actor is not T candidate || conditon?.Invoke(candidate) == false)
                continue;
            float distance = Vector3.DistanceSquared(position, actor.Transform.Position);
            if (distance < shortest)
                (closest, shortest) = (candidate, distance);
        }
        return closest;
    }

    /// <summary>Returns the actors, bullets and items to their pools. Effects return by themselves.</summary>
    public void Dispose()
    {
        foreach (Actor actor in actors.Values.ToArray())
        {
            // A pet has gone with its master by now.
            if (actor.IsInit)
                actor.Dispose();
        }
        foreach (Transform child in objsRoot.Children.ToArray())
            PoolSpawnManager.Instance.DeSpawn(child.SceneObject);
        main = null;
    }

    protected override void WhenCreated()
    {
        main = this;
        EntitysRoot = new SceneObject("EntityRoot", Transform).Transform;
        objsRoot = new SceneObject("ObjectRoot", Transform).Transform;
        FXRoot = new SceneObject("FXRoot", Transform).Transform;
        spawn_pos_list = [.. spawnPos?.Children ?? []];

        // The scene's camera is not live yet when the two are loaded together.
        if (Scenes.FindAll<Camera>().Find(candidate => candidate.IsMain) is { } camera)
            camera.Layers = camera.Layers.Without(LayerMask.Of("UI"));
    }

    void Register(Actor actor, Type type)
    {
        int id = actor.Id = ++id_counter;
        actors.Add(id, actor);
        actor.SceneObject.Name = type.Name + id;
        actor.onDispose += () => actors.Remove(id);
    }
}
