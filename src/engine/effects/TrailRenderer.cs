namespace Stage;

/// <summary>A ribbon along the way its object has lately come. It starts empty whenever it is enabled.</summary>
public sealed class TrailRenderer : Renderer, IAdvancing
{
    static readonly VertexMesh Ribbon = new();

    /// <summary>How long a point of the trail lives.</summary>
    public float Seconds = 0.3f;

    public float Width = 0.2f;

    /// <summary>Multiplies the width, from the head (0) to the tail (1).</summary>
    public Curve WidthOverLife = Curve.Linear(0, 1, 1, 0);

    /// <summary>From the head (0) to the tail (1).</summary>
    public ColorRamp Colors = new();

    /// <summary>How far the object must move to leave another point.</summary>
    public float Spacing = 0.1f;

    // The oldest first.
    readonly List<(Vector3 Position, float Time)> points = [];

    public override Bounds Bounds
    {
        get
        {
            var all = new Bounds(Transform.Position, Vector3.Zero);
            foreach ((Vector3 position, _) in points)
                all = all.Including(position);
            return all;
        }
    }

    protected internal override object? BatchKey => Texture.White;

    public void Clear() => points.Clear();

    void IAdvancing.Advance()
    {
        // One expired point is kept, so that the tail can slide towards the next instead of jumping to it.
        int expired = 0;
        while (expired < points.Count && Time.Now - points[Math.Min(expired + 1, points.Count - 1)].Time >= Seconds)
            expired++;
        points.RemoveRange(0, expired);

        Vector3 head = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, head) > Spacing)
            points.Add((head, Time.Now));
    }

    protected internal override void Draw(DrawList list)
    {
        if (points.Count == 0)
            return;
        int count = points.Count + (points[^1].Position == Transform.Position ? 0 : 1);
        Vector3 sight = Vector3.Cross(list.View.Right, list.View.Up);
        float halfWidth = Width * MathF.Abs(Transform.WorldScale.X) / 2;

        Ribbon.Clear();
        for (int i = 0; i < count; i++)
        {
            (Vector3 position, float life) = PointAt(i);
            Vector3 along = PointAt(i + 1).Position - PointAt(Math.Max(0, i - 1)).Position;
            Vector3 side = Vector3.Cross(along, sight).Normalized * halfWidth * WidthOverLife.Evaluate(life);
            Color color = Colors.Evaluate(life);
            Ribbon.Vertices.AddRange(new Vertex(position - side, color), new Vertex(position + side, color));
            if (i > 0)
            {
                Ribbon.AddTriangle(2 * i - 2, 2 * i - 1, 2 * i);
                Ribbon.AddTriangle(2 * i - 1, 2 * i + 1, 2 * i);
            }
        }
        list.AddPicture(Ribbon, null, Matrix4x4.Identity, Color.White, Material);
    }

    private protected override void LivenessChanged()
    {
        base.LivenessChanged();
        FramePass.Effects.Update(this);
        if (IsLive)
            Clear();
    }

    // Past the last point comes the object itself.
    (Vector3 Position, float Life) PointAt(int index)
    {
        if (index >= points.Count)
            return (Transform.Position, 0);
        (Vector3 position, float time) = points[index];
        if (index == 0 && points.Count > 1)
        {
            (Vector3 next, float nextTime) = points[1];
            position = Vector3.Lerp(position, next, Maths.Fraction(time, nextTime, Time.Now - Seconds));
        }
        return (position, Maths.Fraction(0, Seconds, Time.Now - time));
    }
}
