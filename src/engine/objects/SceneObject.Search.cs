namespace Stage;

// Finding components by class or interface. "Below" and "above" both begin with the object itself, which is
// searched even when it is inactive.
public sealed partial class SceneObject
{
    /// <summary>The first component of that class or interface on the object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public Component? Find(Type type)
    {
        foreach (Component component in components)
        {
            if (type.IsInstanceOfType(component))
                return component;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The first match on the object or its descendants, depth first.</summary>
    public T? FindBelow<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own)
            return own;
        foreach (Transform child in Transform)
        {
            if ((includeInactive || child.SceneObject.active) && child.FindBelow<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every match on the object and its descendants, depth first.</summary>
    public List<T> FindAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindAllBelow(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's, for code that must make no garbage.</summary>
    public void FindAllBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (Transform child in Transform)
        {
            if (includeInactive || child.SceneObject.active)
                child.SceneObject.FindAllBelow(found, includeInactive);
        }
    }

    /// <summary>The nearest match on the object or its ancestors.</summary>
    public T? FindAbove<T>(bool includeInactive = false) where T : class
    {
        for (SceneObject? at = this; at is not null; at = at.Transform.Parent?.SceneObject)
        {
            if ((includeInactive || at.active || at == this) && at.Find<T>() is { } match)
                return match;
        }
        return null;
    }
}
