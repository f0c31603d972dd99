namespace Stage;

/// <summary>A soft dark disc on the ground (y = 0) under its object, however that is turned.</summary>
public sealed class ContactShadow : Renderer
{
    // Just clear of the ground, which would otherwise show through in patches.
    const float Lift = 0.02f;

    // Behind every other see-through thing, and so all in one call.
    const int Order = -1000;

    /// <summary>In the object's scale.</summary>
    public float Radius = 0.6f;

    /// <summary>Along the world's axes, in the object's scale: away from the sun.</summary>
    public Vector3 Offset;

    public Color Color = Color.Black;
    public float Opacity = 0.35f;

    /// <summary>The shadow is gone once the object is this much higher than its radius.</summary>
    public float FadeHeight = 6;

    /// <summary>When set, the shadow fades in and out with this renderer.</summary>
    public MeshRenderer? FadesWith;

    public ContactShadow() => SortingOrder = Order;

    public override Bounds Bounds => new(Center, new Vector3(2, 0, 2) * Radius * WorldSize);

    protected internal override object? BatchKey => SoftDisc.Shadow;

    float WorldSize => MathF.Abs(Transform.WorldScale.X);

    Vector3 Center => (Transform.Position + Offset * WorldSize) with { Y = Lift };

    protected internal override void Draw(DrawList list)
    {
        float radius = Radius * WorldSize;
        float alpha = Opacity * Maths.Fraction(FadeHeight, 0, Transform.Position.Y - radius);
        if (FadesWith.Exists())
            alpha *= FadesWith.Color.A * (FadesWith.Mesh?.Tint.A ?? 1);
        if (alpha > 0 && Quality.HasShadows)
        {
            Color color = Color with { A = Color.A * alpha };
            list.AddQuad(SoftDisc.Shadow, Center, Vector3.Right * radius, Vector3.Forward * radius, Rect.Unit, color);
        }
    }
}
