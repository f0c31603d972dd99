namespace Stage;

/// <summary>A box along the axes, kept by its corners for quick overlap tests.</summary>
readonly record struct Region(Vector3 Min, Vector3 Max)
{
    public static Region Around(Vector3 center, Vector3 extent) => new(center - extent, center + extent);

    public static Region Of(Collider collider) => Around(collider.Shape.Center, collider.Extent);

    /// <summary>All that it passes through on a straight way.</summary>
    public Region Swept(Vector3 motion) =>
        new(Vector3.MinNative(Min, Min + motion), Vector3.MaxNative(Max, Max + motion));

    public bool Overlaps(in Region other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);
}
