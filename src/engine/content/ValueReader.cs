/*
 * Converts XML into values for the authored members of an object, found by name through
 * AuthoredMembers. Fill takes the attributes through FromText and then the child elements through
 * FromElement, which reads plain text, builds a list, reads an asset, or calls Fill again for a
 * nested value. Values that check themselves are collected on the way, and whoever called Fill
 * first must call CheckAll when everything they may look at is filled. Members that the element
 * does not mention keep their values.
 */
using System.Collections;
using System.Reflection;
using System.Xml.Linq;

namespace Stage;

/// <summary>
/// Sets the authored members of a component, an asset or a value from an element. References of the form "#Name"
/// are looked up from <paramref name="owner"/> outwards, no further than <paramref name="scope"/>.
/// </summary>
sealed class ValueReader(ContentFile file, SceneObject? owner = null, SceneObject? scope = null)
{
    /// <summary>
    /// A nested value is added before the value that holds it, so checks run from the inside out.
    /// </summary>
    readonly List<(IChecksContent Value, XElement Element)> checks = [];

    public void Fill(object target, XElement element)
    {
        Type type = target.GetType();
        foreach (XAttribute attribute in element.Attributes())
        {
            file.At(attribute, () =>
            {
                AuthoredMember member = AuthoredMembers.Find(type, attribute.Name.LocalName)
                    ?? throw new FormatException($"{type.Name} has no field \"{attribute.Name}\"");
                member.Set(target, FromText(member.Type, attribute.Value));
            });
        }
        file.RefuseText(element);
        foreach (XElement child in element.Elements())
            file.At(child, () => FillFromChild(target, child));
        if (target is IChecksContent check)
            checks.Add((check, element));
    }

    /// <summary>An asset is checked by itself, before it makes anything of its values.</summary>
    public DataAsset ReadAsset(Type type, XElement element)
    {
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        // A reader of its own keeps the asset's checks apart from those of the component around
        // it, which may be only half filled. Owner and scope are passed on so that "#Name" still
        // works inside the asset.
        var values = new ValueReader(file, owner, scope);
        values.Fill(asset, element);
        values.CheckAll();
        file.At(element, asset.WhenLoaded);
        return asset;
    }

    /// <summary>For when the whole file is read, since a check may look at other objects.</summary>
    public void CheckAll() => checks.ForEach(check => file.At(check.Element, check.Value.Check));

    // A child element is one more item of the target's item list, or else spells out one of its members.
    void FillFromChild(object target, XElement child)
    {
        Type type = target.GetType();
        string name = child.Name.LocalName;
        AuthoredMember? items =
            Array.Find(AuthoredMembers.Of(type), m => m.Info.IsDefined(typeof(ContentItemsAttribute)));
        // The item list comes before a member of the same name. In the project settings a <Define>
        // is added to Defines, while <Layers> names no Define and so sets the member Layers. Items
        // join the list that is already there, so it must not be null.
        if (items is not null && ContentTypes.Find(name, AuthoredMembers.ItemType(items.Type)!) is { } itemType)
        {
            ((IList)items.Get(target)!).Add(FromElement(itemType, child));
            return;
        }

        AuthoredMember member = AuthoredMembers.Find(type, name)
            ?? throw new FormatException($"{type.Name} takes no <{name}>");
        // The present value is passed in to be changed in place, so its unmentioned members stay.
        // It is set again because a struct is changed in a boxed copy.
        member.Set(target, FromElement(member.Type, child, member.Get(target)));
    }

    object? FromElement(Type type, XElement element, object? existing = null)
    {
        // Plain types can only be written as text: strings, and value types without authored
        // members, such as numbers and vectors.
        bool isPlain = type == typeof(string) || type.IsValueType && AuthoredMembers.Of(type).Length == 0;
        // An empty element of a plain type is read as empty text, which a string accepts and a
        // number refuses. For other classes it goes on and yields a value with its defaults, or an
        // empty list.
        if (!element.HasElements && !element.HasAttributes && (element.Value.Length > 0 || isPlain))
            return FromText(type, element.Value);
        if (AuthoredMembers.ItemType(type) is { } itemType)
            return ListFrom(type, itemType, element);
        // Scene objects and components can only be referred to, and an abstract type does not say
        // which class to make.
        if (isPlain || type.IsAbstract
            || type.IsAssignableTo(typeof(StageObject)) && !type.IsAssignableTo(typeof(DataAsset)))
            throw new FormatException($"a {type.Name} cannot be spelled out here");

