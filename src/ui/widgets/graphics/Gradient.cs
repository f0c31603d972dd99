/*
 * Unrolls the mesh into six vertices a quad, tints each by its place in the quad, and writes the
 * stream back. Each quad, such as a letter of a label, thus gets the whole gradient to itself.
 * Setting a property marks the graphic dirty.
 */
namespace Vantor.UI;

/// <summary>Colours each quad of the graphic on its object from one colour to another.</summary>
public class Gradient : MeshEffect
{
    readonly List<Vertex> stream = [];

    public enum GradientType
    {
        /// <summary>In horizontal bands: from the top down.</summary>
        Horizontal,

        /// <summary>In vertical bands: from left to right.</summary>
        Vertical,

        /// <summary>From the bottom left corner.</summary>
        LeftBank,

        /// <summary>From the top left corner.</summary>
        RightBank,
    }

    public enum ColorBlendMode { Override, Additive, Multiply }

    public GradientType Type { get; set => Change(ref field, value); } = GradientType.Vertical;
    public ColorBlendMode BlendMode { get; set => Change(ref field, value); }
    public Color StartColor { get; set => Change(ref field, value); } = Color.White;
    public Color EndColor { get; set => Change(ref field, value); } = Color.Black;
    public bool UseGraphicAlpha { get; set => Change(ref field, value); } = true;

    public static Color BlendColor(Color oldColor, Color newColor, ColorBlendMode blendMode) => blendMode switch
    {
        ColorBlendMode.Additive => oldColor + newColor,
        ColorBlendMode.Multiply => oldColor * newColor,
        _ => newColor,
    };

    public override void Alter(VertexMesh mesh) => ModifyMesh(mesh);

    public void ModifyMesh(VertexMesh mesh)
    {
        if (!IsLive || mesh.Vertices.Count == 0)
            return;

        (Color s, Color m, Color e) = (StartColor, Color.Lerp(StartColor, EndColor, 0.5f), EndColor);
        // One colour per stream vertex: bottom left, top left, top right, top right, bottom right,
        // bottom left. Corners that appear twice need the same colour both times, or the quad's
        // two triangles would differ along their shared diagonal.
        ReadOnlySpan<Color> colors = Type switch
        {
            GradientType.Horizontal => [e, s, s, s, e, e],
            GradientType.Vertical => [s, s, e, e, e, s],
            GradientType.LeftBank => [s, m, e, e, m, s],
            _ => [m, s, m, m, e, m],
        };

        mesh.ReadStream(stream);
        // Stops at the last whole quad: of 14 vertices, the first 12 are coloured.
        for (int i = 0; i < stream.Count - stream.Count % colors.Length; i++)
            ChangeColor(stream, i, colors[i % colors.Length]);
        mesh.WriteStream(stream);
    }

    public void ChangeColor(List<Vertex> vertices, int index, Color color)
    {
        Color old = vertices[index].Color;
        Color blended = BlendColor(old, color, BlendMode);
        // Keeps a faded graphic faded: in Override mode, an old alpha of 0.5 under an opaque
        // colour stays 0.5.
        if (UseGraphicAlpha)
            blended.A *= old.A;
        vertices[index] = vertices[index] with { Color = (ColorBytes)blended };
    }

    /// <summary>
    /// Marks dirty even when the value is unchanged.
    /// </summary>
    void Change<T>(ref T setting, T value)
    {
        setting = value;
        MarkDirty();
    }
}
