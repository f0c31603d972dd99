namespace Stage;

/// <summary>Marks on an object that say how tools should treat it. The engine only keeps them.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    Hidden = 1,
    Transient = 4 | 16,
    Locked = 8,
    KeptLoaded = 32,
    Service = Hidden | Transient | Locked | KeptLoaded,
}

/// <summary>A named node of the scene: a transform and the components that make it something.</summary>
public sealed partial class SceneObject : StageObject
{
    readonly List<Component> components = [];
    bool active = true;
    bool dying;

    /// <summary>A new, active object, at the origin of its parent or of the scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null) : this(name, new Transform(), false)
    {
        Transform.SetParent(parent, keepWorld: false);
    }

    internal SceneObject(string name, Transform transform, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        ActiveInScene = !isTemplate;
        Transform = transform;
        Attach(transform);
        if (!isTemplate)
            Scenes.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public HideFlags HideFlags { get; set; }
    public Transform Transform { get; private set; }

    /// <summary>0 to 31; any other value is refused with an error in the log.</summary>
    public int Layer
    {
        get;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                Log.Error($"{Name}: there is no layer {value}");
                return;
            }
            field = value;
            foreach (Component component in components)
                component.LayerChanged();
        }
    }

    /// <summary>A root object with this set outlives scene loads, with all that is below it.</summary>
    public bool Persistent { get; set; }

    /// <summary>A template lies outside the scene and runs no hooks; it is there to be copied.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>The object's own switch. Hooks run inside the assignment.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            UpdateActivity();
        }
    }

    /// <summary>Active, like every object above it.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>In the order added, the transform first.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>A new, active object with a <see cref="RectTransform"/>.</summary>
    public static SceneObject CreateRect(string name, Transform? parent = null)
    {
        var created = new SceneObject(name, new RectTransform(), false);
        created.Transform.SetParent(parent, keepWorld: false);
        return created;
    }

    /// <summary>A new object for a framework service: hidden, and kept across scene loads.</summary>
    public static SceneObject CreateService(string name) =>
        new(name) { HideFlags = HideFlags.Service, Persistent = true };

    public T Add<T>() where T : Component => (T)Add(typeof(T));

    /// <summary>Adds a component; on an active object its creation and enabling hooks run before this returns.</summary>
    public Component Add(Type type)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (type == typeof(RectTransform))
            return AsRect();

        Component component = Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
        component.CreateIfActive();
        component.UpdateLiveness();
        return component;
    }

    /// <summary>The object's transform as a rectangle; a plain transform is replaced by one in the same place.</summary>
    public RectTransform AsRect()
    {
        if (Transform is RectTransform existing)
            return existing;

        var rect = new RectTransform { SceneObject = this };
        Transform plain = Transform;
        components[0] = Transform = rect;
        rect.TakePlaceOf(plain);
        return rect;
    }

    /// <summary>A copy in the scene with the same local placement; references inside it point into the copy.</summary>
    public SceneObject Copy(Transform? parent = null)
    {
        SceneObject copy = Copier.Copy(this);
        copy.Persistent = false;
        copy.Transform.SetParent(parent, keepWorld: false);
        copy.EnterScene();
        copy.UpdateActivity();
        return copy;
    }

    /// <summary>Calls the method of that name on every component that has one, whether active or not.</summary>
    public void Send(string method, object? argument = null)
    {
        foreach (Component component in components.ToArray())
        {
            if (!component.IsDestroyed)
                Messages.Deliver(component, method, argument);
        }
    }

    public override void DestroyNow()
    {
        if (dying)
            return;
        dying = true;
        UpdateActivity();
        for (int i = components.Count - 1; i > 0; i = Math.Min(i, components.Count) - 1)
            components[i].DestroyNow();
        for (int i = Transform.ChildCount - 1; i >= 0; i = Math.Min(i, Transform.ChildCount) - 1)
            Transform[i].SceneObject.DestroyNow();
        Transform.Discard();
        IsDestroyed = true;
    }

    public override string ToString() => Name;

    internal Component Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
        return component;
    }

    internal void Remove(Component component) => components.Remove(component);

    /// <summary>Turns a finished template copy into part of the scene, without running hooks yet.</summary>
    internal void EnterScene()
    {
        IsTemplate = Transform.Parent?.SceneObject.IsTemplate ?? false;
        if (Transform.Parent is null)
            Scenes.AddRoot(this);
        foreach (Transform child in Transform)
            child.SceneObject.EnterScene();
    }

    internal void UpdateActivity()
    {
        if (ShouldBeActive == ActiveInScene)
            return;
        using var changed = Scratch<Component>.Rent();
        SpreadActivity(changed.List);
        RunActivityHooks(changed.List);
    }

    /// <summary>Brings the whole subtree's activity up to date first, so that no hook sees half of the change.</summary>
    internal void SpreadActivity(List<Component> changed)
    {
        if (ShouldBeActive == ActiveInScene)
            return;
        ActiveInScene = !ActiveInScene;
        for (int i = 1; i < components.Count; i++)
            changed.Add(components[i]);
        foreach (Transform child in Transform)
            child.SceneObject.SpreadActivity(changed);
    }

    /// <summary>All are created before any is enabled, so an enabling hook can rely on its neighbours.</summary>
    internal static void RunActivityHooks(List<Component> changed)
    {
        foreach (Component component in changed)
            component.CreateIfActive();
        foreach (Component component in changed)
        {
            component.UpdateLiveness();
            if (!component.SceneObject.ActiveInScene)
                component.ObjectDeactivated();
        }
    }

    bool ShouldBeActive => active && !dying && !IsTemplate && (Transform.Parent?.SceneObject.ActiveInScene ?? true);
}
