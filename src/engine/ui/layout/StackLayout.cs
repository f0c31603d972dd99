/*
 * Measures the children in a first pass, gets the start point for the whole block from MakeRoom,
 * and places them one after another in a second.
 */
namespace Stage;

/// <summary>Lines its children up in a column or a row, each at its own size.</summary>
public sealed class StackLayout : ChildLayout
{
    public Axis Axis = Axis.Vertical;
    public float Spacing;

    private protected override void Arrange(List<RectTransform> items)
    {
        int along = (int)Axis;
        int across = 1 - along;
        Vector2 block = default;
        block[along] = Spacing * Math.Max(0, items.Count - 1);
        foreach (RectTransform item in items)
        {
            block[along] += item.Size[along];
            block[across] = MathF.Max(block[across], item.Size[across]);
        }

        Vector2 pen = MakeRoom(block);
        foreach (RectTransform item in items)
        {
            Vector2 size = item.Size;
            // Across the stack, Alignment shares out the slack: 0.5 puts an item of 60 in a block
            // of 100 at 20. Along it the pen alone decides.
            Place(item, pen + ((block - size) * Alignment).WithElement(along, 0), size);
            pen[along] += size[along] + Spacing;
        }
    }
}
