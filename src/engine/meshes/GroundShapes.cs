namespace Stage;

/// <summary>A level area seen from above, such as a lawn or a pond, with bands of colour round it.</summary>
public sealed class Patch : Shape, IChecksContent
{
    /// <summary>"x z" pairs separated by semicolons: any outline that does not cross itself.</summary>
    public List<Vector2> Points = [];

    /// <summary>How many times the corners are cut off; each time doubles their number.</summary>
    public int Rounding = 2;

    /// <summary>"distance:colour" pairs: how far out each band reaches. The first colour fills the inside.</summary>
    public ColorRamp Bands = ColorRamp.Parse("white");

    void IChecksContent.Check() => Polygon.Check(Points);

    private protected override void Build(MeshBuilder mesh)
    {
        List<Vector2> outline = Polygon.Clockwise(Points);
        for (int i = 0; i < Rounding; i++)
            outline = Polygon.Rounded(outline);

        foreach (int[] piece in Polygon.ConvexPieces(outline))
            mesh.AddFace(Bands.Evaluate(0), [.. piece.Select(corner => At(corner, 0))]);
        float inner = 0;
        foreach ((float outer, Color color) in Bands.Stops)
        {
            for (int i = 0, last = outline.Count - 1; i < outline.Count; last = i++)
                mesh.AddFace(color, At(last, inner), At(last, outer), At(i, outer), At(i, inner));
            inner = outer;
        }

        Vector3 At(int corner, float distance)
        {
            Vector2 point = Polygon.Inset(outline, corner, -distance);
            return new Vector3(point.X, 0, point.Y);
        }
    }
}

/// <summary>
/// Several shapes with the shadows that they cast on the ground at y = 0. The shadows are opaque, so that they cost
/// little and do not darken where they overlap; each simple shape casts its convex outline.
/// </summary>
public sealed class Shadowed : Shape
{
    const float NegligibleArea = 0.006f;

    [ContentItems]
    public List<Shape> Shapes = [];

    /// <summary>The colour of the ground in shadow.</summary>
    public Color Shade = new(0.5f, 0.5f, 0.5f);

    /// <summary>How far a shadow falls along x and z for each unit of height.</summary>
    public Vector2 Slant;

    /// <summary>How far the shadows lie above the ground.</summary>
    public float Lift = 0.05f;

    private protected override void Build(MeshBuilder mesh)
    {
        int firstPiece = mesh.PieceStarts.Count;
        Shapes.ForEach(shape => shape.AddTo(mesh));
        int[] edges = [.. mesh.PieceStarts[firstPiece..], mesh.VertexCount];
        for (int i = 1; i < edges.Length; i++)
        {
            if (edges[i] > edges[i - 1])
                mesh.AddFace(Shade, ShadowOf(mesh.VerticesFrom(edges[i - 1])[..(edges[i] - edges[i - 1])]));
        }
    }

    Vector3[] ShadowOf(ReadOnlySpan<MeshVertex> piece)
    {
        var fallen = new Vector2[piece.Length];
        for (int i = 0; i < piece.Length; i++)
        {
            Vector3 point = piece[i].Position;
            fallen[i] = new Vector2(point.X, point.Z) + Slant * MathF.Max(0, point.Y);
        }
        return [.. Polygon.Hull(fallen, NegligibleArea).Select(point => new Vector3(point.X, Lift, point.Y))];
    }
}
