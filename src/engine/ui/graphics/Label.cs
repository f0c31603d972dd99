using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>Text on a canvas, one quad for each visible character. It shrinks to fit its rectangle.</summary>
public class Label : Graphic
{
    const float CaretWidth = 0.06f;

    int atlasGeneration;
    Rect textArea;
    (string Text, TextStyle Style, float Width, Vector2 Size)? measured;

    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    /// <summary>The font size in canvas units.</summary>
    public float Size { get; set => Change(ref field, value); } = 32;

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;
    public bool Wraps { get; set => Change(ref field, value); }

    public bool Bold { get; set => Change(ref field, value); }
    public bool Italic { get; set => Change(ref field, value); }

    /// <summary>Whether colour, size, bold and italic tags style the text instead of being shown.</summary>
    public bool HeedsTags { get; set => Change(ref field, value); } = true;

    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>In parts of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.1f;

    /// <summary>Where a copy of the outline lies as a shadow, in canvas units.</summary>
    public Vector2 OutlineDrop { get; set; }

    /// <summary>The size of the unshrunk text; one that wraps does so at the rectangle's width.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            float width = Wraps ? RectTransform.Size.X : float.PositiveInfinity;
            if (measured is not { } last || (last.Text, last.Style, last.Width) != (Text, Style, width))
                measured = (Text, Style, width, TextLayout.Measure(Text, Style, width));
            return measured.Value.Size;
        }
    }

    public override Vector2? NaturalSize => PreferredSize;

    /// <summary>The character before which an input field's caret is drawn.</summary>
    internal int? Caret { get; set; }

    private protected override bool IsOutdated => atlasGeneration != GlyphAtlas.Generation;

    TextStyle Style => new(Size, Color, Align, Wraps, Shrinks: true, Bold, Italic, HeedsTags, LineSpacing);

    internal override void Draw(DrawList list, in Matrix4x4 toWorld, Color tint, float pixelsPerUnit)
    {
        list.AddText(Mesh, toWorld, tint, new TextOutline(OutlineColor, OutlineWidth, OutlineDrop), Material.OrNull());
        if (Caret is not { } index)
            return;
        Vector3 center = Vector3.Transform(new Vector3(PlaceOf(index), textArea.Center.Y, 0), toWorld);
        Vector3 right = toWorld.X.AsVector3() * Size * CaretWidth / 2;
        list.AddQuad(null, center, right, toWorld.Y.AsVector3() * textArea.Height / 2, Rect.Unit, Color * tint);
    }

    /// <summary>The local x at which a character of a one-line text begins.</summary>
    internal float PlaceOf(int index)
    {
        _ = Mesh;
        float before = TextLayout.Measure(Text.AsSpan(0, Math.Min(index, Text.Length)), Style).X;
        return textArea.X + textArea.Width * Maths.Fraction(0, PreferredSize.X, before);
    }

    protected override void Fill(VertexMesh mesh)
    {
        atlasGeneration = GlyphAtlas.Generation;
        textArea = TextLayout.Build(Text, Style, RectTransform.Rect, mesh);
    }
}
