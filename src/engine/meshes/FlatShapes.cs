namespace Stage;

/// <summary>An outline in the ground plane raised to a height about its origin, with bevelled edges if asked.</summary>
public abstract class Raised : Shape
{
    /// <summary>It must stay below half the shape's narrowest part.</summary>
    public float Bevel;

    /// <summary>The top's size in parts of the bottom's.</summary>
    public Vector2 Taper = Vector2.One;

    /// <summary>Clockwise seen from above, as x and z.</summary>
    private protected abstract List<Vector2> Outline();

    private protected abstract float Rise { get; }

    private protected override void Build(MeshBuilder mesh)
    {
        List<Vector2> outline = Outline();
        float half = Rise / 2;
        Vector3[][] rings = Bevel > 0
            ? [Ring(-half, Bevel), Ring(Bevel - half, 0), Ring(half - Bevel, 0), Ring(half, Bevel)]
            : [Ring(-half, 0), Ring(half, 0)];

        for (int level = 1; level < rings.Length; level++)
        {
            (Vector3[] below, Vector3[] above) = (rings[level - 1], rings[level]);
            for (int i = 0, last = outline.Count - 1; i < outline.Count; last = i++)
                mesh.AddFace(Stage.Color.White, below[i], above[i], above[last], below[last]);
        }
        foreach (int[] piece in Polygon.ConvexPieces(outline))
        {
            mesh.AddFace(Stage.Color.White, [.. piece.Select(i => rings[^1][i])]);
            mesh.AddFace(Stage.Color.White, [.. Enumerable.Reverse(piece).Select(i => rings[0][i])]);
        }

        Vector3[] Ring(float y, float inset) =>
        [
            .. outline.Select(
                (_, i) => Polygon.Inset(outline, i, inset) * Vector2.Lerp(Vector2.One, Taper, y / Rise + 0.5f))
                .Select(point => new Vector3(point.X, y, point.Y)),
        ];
    }
}

public sealed class Box : Raised
{
    [Positive]
    public Vector3 Size = Vector3.One;

    /// <summary>The radius of the four upright edges; they follow the bevel when not set.</summary>
    public float? Corner;

    /// <summary>Facets for each upright edge.</summary>
    [AtLeast(1)]
    public int CornerSides = 1;

    private protected override float Rise => Size.Y;

    private protected override List<Vector2> Outline()
    {
        float radius = Corner ?? Bevel * 1.75f;
        Vector2 inner = new Vector2(Size.X, Size.Z) / 2 - new Vector2(radius);
        List<Vector2> outline = [];
        for (int quarter = 0; quarter < 4; quarter++)
        {
            Vector2 center = inner * new Vector2(quarter < 2 ? 1 : -1, quarter is 0 or 3 ? 1 : -1);
            for (int i = 0; i <= (radius > 0 ? CornerSides : 0); i++)
            {
                (float sin, float cos) = MathF.SinCos((quarter + (float)i / CornerSides) * MathF.PI / 2);
                outline.Add(center + radius * new Vector2(sin, cos));
            }
        }
        return [.. outline.Where((point, i) => Vector2.Distance(point, outline[(i + 1) % outline.Count]) > 1e-5f)];
    }
}

public sealed class Prism : Raised, IChecksContent
{
    /// <summary>"x z" pairs separated by semicolons: any outline that does not cross itself.</summary>
    public List<Vector2> Points = [];

    [Positive]
    public float Height = 1;

    private protected override float Rise => Height;

    void IChecksContent.Check() => Polygon.Check(Points);

    private protected override List<Vector2> Outline() => Polygon.Clockwise(Points);
}

/// <summary>A level rectangle seen from above, as a chequerboard if it has several tiles and colours.</summary>
public sealed class Floor : Shape
{
    [Positive]
    public Vector2 Size = Vector2.One;

    [AtLeast(1)]
    public Vector2 Tiles = Vector2.One;

    /// <summary>Taken in turn along each row and each column.</summary>
    [AtLeast(1)]
    public List<Color> Colors = [Stage.Color.White];

    private protected override void Build(MeshBuilder mesh)
    {
        for (int z = 0; z < Tiles.Y; z++)
        {
            for (int x = 0; x < Tiles.X; x++)
                mesh.AddFace(Colors[(x + z) % Colors.Count], At(x, z), At(x, z + 1), At(x + 1, z + 1), At(x + 1, z));
        }

        Vector3 At(int x, int z) => new(Size.X * (x / Tiles.X - 0.5f), 0, Size.Y * (z / Tiles.Y - 0.5f));
    }
}

/// <summary>An upright rectangle that faces -z, as a picture faces the camera.</summary>
public sealed class Quad : Shape
{
    private protected override void Build(MeshBuilder mesh)
    {
        mesh.Faceted = false;
        mesh.AddSheet(1, 1, (x, y) => (new Vector3(x - 0.5f, y - 0.5f, 0), -Vector3.Forward));
    }
}
