/*
 * Files regions by their X and Z extent in a wrapping grid, each cell heading a linked list, and
 * answers overlap searches from it. Callers clear it, add every region and then search: the first
 * search above the small limit builds the index, and adding does not renew it, so a region added
 * later would be missed. Cells only propose candidates; the full box test, height included,
 * decides.
 */
using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// Finds the regions that overlap a given one. Its cells tile the ground plane and wrap around, so it needs no
/// bounds, and it is cheap enough to fill afresh each step, when nearly everything has moved anyway.
/// </summary>
sealed class RegionGrid
{
    /// <summary>Up to this many regions, trying them all is quicker than looking them up.</summary>
    const int Few = 8;

    const float SmallestCell = 0.5f;
    const int None = -1;

    readonly List<Region> regions = [];
    readonly List<(int Region, int Next)> links = [];
    readonly List<int> firstLinks = [];
    /// <summary>
    /// For each region the number of the last search that met it, as one spanning several cells
    /// would otherwise be found repeatedly.
    /// </summary>
    readonly List<int> lastSeenBy = [];
    bool indexed;
    int side;
    float cellsPerUnit;
    int search;

    public ReadOnlySpan<Region> Regions => CollectionsMarshal.AsSpan(regions);

    public void Clear()
    {
        regions.Clear();
        indexed = false;
    }

    public void Add(in Region region) => regions.Add(region);

    /// <summary>Replaces the list's items by the indices of the overlapping regions.</summary>
    public void Find(in Region area, List<int> found)
    {
        found.Clear();
        ReadOnlySpan<Region> all = Regions;
        if (all.Length <= Few)
        {
            for (int i = 0; i < all.Length; i++)
            {
                if (all[i].Overlaps(area))
                    found.Add(i);
            }
            return;
        }

        if (!indexed)
            Index();
        search++;
        Span<int> seen = CollectionsMarshal.AsSpan(lastSeenBy);
        (int left, int near, int columns, int rows) = CellsUnder(area);
        // Tested with != because near + rows may wrap past the largest int, where < would end the
        // loop at once.
        for (int z = near; z != near + rows; z++)
        {
            for (int x = left; x != left + columns; x++)
            {
                for (int link = firstLinks[Cell(x, z)]; link != None; link = links[link].Next)
                {
                    int index = links[link].Region;
                    if (all[index].Overlaps(area) && seen[index] != search)
                        found.Add(index);
                    seen[index] = search;
                }
            }
        }
    }

    void Index()
    {
        indexed = true;
        search = 0;
        float widths = 0;
        foreach (Region region in regions)
            widths += region.Max.X - region.Min.X + region.Max.Z - region.Min.Z;
        // A cell is as wide as the average region, over X and Z together, but no narrower than the
        // minimum.
        cellsPerUnit = 1 / MathF.Max(SmallestCell, widths / (2 * regions.Count));
        // Nine regions give 6, rounded up to 8, so 64 cells; the masks in Cell need a power of
        // two.
        side = (int)BitOperations.RoundUpToPowerOf2((uint)(2 * MathF.Sqrt(regions.Count)));

        links.Clear();
        Fill(firstLinks, side * side, None);
        Fill(lastSeenBy, regions.Count, 0);
        for (int index = 0; index < regions.Count; index++)
        {
            (int left, int near, int columns, int rows) = CellsUnder(regions[index]);
            for (int i = 0; i < columns * rows; i++)
            {
                int cell = Cell(left + i % columns, near + i / columns);
                links.Add((index, firstLinks[cell]));
                firstLinks[cell] = links.Count - 1;
            }
        }
    }

    (int Left, int Near, int Columns, int Rows) CellsUnder(in Region region)
    {
        Vector4 first = Vector4.Round(region.Min.AsVector4() * cellsPerUnit);
        // Both end cells count, hence the added one: at two cells per unit, 0.6 to 1.6 rounds to 1
        // and 3, three cells. The cap at side keeps a wide region from wrapping onto cells it
        // already covers.
        Vector4 count = Vector4.Round(region.Max.AsVector4() * cellsPerUnit) - first + Vector4.One;
        return ((int)first.X, (int)first.Z, Math.Clamp((int)count.X, 0, side), Math.Clamp((int)count.Z, 0, side));
    }

    /// <summary>
    /// Masking wraps negative coordinates too: with side 8, x = -1 lands in column 7.
    /// </summary>
    int Cell(int x, int z) => (z & side - 1) * side + (x & side - 1);

    static void Fill(List<int> list, int count, int value)
    {
        CollectionsMarshal.SetCount(list, count);
        CollectionsMarshal.AsSpan(list).Fill(value);
    }
}
