namespace Stage;

/// <summary>The 32 named object layers, which cameras and physics filter by.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>-1 when no layer has that name.</summary>
    public static int IndexOf(string name) => Project.Settings.Layers.IndexOf(name);

    /// <summary>Empty for a layer without a name.</summary>
    public static string NameOf(int layer) => Project.Settings.Layers.ElementAtOrDefault(layer) ?? "";

    internal static int Parse(string name) =>
        IndexOf(name) is var layer and >= 0 ? layer : throw new FormatException($"there is no layer \"{name}\"");
}

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);

    public static implicit operator LayerMask(int bits) => new(bits);
    public static implicit operator int(LayerMask mask) => mask.Bits;

    /// <summary>The named layers; an unknown name adds nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        int bits = 0;
        foreach (string name in names)
            bits |= Layers.IndexOf(name) is var layer and >= 0 ? 1 << layer : 0;
        return bits;
    }

    /// <summary>Reads layer names separated by spaces, or "All".</summary>
    public static LayerMask Parse(string text) =>
        text == "All" ? All : ContentValues.Words(text).Aggregate(0, (bits, name) => bits | 1 << Layers.Parse(name));

    public bool Has(int layer) => (Bits & 1 << layer) != 0;

    public LayerMask Without(LayerMask other) => Bits & ~other.Bits;
}

/// <summary>The named sorting layers. A layer's id is its place in the drawing order.</summary>
public readonly record struct SortingLayer(int Id)
{
    public static implicit operator SortingLayer(int id) => new(id);
    public static implicit operator int(SortingLayer layer) => layer.Id;

    public string Name => Project.Settings.SortingLayers.ElementAtOrDefault(Id) ?? "";

    /// <summary>The first layer for an unknown name.</summary>
    public static SortingLayer Named(string name) => Math.Max(0, Project.Settings.SortingLayers.IndexOf(name));

    public static SortingLayer Parse(string name) => Project.Settings.SortingLayers.Contains(name)
        ? Named(name)
        : throw new FormatException($"there is no sorting layer \"{name}\"");
}
