/*
 * Turns a parsed file into an object tree, a scene around such a tree, or a data asset, chosen by
 * the root element's name. For a tree, Apply walks the elements downwards, making objects and
 * components and queueing each component with its element in unfilled. Include lays another file's
 * tree onto the same object first, so the including element's own attributes and children have the
 * last word. ReadTree fills the queued components once the walk is over, and checks them after
 * that.
 */
using System.Xml.Linq;

namespace Stage;

/// <summary>
/// Builds a template, a scene or a data asset from its XML. All objects and components are made first and their
/// values are set afterwards, so that a reference may point forwards.
/// </summary>
sealed class ContentReader
{
    /// <summary>
    /// In the order the elements were met. A component set by an included file and again by its
    /// includer stands here twice, the included values first, so the later ones overwrite them.
    /// </summary>
    readonly List<(Component Component, XElement Element, ValueReader Values)> unfilled = [];
    /// <summary>
    /// The files being applied right now. A file leaves when it is done, so a template may be
    /// included twice side by side but not within itself.
    /// </summary>
    readonly HashSet<ContentFile> including = [];

    /// <summary>Null for an XML document of some other kind.</summary>
    public static StageObject? Read(ContentFile file)
    {
        XElement root = file.Xml;
        if (root.Name == "Scene")
            return new SceneAsset(new ContentReader().ReadTree(file));
        if (IsObject(root))
            return new ContentReader().ReadTree(file);
        if (ContentTypes.Find(root.Name.LocalName, typeof(DataAsset)) is not { } type)
            return null;

        return new ValueReader(file).ReadAsset(type, root);
    }

    static bool IsObject(XElement element) => element.Name.LocalName is "Object" or "Rect";

    static SceneObject NewObject(XElement element, string name, Transform? parent)
    {
        var created =
            new SceneObject(name, element.Name == "Rect" ? new RectTransform() : new Transform(), isTemplate: true);
        created.Transform.SetParent(parent, keepWorld: false);
        created.Layer = parent?.SceneObject.Layer ?? 0;
        return created;
    }

    SceneObject ReadTree(ContentFile file)
    {
        SceneObject root = NewObject(file.Xml, file.Stem, null);
        ApplyFile(root, file);

        // These replace a plain transform when they wake, which would leave every reference to it dangling.
        foreach (var entry in unfilled.Where(entry => entry.Component is RectBehaviour or Canvas))
            entry.Component.SceneObject.AsRect();

        foreach ((Component component, XElement element, ValueReader values) in unfilled)
            values.Fill(component, element);
        foreach (var entry in unfilled)
            entry.Values.CheckAll();
        return root;
    }

    void ApplyFile(SceneObject target, ContentFile file)
    {
        including.Add(file);
        // The file's own root is the scope, so a "#Name" written in an included file cannot reach
        // the includer's objects outside it.
        Apply(target, file.Xml, file, scope: target);
        including.Remove(file);
    }

    void Apply(SceneObject target, XElement element, ContentFile file, SceneObject scope)
    {
        if (element.Attribute("include") is { } include)
            Include(target, include, file);
        ObjectAttributes.Apply(target, element, file);
        file.RefuseText(element);

        // What an included file made can be overridden once each: a component by its class, a child by its name.
        List<Component> components = [.. target.Components];
        // Both lists are copies taken before this element adds anything. If an included file made
        // one "Leg", the first child named "Leg" changes it and a second makes a new object.
        List<Transform> children = [.. target.Transform.Children];
        foreach (XElement child in element.Elements())
        {
            if (IsObject(child))
            {
                string name = (string?)child.Attribute("name") ?? Path.GetFileName((string?)child.Attribute("include"))
                    ?? "Object";
                SceneObject? existing = Take(children, candidate => candidate.SceneObject.Name == name)?.SceneObject;
                Apply(existing ?? NewObject(child, name, target.Transform), child, file, scope);
            }
            else if (element.Name == "Scene")
            {
                throw file.Error(child, $"a scene holds objects only, not <{child.Name}>");
            }
            else
            {
                file.At(child, () =>
                {
                    // A transform cannot be added as a component, since the object has one already
                    // and its values are written as attributes.
                    Type type = ContentTypes.Find(child.Name.LocalName, typeof(Component)) is { } found
                        && !found.IsAssignableTo(typeof(Transform))
                            ? found
                            : throw new FormatException($"unknown component <{child.Name}>");
                    // The class must match exactly; a derived class is added beside the existing
                    // component.
                    Component component = Take(components, candidate => candidate.GetType() == type) ?? target.Add(type);
                    unfilled.Add((component, child, new ValueReader(file, target, scope)));
                });
            }
        }
    }

    void Include(SceneObject target, XAttribute include, ContentFile file)
    {
        if (file.Library.FindXml(include.Value) is not { } other || !IsObject(other.Xml))
            throw file.Error(include, $"there is no template \"{include.Value}\" to include");
        if (including.Contains(other))
            throw file.Error(include, $"\"{include.Value}\" includes itself");

        // The included root may have a "name" attribute of its own, which would otherwise rename
        // the target.
        string name = target.Name;
        // This must come before the file is applied, since attributes such as "anchor" are refused
        // on a plain transform.
        if (other.Xml.Name == "Rect")
            target.AsRect();
        ApplyFile(target, other);
        target.Name = name;
    }

    static T? Take<T>(List<T> from, Predicate<T> match) where T : class
    {
        T? found = from.Find(match);
        if (found is not null)
            from.Remove(found);
        return found;
    }
}
