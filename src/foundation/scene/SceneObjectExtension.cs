namespace Vantor.Util;

/// <summary>
/// Everyday operations on a scene object: its components, its place in the tree, its layer and its tag.
/// </summary>
public static partial class SceneObjectExtension
{
    public static T GetOrAddComponent<T>(this SceneObject go) where T : Component => go.Find<T>() ?? go.Add<T>();

    /// <summary>The nearest one on the object or above it, active or not.</summary>
    public static T? FindComponentInParents<T>(this SceneObject go) where T : class =>
        go.FindAbove<T>(includeInactive: true);

    /// <summary>The first one, on the object or below it, whose object has that name; active or not.</summary>
    public static T? SearchComponent<T>(this SceneObject go, string searchName) where T : Component =>
        go.FindAllBelow<T>(includeInactive: true).Find(component => component.SceneObject.Name == searchName);

    /// <summary>Destroys the first one at once; false when there is none.</summary>
    public static bool DestroyComponent<T>(this SceneObject go) where T : Component
    {
        T? component = go.Find<T>();
        component?.DestroyNow();
        return component is not null;
    }

    /// <summary>
    /// Makes a new object for each piece of the path, each below the one before, all at the world's origin.
    /// </summary>
    public static SceneObject[] CreateChild(this SceneObject go, string pathName, char splitChar = '/')
    {
        SceneObject[] chain = [.. pathName.Split(splitChar).Select(name => new SceneObject(name))];
        for (int i = 0; i < chain.Length; i++)
            chain[i].Transform.SetParent((i == 0 ? go : chain[i - 1]).Transform);
        return chain;
    }

    public static string Path(this SceneObject go) => go.Transform.Path();

    public static SceneObject Root(this SceneObject go) => go.Transform.Root.SceneObject;

    public static int Depth(this SceneObject go) => go.Transform.Depth();

    public static void SetLayer(this SceneObject go, LayerMask layer) => go.Layer = layer.GetLayerIndex();

    public static void SetLayerRecursion(this SceneObject go, LayerMask layer) =>
        go.SetLyaerRecursion(layer.GetLayerIndex());

    public static void SetLyaerRecursion(this SceneObject go, int layerIndex)
    {
        go.Layer = layerIndex;
        foreach (Transform child in go.Transform)
            child.SceneObject.SetLyaerRecursion(layerIndex);
    }

    public static bool ContainLayer(this SceneObject go, LayerMask otherLayerMask) => otherLayerMask.Has(go.Layer);

    /// <summary>Despite its name the number is read as a mask.</summary>
    public static bool ContainLayer(this SceneObject go, int layerIndex) => go.ContainLayer(new LayerMask(layerIndex));

    public static bool ContainOneOfLayers(this SceneObject go, params LayerMask[] otherLayerMasks) =>
        Array.Exists(otherLayerMasks, mask => go.ContainLayer(mask));

    public static bool ContainLayers(this SceneObject go, params LayerMask[] otherLayerMasks) =>
        Array.TrueForAll(otherLayerMasks, mask => go.ContainLayer(mask));

    public static void SetTag(this SceneObject go, string tag) => go.Tag = tag;

    public static void SetTagRecursion(this SceneObject go, string tag)
    {
        go.Tag = tag;
        foreach (Transform child in go.Transform)
            child.SceneObject.SetTagRecursion(tag);
    }

    /// <summary>In world space; without a renderer, the point where the object stands.</summary>
    public static Bounds GetBounds(this SceneObject go, bool includeChildren = true) =>
        go.Find<Renderer>()?.GetBounds(includeChildren) ?? new Bounds(go.Transform.Position, Vector3.Zero);
}
