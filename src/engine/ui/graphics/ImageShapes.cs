namespace Stage;

/// <summary>The ways in which an image spreads its sprite over a rectangle.</summary>
static class ImageShapes
{
    /// <summary>The part of a rectangle that is given in fractions of it.</summary>
    public static Rect Part(this Rect whole, Rect fractions) =>
        Rect.Between(whole.At(fractions.Min), whole.At(fractions.Max));

    /// <summary>Nine slices. Borders that do not fit all shrink alike, so that round corners stay round.</summary>
    public static void AddSlices(this VertexMesh mesh, Rect area, Color color, Sprite sprite, float borderScale)
    {
        var low = new Vector2(sprite.Border.X, sprite.Border.Y);
        var high = new Vector2(sprite.Border.Z, sprite.Border.W);
        Vector2 room = area.Size / (low + high);
        float scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        for (int cell = 0; cell < 9; cell++)
        {
            if (Cell(cuts, cell) is { Width: > 0, Height: > 0 } slice)
                mesh.AddRect(slice, color, Cell(uvCuts, cell));
        }
    }

    /// <summary>What a clock's hand sweeps in that part of a turn, as a fan with a spoke at every eighth.</summary>
    public static void AddSweep(this VertexMesh mesh, Rect area, Color color, float turns, bool clockwise)
    {
        int center = mesh.Vertices.Count;
        mesh.Vertices.Add(new Vertex(area.Center.WithZ(0), color, Rect.Unit.Center));
        for (int spoke = 0; spoke <= MathF.Ceiling(turns * 8); spoke++)
        {
            (float x, float y) = MathF.SinCos(MathF.Min(spoke / 8f, turns) * (clockwise ? MathF.Tau : -MathF.Tau));
            Vector2 edge = new Vector2(0.5f) + new Vector2(x, y) / (2 * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
            mesh.Vertices.Add(new Vertex(area.At(edge).WithZ(0), color, edge));
            if (spoke > 0)
                mesh.AddTriangle(center, center + spoke, center + spoke + 1);
        }
    }

    static Vector2 At(this Rect rect, Vector2 fractions) => rect.Min + rect.Size * fractions;

    static Rect Cell(ReadOnlySpan<Vector2> cuts, int cell)
    {
        (int row, int column) = Math.DivRem(cell, 3);
        return Rect.Between(new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
    }
}
