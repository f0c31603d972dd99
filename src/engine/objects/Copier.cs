/*
 * Duplicates an object tree in two passes. CopyTree first builds bare objects, transforms and
 * components and notes each source with its counterpart in twins; CopyFields then fills the
 * components' fields through CopyValue, which uses twins to point references inside the tree at
 * the copy. A data asset skips the first pass and goes straight through CopyRecord. Each Copy call
 * makes its own Copier, so no twins carry over.
 */
using System.Collections;
using System.Reflection;

namespace Stage;

/// <summary>Copies object trees and data assets through their authored fields.</summary>
sealed class Copier
{
    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Copy)> components = [];

    /// <summary>The copy is still a template, so that no hook sees it half made.</summary>
    public static SceneObject Copy(SceneObject source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var copier = new Copier();
        SceneObject copy = copier.CopyTree(source, null);
        // Waits for the whole tree, since a field may refer to an object or component that
        // CopyTree reaches later.
        foreach ((Component from, Component to) in copier.components)
            copier.CopyFields(from, to);
        return copy;
    }

    public static DataAsset Copy(DataAsset source) => (DataAsset)new Copier().CopyRecord(source);

    SceneObject CopyTree(SceneObject source, Transform? parent)
    {
        Transform transform = source.Transform is RectTransform ? new RectTransform() : new Transform();
        var copy = new SceneObject(source.Name, transform, isTemplate: true)
        {
            Tag = source.Tag,
            Layer = source.Layer,
            HideFlags = source.HideFlags,
            Persistent = source.Persistent,
            Active = source.Active,
        };
        // The parent comes first because a RectTransform's CopyPlacement measures its anchors
        // against the parent's rectangle.
        transform.SetParent(parent, keepWorld: false);
        transform.CopyPlacement(source.Transform);
        twins[source] = copy;
        twins[source.Transform] = transform;

        // The first component is the transform, already attached by the constructor.
        foreach (Component component in source.Components.Skip(1))
        {
            Component twin = copy.Add(component.GetType());
            twins[component] = twin;
            components.Add((component, twin));
        }
        foreach (Transform child in source.Transform)
            CopyTree(child.SceneObject, transform);
        return copy;
    }

    void CopyFields(object source, object copy)
    {
        foreach (FieldInfo field in AuthoredMembers.FieldsOf(source.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(source)));
    }

    /// <summary>
    /// The twin lookup must precede the StageObject case: a component inside the tree becomes its
    /// twin, while one outside stays shared.
    /// </summary>
    object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        _ when twins.TryGetValue(value, out object? twin) => twin,
        StageObject => value,
        IList list => CopyList(list),
        _ => CopyRecord(value),
    };

    IList CopyList(IList source)
    {
        IList copy = source is Array array
            ? (IList)array.Clone()
            : (IList)Activator.CreateInstance(source.GetType(), source)!;
        for (int i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(source[i]);
        return copy;
    }

    object CopyRecord(object source)
    {
        // Recorded before its fields are copied, so a record that leads back to itself finds this
        // twin instead of recursing without end.
        object copy = twins[source] = Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        CopyFields(source, copy);
        return copy;
    }
}
