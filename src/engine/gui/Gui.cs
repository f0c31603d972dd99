namespace Stage;

/// <summary>A text that the GUI put on the screen, and where, in screen pixels.</summary>
public readonly record struct GuiText(string Text, Rect Area, Color Color);

/// <summary>
/// An immediate-mode GUI for developers' tools, drawn over every canvas from
/// <see cref="StageBehaviour.WhenDrawingGui"/>. Its units run right and down from the screen's top left corner.
/// </summary>
public static partial class Gui
{
    static DrawList? target;

    static Gui() => Statics.OnReset(() => TextDrawn = null);

    /// <summary>The GUI has no objects to look at, so this is how a test reads it.</summary>
    public static event Action<GuiText>? TextDrawn;

    /// <summary>Pixels a unit; each behaviour starts with 1. Letters keep their shape under an uneven scale.</summary>
    public static Vector2 Scale { get; set; } = Vector2.One;

    static DrawList List => target ?? throw new InvalidOperationException("The GUI is drawn from WhenDrawingGui only.");

    /// <summary>A free text outside any window; the pointer passes through it.</summary>
    public static void Text(Rect area, ReadOnlySpan<char> text, in TextStyle style)
    {
        List.Clip = null;
        PaintText(area, text, style, Legible);
    }

    internal static void DrawAll(DrawList list)
    {
        target = list;
        HookList.Gui.Run();
        target = null;
    }

    /// <summary>Each starts afresh, whatever the one before it left behind.</summary>
    internal static void Draw(StageBehaviour behaviour)
    {
        Scale = Vector2.One;
        Groups.Clear();
        behaviour.WhenDrawingGui();
    }

    static Rect ToScreen(Rect area) =>
        new(area.X * Scale.X, Display.Height - area.YMax * Scale.Y, area.Width * Scale.X, area.Height * Scale.Y);

    static Vector2 ToUnits(Vector2 screenMove) => new Vector2(screenMove.X, -screenMove.Y) / Scale;
}
