namespace Stage;

/// <summary>The one loaded scene: its root objects, and the loading of the next.</summary>
public static class Scenes
{
    const float ProgressWhenRead = 0.9f;

    static readonly List<SceneObject> RootList = [];
    static readonly Queue<(string Path, Operation Operation)> Pending = [];

    static Scenes() => Statics.OnReset(() =>
    {
        RootList.Clear();
        Pending.Clear();
        Current = "";
        Loaded = null;
    });

    /// <summary>Raised with the scene's path once its objects have been created and enabled.</summary>
    public static event Action<string>? Loaded;

    /// <summary>The resource path of the scene loaded last.</summary>
    public static string Current { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>Whether an open <see cref="Bundle"/> or the application has that scene.</summary>
    public static bool CanLoad(string path) => FindAsset(path) is not null;

    /// <summary>
    /// Replaces every object that is not persistent, over the next frames. Loads run in the order asked.
    /// </summary>
    public static Operation LoadAsync(string path)
    {
        var operation = new Operation();
        Pending.Enqueue((path, operation));
        return operation;
    }

    /// <summary>The same at once; not for use inside a hook.</summary>
    public static void Load(string path)
    {
        SceneObject holder = Copier.Copy(Read(path).Holder);
        ClearForNextScene();

        // Again, for what the hooks of the departing objects have spawned.
        ClearForNextScene();
        Current = path;

        var entering = new List<Component>();
        foreach (Transform root in holder.Transform.Children.ToArray())
        {
            root.SetParent(null, keepWorld: false);
            root.SceneObject.EnterScene();
            root.SceneObject.SpreadActivity(entering);
        }
        SceneObject.RunActivityHooks(entering);
        foreach (Action<string> listener in Delegate.EnumerateInvocationList(Loaded))
            Guard.Run(listener, path);
    }

    /// <summary>The first component of that class or interface in the scene.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (SceneObject root in RootList)
        {
            if ((includeInactive || root.Active) && root.FindBelow<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. RootList.Where(root => includeInactive || root.Active)
            .SelectMany(root => root.FindAllBelow<T>(includeInactive))];

    /// <summary>The first object of that name, at any depth.</summary>
    public static SceneObject? FindObject(string name, bool includeInactive = false) =>
        FindAll<Transform>(includeInactive).Find(transform => transform.SceneObject.Name == name)?.SceneObject;

    internal static void AddRoot(SceneObject root) => RootList.Add(root);

    internal static void RemoveRoot(SceneObject root) => RootList.Remove(root);

    /// <summary>
    /// Reads the next scene in one frame and swaps it in the next, so that a loading screen gets drawn.
    /// </summary>
    internal static void AdvanceLoading()
    {
        if (!Pending.TryPeek(out var load))
            return;
        Exception? failure = null;
        try
        {
            if (load.Operation.Progress < ProgressWhenRead)
            {
                Read(load.Path);
                load.Operation.Progress = ProgressWhenRead;
                return;
            }
            Load(load.Path);
        }
        catch (Exception error) when (error is ContentException or IOException)
        {
            failure = error;
        }
        Pending.Dequeue();
        load.Operation.Finish(failure);
    }

    /// <summary>Newest first, since later objects tend to rely on earlier ones.</summary>
    internal static void DestroyAll()
    {
        foreach (SceneObject root in Enumerable.Reverse(RootList).ToArray())
            root.DestroyNow();
    }

    // Each is judged in its turn, since a hook may hand a later one over to a pool that stays.
    static void ClearForNextScene()
    {
        foreach (SceneObject root in RootList.ToArray())
        {
            if (!root.Transform.Root.SceneObject.Persistent)
                root.DestroyNow();
        }
    }

    static SceneAsset? FindAsset(string path) => Bundle.FindOpenScene(path) ?? ResourceStore.Load<SceneAsset>(path);

    static SceneAsset Read(string path) =>
        FindAsset(path) ?? throw new FileNotFoundException($"There is no scene \"{path}\".");
}

/// <summary>A scene file: its root objects are the children of one template.</summary>
public sealed class SceneAsset(SceneObject holder) : Asset
{
    public SceneObject Holder { get; } = holder;
}
