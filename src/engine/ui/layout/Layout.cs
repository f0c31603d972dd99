namespace Stage;

/// <summary>
/// Sizes or places rectangles once a frame, just before drawing. Inner layouts go first, so that an outer one works
/// with their finished sizes.
/// </summary>
public abstract class Layout : RectBehaviour
{
    static readonly List<Layout> Live = [];

    /// <summary>Runs the live layouts on and below an object at once, for code that needs the result now.</summary>
    public static void ArrangeNow(Transform root)
    {
        using var below = Scratch<Layout>.Rent();
        root.SceneObject.FindAllBelow(below.List);
        ArrangeInnerFirst(below.List);
    }

    public abstract void Arrange();

    internal static void ArrangeAll()
    {
        using var all = Scratch<Layout>.Rent();
        all.List.AddRange(Live);
        ArrangeInnerFirst(all.List);
    }

    private protected override void LivenessChanged()
    {
        if (IsLive)
            Live.Add(this);
        else
            Live.Remove(this);
        base.LivenessChanged();
    }

    static void ArrangeInnerFirst(List<Layout> layouts)
    {
        int deepest = 0;
        foreach (Layout layout in layouts)
            deepest = Math.Max(deepest, DepthOf(layout.Transform));

        // Not a sort, which could swap two layouts of one object.
        for (int depth = deepest; depth >= 0; depth--)
        {
            foreach (Layout layout in layouts)
            {
                if (layout.IsLive && DepthOf(layout.Transform) == depth)
                    Guard.Run(static due => due.Arrange(), layout);
            }
        }
    }

    static int DepthOf(Transform at) => at.Parent is null ? 0 : DepthOf(at.Parent) + 1;
}

/// <summary>Gives its rectangle the natural size of the graphic on its object, such as a label's text.</summary>
public sealed class FitToContent : Layout
{
    public bool Width = true;
    public bool Height = true;

    /// <summary>Added to the natural size.</summary>
    public Vector2 Padding;

    public override void Arrange()
    {
        if (Find<Graphic>()?.NaturalSize + Padding is not { } size)
            return;
        if (Width)
            RectTransform.SetSize(Axis.Horizontal, size.X);
        if (Height)
            RectTransform.SetSize(Axis.Vertical, size.Y);
    }
}
