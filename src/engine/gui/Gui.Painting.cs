/*
 * Draws the panels and text of the controls, taking areas in GUI units and handing the draw list
 * meshes in screen pixels. Paint and PaintText both clear and refill the one shared Mesh, so
 * neither may run while the other is filling it. Clipping is left to List.Clip, which callers set
 * beforehand.
 */
namespace Stage;

public static partial class Gui
{
    /// <summary>The grey of what is switched off or not chosen.</summary>
    public static readonly Color Dimmed = new(0.62f, 0.62f, 0.62f);

    const float FontSize = 14;
    const float TitleSize = 12;
    const float PressedLight = 0.2f;
    const float CornerRadius = 3;
    const int CornerSteps = 3;

    static readonly Color WindowColor = Color.Parse("#1b1f2e*0.97");
    static readonly Color BoxColor = Color.Parse("#0b0d14");
    static readonly Color ButtonColor = Color.Parse("#30364d");
    static readonly Color AccentColor = Color.Parse("#35549e");
    static readonly Color MarkColor = Color.Parse("#7fb2ff");
    static readonly TextOutline Legible = new(Color.Black, 0.12f);
    static readonly VertexMesh Mesh = new();

    static float LetterScale => MathF.Min(Scale.X, Scale.Y);

    /// <summary>
    /// With a Scale of (2, 1), a width of 100 units is laid out as 200, and a measured 50 comes
    /// back as 25 units.
    /// </summary>
    static Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style, float width = float.PositiveInfinity) =>
        TextLayout.Measure(text, style, width * Scale.X / LetterScale) * LetterScale / Scale;

    /// <summary>A rectangle with rounded corners.</summary>
    static void Paint(Rect area, Color color)
    {
        float radius = CornerRadius * LetterScale;
        Rect inner = Inset(ToScreen(area), radius);
        // Ordered by quarter turns from angle zero, with y upwards on the screen; another order
        // would twist the outline.
        ReadOnlySpan<Vector2> centers = [inner.Max, new(inner.X, inner.YMax), inner.Min, new(inner.XMax, inner.Y)];
        Mesh.Clear();
        for (int corner = 0; corner < centers.Length; corner++)
        {
            // Both ends count, so each corner gets four vertices; corner 1 runs from 0.5 to 1
            // half-turns.
            for (int step = 0; step <= CornerSteps; step++)
            {
                (float sin, float cos) = float.SinCosPi((corner + (float)step / CornerSteps) / 2);
                Mesh.Vertices.Add(new Vertex((centers[corner] + new Vector2(cos, sin) * radius).WithZ(0), color));
            }
        }
        // A fan from vertex 0 fills the outline because it is convex.
        for (int i = 2; i < Mesh.Vertices.Count; i++)
            Mesh.AddTriangle(0, i - 1, i);
        List.AddPicture(Mesh, null, Matrix4x4.Identity, Color.White);
    }

    static void PaintText(Rect area, ReadOnlySpan<char> text, in TextStyle style, in TextOutline outline = default)
    {
        Rect onScreen = ToScreen(area);
        Mesh.Clear();
        // Laid out in pixels divided by LetterScale, which the matrix below multiplies back.
        TextLayout.Build(text, style, Rect.Between(onScreen.Min / LetterScale, onScreen.Max / LetterScale), Mesh);
        List.AddText(Mesh, Matrix4x4.CreateScale(LetterScale), Color.White, outline);
        // The string is made only when someone listens; text outside the clip is reported too.
        if (!text.IsEmpty)
            TextDrawn?.Invoke(new GuiText(text.ToString(), onScreen, style.Color));
    }
}