        // An asset that is already set may be shared with other files, so it is replaced rather than changed.
        if (type.IsAssignableTo(typeof(DataAsset)))
            return ReadAsset(type, element);
        object value = existing ?? Activator.CreateInstance(type, nonPublic: true)!;
        Fill(value, element);
        return value;
    }

    /// <summary>
    /// Makes a whole new list, so what the member held before is dropped, unlike the items added by
    /// FillFromChild.
    /// </summary>
    object ListFrom(Type type, Type itemType, XElement element)
    {
        if (element.FirstAttribute is { } attribute)
            throw new FormatException($"the list <{element.Name}> has no field \"{attribute.Name}\"");
        file.RefuseText(element);
        return NewList(type, element.Elements().Select(item => Item(itemType, item)));
    }

    /// <summary>
    /// The element's name may pick a class derived from the item type; any other name stands for
    /// the item type itself.
    /// </summary>
    object? Item(Type itemType, XElement element)
    {
        object? item = null;
        file.At(element,
            () => item = FromElement(ContentTypes.Find(element.Name.LocalName, itemType) ?? itemType, element));
        return item;
    }

    object? FromText(Type type, string text)
    {
        // A string is returned before expansion and trimming, so it keeps its spaces and any "$".
        if (type == typeof(string))
            return text;
        text = Project.Expand(text).Trim();
        if (AuthoredMembers.ItemType(type) is { } itemType)
        {
            // "1 2; 3 4" gives two vectors, but "1 2" gives one item per word. Empty pieces
            // between semicolons count as items, so "a;;b" in a list of assets has null in the
            // middle.
            string[] items = text.Contains(';')
                ? text.Split(';', StringSplitOptions.TrimEntries)
                : ContentValues.Words(text);
            return NewList(type, items.Select(item => FromText(itemType, item)));
        }
        if (!type.IsAssignableTo(typeof(StageObject)))
            return ContentValues.Parse(type, text);
        // Empty text clears a reference, for instance one that an included file has set.
        if (text.Length == 0)
            return null;
        return text[0] == '#'
            ? Reference(type, text[1..])
            : file.Library.Resolve(text, type) ?? throw new FormatException($"there is no {type.Name} at \"{text}\"");
    }

    // "#" alone is the owner, "#Name" the nearest object of that name, and "#Name/Child" goes on from there.
    StageObject Reference(Type type, string path)
    {
        // Only the first "/" splits, so "Door/Frame/Hinge" finds the nearest "Door" and asks it
        // for "Frame/Hinge". Without an owner, as in an asset file, no name is found.
        string[] names = path.Split('/', 2);
        Transform? found = names[0].Length == 0 ? owner?.Transform : Nearest(names[0]);
        SceneObject target = (names.Length == 1 ? found : found?.Child(names[1]))?.SceneObject
            ?? throw new FormatException($"there is no object \"#{path}\"");
        return type.IsInstanceOfType(target)
            ? target
            : target.Find(type) ?? throw new FormatException($"\"#{path}\" has no {type.Name}");
    }

    /// <summary>
    /// Searches below the owner, then below its parent and so on, ending after the scope's own
    /// turn. Inactive objects count too.
    /// </summary>
    Transform? Nearest(string name)
    {
        for (Transform? around = owner?.Transform; around is not null;
            around = around == scope!.Transform ? null : around.Parent)
        {
            if (around.FindAllBelow<Transform>(includeInactive: true).Find(t => t.SceneObject.Name == name) is { } found)
                return found;
        }
        return null;
    }

    static object NewList(Type type, IEnumerable<object?> values)
    {
        object?[] items = [.. values];
        // The array has the exact item type because it is handed to the list's constructor: three
        // numbers for a List<float> go in as a float[3].
        var array = Array.CreateInstance(AuthoredMembers.ItemType(type)!, items.Length);
        for (int i = 0; i < items.Length; i++)
            array.SetValue(items[i], i);
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }
}
