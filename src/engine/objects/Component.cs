namespace Stage;

/// <summary>A part of a scene object. Made with <see cref="SceneObject.Add{T}"/>, by copying, or from content.</summary>
public abstract class Component : StageObject
{
    bool created;
    bool creating;
    bool dying;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch; see <see cref="IsLive"/> for its effect.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            UpdateLiveness();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    /// <inheritdoc cref="SceneObject.Find{T}"/>
    public T? Find<T>() where T : class => SceneObject.Find<T>();

    /// <inheritdoc cref="SceneObject.FindBelow{T}"/>
    public T? FindBelow<T>(bool includeInactive = false) where T : class => SceneObject.FindBelow<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.FindAllBelow{T}(bool)"/>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class =>
        SceneObject.FindAllBelow<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.FindAbove{T}"/>
    public T? FindAbove<T>(bool includeInactive = false) where T : class => SceneObject.FindAbove<T>(includeInactive);

    public override void DestroyNow()
    {
        if (dying)
            return;
        dying = true;
        UpdateLiveness();
        if (created)
            Run(static self => self.WhenDestroyed());
        IsDestroyed = true;
        SceneObject.Remove(this);
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    /// <summary>Once, when its object is first active. Authored values and references are already set.</summary>
    protected virtual void WhenCreated() { }

    protected virtual void WhenEnabled() { }

    protected virtual void WhenDisabled() { }

    /// <summary>Only for a component whose <see cref="WhenCreated"/> ran.</summary>
    protected virtual void WhenDestroyed() { }

    /// <summary>Its object, or one above it, got another parent. Only for a live component.</summary>
    protected virtual void WhenReparented() { }

    /// <summary>Lets engine base classes enter and leave their registries, whatever a subclass overrides.</summary>
    private protected virtual void LivenessChanged() { }

    internal virtual void ObjectDeactivated() { }

    internal virtual void LayerChanged() { }

    internal virtual void Reparented()
    {
        if (IsLive)
            Run(static self => self.WhenReparented());
    }

    internal void CreateIfActive()
    {
        if (created || dying || !SceneObject.ActiveInScene)
            return;
        created = creating = true;
        Run(static self => self.WhenCreated());
        creating = false;
    }

    internal void UpdateLiveness()
    {
        bool live = created && !creating && !dying && Enabled && SceneObject.ActiveInScene;
        if (live == IsLive)
            return;
        IsLive = live;
        LivenessChanged();
        Run(live ? static self => self.WhenEnabled() : static self => self.WhenDisabled());
    }

    void Run(Action<Component> hook) => Guard.Run(hook, this);
}
