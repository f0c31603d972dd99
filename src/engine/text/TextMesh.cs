using System.Globalization;

namespace Stage;

/// <summary>Text in the world, centred on its object in the object's x-y plane.</summary>
public sealed class TextMesh : Renderer, ITinted
{
    const int LongestNumber = 20;

    readonly VertexMesh glyphs = new();
    (string Text, long? Number, TextStyle Style, Vector2 Box, int Generation) built;
    long? number;
    Rect area;

    public string Text
    {
        get => number?.ToString(CultureInfo.InvariantCulture) ?? field;
        set => (field, number) = (value, null);
    } = "";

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

    /// <summary>Makes a number the text, without garbage.</summary>
    public void ShowNumber(long value) => number = value;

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
        string text = number is null ? Text : "";
        if (built == (text, number, style, Box, GlyphAtlas.Generation))
            return;
        built = (text, number, style, Box, GlyphAtlas.Generation);

        Span<char> digits = stackalloc char[LongestNumber];
        number.GetValueOrDefault().TryFormat(digits, out int length, provider: CultureInfo.InvariantCulture);
        glyphs.Clear();
        area = TextLayout.Build(number is null ? text : digits[..length], style, Rect.Between(-Box / 2, Box / 2), glyphs);
    }
}
