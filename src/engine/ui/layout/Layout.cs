namespace Stage;

/// <summary>
/// Sizes or places rectangles once a frame, just before drawing. Inner layouts go first, so that an outer one works
/// with their finished sizes.
/// </summary>
public abstract class Layout : RectBehaviour
{
    static readonly LiveList<Layout> Live = new();

    public abstract void Arrange();

    internal static void ArrangeAll()
    {
        using var innerFirst = Scratch<Layout>.Rent();
        Live.CopySorted(innerFirst.List, static layout => -DepthOf(layout.Transform));
        foreach (Layout layout in innerFirst.List)
        {
            if (layout.IsLive)
                Guard.Run(static due => due.Arrange(), layout);
        }
    }

    private protected override void LivenessChanged()
    {
        Live.Update(this, IsLive);
        base.LivenessChanged();
    }

    static int DepthOf(Transform at) => at.Parent is null ? 0 : DepthOf(at.Parent) + 1;
}

/// <summary>Gives its rectangle the natural size of the graphic on its object, such as a label's text.</summary>
public sealed class FitToContent : Layout
{
    /// <summary>Cleared, only the width is fitted.</summary>
    public bool Height = true;

    /// <summary>Added to the natural size.</summary>
    public Vector2 Padding;

    public override void Arrange()
    {
        if (Find<Graphic>()?.NaturalSize + Padding is not { } size)
            return;
        RectTransform.SetSize(Axis.Horizontal, size.X);
        if (Height)
            RectTransform.SetSize(Axis.Vertical, size.Y);
    }
}
