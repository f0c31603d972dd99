namespace Vantor.Util;

/// <summary>Reads and combines layer masks.</summary>
public static class LayerMaskExtension
{
    /// <summary>The highest layer of the mask; an empty mask is logged and gives -1.</summary>
    public static int GetLayerIndex(this LayerMask layer)
    {
        if (layer.Bits != 0)
            return BitOperations.Log2((uint)layer.Bits);
        Log.Error("获取layermask的序号时出错");
        return -1;
    }

    public static bool Contains(this LayerMask layerMask, int layerIndex) => layerMask.Has(layerIndex);

    /// <summary>Reads the first mask's value as a layer index, and looks for that layer in the second.</summary>
    public static bool Contains(this LayerMask layerMask, LayerMask otherLayerMask) =>
        otherLayerMask.Has(layerMask.Bits);

    public static LayerMask Inverse(this LayerMask layer) => ~layer.Bits;

    public static LayerMask AddToMask(this LayerMask layer, params string[] name) => layer | LayerUtil.NameToMask(name);

    public static LayerMask RemoveFromMask(this LayerMask layer, params string[] name) =>
        layer.Without(LayerUtil.NameToMask(name));

    /// <summary>Layers without a name are left out.</summary>
    public static string[] MaskToNames(this LayerMask layer) =>
        [.. Enumerable.Range(0, Layers.Count).Where(layer.Has).Select(Layers.NameOf).Where(name => name.Length > 0)];

    public static string MaskToString(this LayerMask layer, string delimiter = ", ") =>
        string.Join(delimiter, layer.MaskToNames());
}

/// <summary>Makes layer masks from names or indices.</summary>
public static class LayerUtil
{
    /// <summary>An unknown name adds nothing.</summary>
    public static LayerMask NameToMask(params string[] name) => LayerMask.Of(name);

    public static LayerMask GetLayerMaskByIndex(params int[] index) =>
        index.Aggregate(0, (bits, layer) => bits | 1 << layer);

    public static LayerMask Create(params string[] name) => NameToMask(name);

    public static LayerMask Create(params int[] indexs) => GetLayerMaskByIndex(indexs);
}
