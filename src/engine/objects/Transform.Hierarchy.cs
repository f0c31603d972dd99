namespace Stage;

public partial class Transform
{
    readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    /// <summary>The place among the parent's children; on a canvas, later ones are drawn on top.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    public Transform this[int index] => children[index];

    /// <summary>Walks the children without garbage. The loop must not reparent or destroy them at once.</summary>
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>The descendant at a path of names such as "Panel/Title", active or not.</summary>
    public Transform? Child(string path)
    {
        string[] names = path.Split('/', 2);
        Transform? child = children.Find(candidate => candidate.SceneObject.Name == names[0]);
        return names.Length == 1 ? child : child?.Child(names[1]);
    }

    /// <summary>Whether this is that transform or one of its descendants.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Becomes the last child of a parent, or a root; either the world or the local values are kept.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        parent = parent.OrNull();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new ArgumentException($"{SceneObject.Name} cannot become its own descendant", nameof(parent));

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Position, Rotation, WorldScale);
        Detach();
        Parent = parent;
        if (parent is not null)
            parent.children.Add(this);
        else if (!SceneObject.IsTemplate)
            Scenes.AddRoot(SceneObject);
        Invalidate();
        FollowParent();

        if (keepWorld)
        {
            Vector3 inherited = parent?.WorldScale ?? Vector3.One;
            if (inherited.X * inherited.Y * inherited.Z != 0)
                LocalScale = scale / inherited;
            Rotation = rotation;
            Position = position;
        }

        bool wasActive = SceneObject.ActiveInScene;
        SceneObject.UpdateActivity();
        if (wasActive && SceneObject.ActiveInScene)
            AnnounceReparenting();
    }

    /// <summary>A transform goes only with its object.</summary>
    public override void DestroyNow() => SceneObject.DestroyNow();

    /// <summary>The parent, or the parent's rectangle, has changed.</summary>
    internal virtual void FollowParent() { }

    internal void Discard()
    {
        Detach();
        Parent = null;
        IsDestroyed = true;
    }

    internal void TakePlaceOf(Transform old)
    {
        Parent = old.Parent;
        Parent?.children[old.SiblingIndex] = this;
        CopyPlacement(old);
        children.AddRange(old.children);
        old.children.Clear();
        old.IsDestroyed = true;
        foreach (Transform child in children)
        {
            child.Parent = this;
            child.Invalidate();
            child.FollowParent();
        }
    }

    void Detach()
    {
        if (Parent is not null)
            Parent.children.Remove(this);
        else if (!SceneObject.IsTemplate)
            Scenes.RemoveRoot(SceneObject);
    }

    void AnnounceReparenting()
    {
        using var below = Scratch<Component>.Rent();
        SceneObject.FindAllBelow(below.List);
        foreach (Component component in below.List)
            component.Reparented();
    }
}
