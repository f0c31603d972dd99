namespace Stage;

/// <summary>Text in the world, centred on its object in the object's x-y plane.</summary>
public sealed class TextMesh : Renderer, ITinted
{
    readonly VertexMesh glyphs = new();
    (string Text, TextStyle Style, Vector2 Box, int Generation) built;
    Rect area;

    public string Text { get; set; } = "";

    /// <summary>The font size in local units.</summary>
    public float Size = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>When set, the text shrinks to fit this width and height.</summary>
    public Vector2 Box;

    public bool Bold;
    public Color OutlineColor = Color.Clear;

    /// <summary>In parts of the font size.</summary>
    public float OutlineWidth = 0.1f;

    /// <summary>Turns to the viewer whatever its object's rotation.</summary>
    public bool FacesCamera;

    /// <summary>
    /// Moves it that many local units towards the viewer, to lie in front of the thing that it labels.
    /// </summary>
    public float Lift;

    public override Bounds Bounds
    {
        get
        {
            LayOut();
            return new Bounds(area.Center.WithZ(0), area.Size.WithZ(0)).Transformed(Transform.ToWorld);
        }
    }

    protected internal override object BatchKey => GlyphAtlas.Pixels;

    protected internal override void Draw(DrawList list)
    {
        LayOut();
        Matrix4x4 toWorld = Transform.ToWorld;
        Vector3 scale = Transform.WorldScale;
        if (FacesCamera)
        {
            toWorld.X = (list.View.Right * scale.X).AsVector4();
            toWorld.Y = (list.View.Up * scale.Y).AsVector4();
        }
        toWorld.Translation += (list.View.Eye - toWorld.Translation).Normalized * Lift * scale.Z;
        list.AddText(
            glyphs, toWorld, Color.White with { A = Color.A }, new TextOutline(OutlineColor, OutlineWidth), Material);
    }

    void LayOut()
    {
        var style = new TextStyle(Size, Color with { A = 1 }, Shrinks: Box != Vector2.Zero, Bold: Bold);
        if (built == (Text, style, Box, GlyphAtlas.Generation))
            return;
        built = (Text, style, Box, GlyphAtlas.Generation);
        glyphs.Clear();
        area = TextLayout.Build(Text, style, Rect.Between(-Box / 2, Box / 2), glyphs);
    }
}
