/*
 * Fixes a column count, asks MakeRoom for a block of that size and places the items from the
 * corner that it returns.
 */
namespace Stage;

/// <summary>Puts its children into equal cells, row by row.</summary>
public sealed class GridLayout : ChildLayout
{
    const float RoundingSlack = 0.01f;

    public Vector2 CellSize = new(100);
    public Vector2 Spacing;

    /// <summary>0 takes as many as fit.</summary>
    public int Columns;

    private protected override void Arrange(List<RectTransform> items)
    {
        Vector2 step = CellSize + Spacing;
        // The last column has no gap after it, hence the extra spacing: room 320 with cells of 100
        // and gaps of 10 gives 330 / 110 = 3.
        int wanted = Columns > 0 ? Columns : (int)((Room.X + Spacing.X + RoundingSlack) / step.X);
        int columns = Math.Max(1, Math.Min(wanted, items.Count));
        // Rounds up, so 7 items in 3 columns take 3 rows.
        int rows = (items.Count + columns - 1) / columns;
        Vector2 corner = MakeRoom(Vector2.Max(Vector2.Zero, new Vector2(columns, rows) * step - Spacing));
        for (int i = 0; i < items.Count; i++)
            Place(items[i], corner + new Vector2(i % columns, i / columns) * step, CellSize);
    }
}
