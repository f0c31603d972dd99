namespace Stage;

/// <summary>A shape made by turning a profile about the y axis.</summary>
public abstract class Turned : Shape
{
    /// <summary>Corners of the profile that bend by more than about 40 degrees stay sharp.</summary>
    const float SmoothestCrease = 0.76f;

    [AtLeast(1)]
    public int Sides = 16;

    /// <summary>How far round it goes, in degrees.</summary>
    public float Arc = 360;

    /// <summary>Points of radius and height, from the bottom up the outside.</summary>
    private protected abstract IEnumerable<Vector2> Profile();

    private protected static IEnumerable<Vector2> Circle(
        Vector2 center, float radius, float fromDegrees, float toDegrees, int pieces) =>
        Enumerable.Range(0, pieces + 1)
            .Select(i => MathF.SinCos(float.Lerp(fromDegrees, toDegrees, (float)i / pieces) * Maths.ToRadians))
            .Select(angle => center + radius * new Vector2(angle.Cos, angle.Sin));

    private protected override void Build(MeshBuilder mesh)
    {
        List<Vector2> points = [];
        foreach (Vector2 point in Profile()
            .Where(point => points.Count == 0 || Vector2.Distance(points[^1], point) > 1e-6f))
            points.Add(point);

        int start = 0;
        for (int end = 1; end < points.Count; end++)
        {
            if (end < points.Count - 1 && Vector2.Dot(Outward(points, end - 1), Outward(points, end)) > SmoothestCrease)
                continue;
            AddBand(mesh, points[start..(end + 1)]);
            start = end;
        }
    }

    static Vector2 Outward(List<Vector2> points, int edge) => edge < 0 || edge >= points.Count - 1
        ? Vector2.Zero
        : new Vector2(points[edge + 1].Y - points[edge].Y, points[edge].X - points[edge + 1].X).Normalized;

    void AddBand(MeshBuilder mesh, List<Vector2> band) => mesh.AddSheet(Sides, band.Count - 1, (side, row) =>
    {
        (float sin, float cos) = MathF.SinCos(Arc * Maths.ToRadians * side / Sides);
        Vector2 normal = (Outward(band, row - 1) + Outward(band, row)).Normalized;
        if (band[row].X < 1e-5f && band.Count > 2)
            normal = new Vector2(0, MathF.Sign(normal.Y));
        return (Spun(band[row]), Spun(normal));

        Vector3 Spun(Vector2 point) => new(-point.X * sin, point.Y, point.X * cos);
    });
}

public sealed class Lathe : Turned
{
    /// <summary>"radius height" pairs separated by semicolons, from the bottom up the outside.</summary>
    [AtLeast(2)]
    public List<Vector2> Points = [];

    private protected override IEnumerable<Vector2> Profile() => Points;
}

public sealed class Sphere : Turned
{
    [Positive]
    public float Radius = 0.5f;

    /// <summary>Bands from pole to pole; half the sides when not set.</summary>
    [AtLeast(2)]
    public int? Rings;

    private protected override IEnumerable<Vector2> Profile() =>
        Circle(default, Radius, -90, 90, Rings ?? Math.Max(2, Sides / 2));
}

/// <summary>Centred on its origin. A top radius of 0 makes a cone.</summary>
public sealed class Cylinder : Turned
{
    public float Radius = 0.5f;
    public float? TopRadius;
    public float Height = 1;
    public float Bevel;

    private protected override IEnumerable<Vector2> Profile()
    {
        (float top, float half) = (TopRadius ?? Radius, Height / 2);
        return
        [
            new(0, -half), new(Radius - Bevel, -half), new(Radius, Bevel - half),
            new(top, half - Bevel), new(MathF.Max(0, top - Bevel), half), new(0, half),
        ];
    }
}

/// <summary>A ring lying flat.</summary>
public sealed class Torus : Turned
{
    public float Radius = 0.5f;

    /// <summary>The radius of the tube.</summary>
    public float Thickness = 0.1f;

    [AtLeast(3)]
    public int Rings = 10;

    private protected override IEnumerable<Vector2> Profile() =>
        Circle(new Vector2(Radius, 0), Thickness, -180, 180, Rings);
}
