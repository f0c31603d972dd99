/*
 * Sets an object's name, state and placement from the attributes of its element, after replacing
 * each "$name" in their values. Set offers an attribute to SetOnRect first when the object has a
 * rect transform, and handles what that leaves over, so "position" is an offset on a rect and a
 * local position elsewhere. Attributes that are absent change nothing, which lets an including
 * element override just some values of an included root.
 */
using System.Xml.Linq;

namespace Stage;

/// <summary>The attributes of an &lt;Object&gt; or a &lt;Rect&gt; element.</summary>
static class ObjectAttributes
{
    /// <summary>Anchors by name, as minimum x, minimum y, maximum x, maximum y.</summary>
    static readonly Dictionary<string, float[]> NamedAnchors = new()
    {
        ["center"] = [0.5f, 0.5f, 0.5f, 0.5f],
        ["top"] = [0.5f, 1, 0.5f, 1],
        ["bottom"] = [0.5f, 0, 0.5f, 0],
        ["left"] = [0, 0.5f, 0, 0.5f],
        ["right"] = [1, 0.5f, 1, 0.5f],
        ["top-left"] = [0, 1, 0, 1],
        ["top-right"] = [1, 1, 1, 1],
        ["bottom-left"] = [0, 0, 0, 0],
        ["bottom-right"] = [1, 0, 1, 0],
        ["fill"] = [0, 0, 1, 1],
    };

    /// <summary>
    /// The sort is stable, so the other attributes keep their written order. With size="10 0"
    /// anchor="fill" the anchor is set first and the size survives.
    /// </summary>
    public static void Apply(SceneObject target, XElement element, ContentFile file)
    {
        // "fill" clears the size and margins depend on the pivot, so these two have their fixed turn.
        foreach (XAttribute attribute in element.Attributes()
            .OrderBy(a => a.Name == "anchor" ? 0 : a.Name == "margin" ? 2 : 1))
            file.At(attribute, () => Set(target, attribute.Name.LocalName, Project.Expand(attribute.Value)));
    }

    static void Set(SceneObject target, string name, string value)
    {
        // "rotation" and "scale" are not handled by SetOnRect and fall through to the switch
        // below.
        if (target.Transform is RectTransform rect && SetOnRect(rect, name, value))
            return;
        switch (name)
        {
            // ContentReader has acted on it before this runs; without this case it would be
            // refused as unknown.
            case "include":
                break;
            case "name":
                target.Name = value;
                break;
            case "tag":
                target.Tag = value;
                break;
            case "layer":
                int layer = Layers.Parse(value);
                // The children found here come from an included file. Those the element itself
                // lists are made later and copy their parent's layer, so their own "layer" still
                // wins.
                target.FindAllBelow<Transform>(includeInactive: true).ForEach(below => below.SceneObject.Layer = layer);
                break;
            case "active":
                target.Active = Read<bool>(value);
                break;
            case "persistent":
                target.Persistent = Read<bool>(value);
                break;
            case "position":
                target.Transform.LocalPosition = Read<Vector3>(value);
                break;
            case "rotation":
                target.Transform.LocalEuler = Read<Vector3>(value);
                break;
            case "scale":
                target.Transform.LocalScale = Read<Vector3>(value);
                break;
            default:
                throw new FormatException($"an object has no attribute \"{name}\"");
        }
    }

    static bool SetOnRect(RectTransform rect, string name, string value)
    {
        switch (name)
        {
            case "anchor":
                float[] anchors = Anchors(value);
                rect.AnchorMin = new Vector2(anchors[0], anchors[1]);
                rect.AnchorMax = new Vector2(anchors[2], anchors[3]);
                // Only the word does this: "0 0 1 1" sets the same anchors but leaves the size
                // alone.
                if (value == "fill")
                    rect.FillParent();
                return true;
            case "pivot":
                // Takes the same names as an anchor, so "top-left" gives the pivot 0, 1.
                rect.Pivot = new Vector2(Anchors(value));
                return true;
            case "position":
                rect.Offset = Read<Vector2>(value);
                return true;
            case "size":
                rect.ExtraSize = Read<Vector2>(value);
                return true;
            case "margin":
                // One number serves all four sides.
                float[] margins = ContentValues.Numbers(value, 4);
                rect.SetMargins(margins[0], margins[1], margins[2], margins[3]);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Two numbers are doubled to put both corners on one point: "0.5 1" becomes "0.5 1 0.5 1". One
    /// number fills all four, and three are refused. Names are matched with their case, so "Top" is
    /// read as a number and fails.
    /// </summary>
    static float[] Anchors(string value) => NamedAnchors.GetValueOrDefault(value)
        ?? ContentValues.Numbers(ContentValues.Words(value).Length == 2 ? $"{value} {value}" : value, 4);

    static T Read<T>(string value) => (T)ContentValues.Parse(typeof(T), value);
}
