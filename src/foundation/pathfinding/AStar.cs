/*
 * Finds a path over nodes that hold their own scores and parent links. Search resets the nodes,
 * Reach expands the open node with the lowest F until the end has been opened, and Search then
 * follows Parent back from the end. The open and closed lists are static and cleared for each
 * search, so searches must not overlap.
 */
namespace Vantor.Maths;

/// <summary>
/// Best-first path search, one at a time. It stops on reaching the end, so the path is not always the cheapest.
/// </summary>
public static class AStar
{
    static readonly List<IAStartItem> OpenList = [];
    static readonly HashSet<IAStartItem> CloseList = [];

    static AStar() => Statics.OnReset(ClearLists);

    /// <summary>Searches between the map's first nodes of the kinds Start and End.</summary>
    public static List<IAStartItem>? Search(List<IAStartItem> map) =>
        Search(map, FirstOf(map, AStarItemType.Start), FirstOf(map, AStarItemType.End));

    /// <summary>The path with both its ends, or null when there is none.</summary>
    public static List<IAStartItem>? Search(List<IAStartItem> map, IAStartItem start, IAStartItem end)
    {
        // Nodes keep the scores of earlier searches, so the map must hold every node that
        // GetNeighbors can return.
        foreach (IAStartItem node in map)
        {
            node.Parent = null;
            node.G = node.H = node.F = node.PassCount = 0;
        }
        if (!Reach(start, end))
            return null;

        var path = new List<IAStartItem>();
        // The start has no parent, so the loop stops there without adding it.
        for (IAStartItem node = end; node.Parent is { } parent; node = parent)
            path.Add(node);
        path.Add(start);
        path.Reverse();
        return path;
    }

    static IAStartItem FirstOf(List<IAStartItem> map, AStarItemType kind) =>
        map.Find(node => node.GetAStarItemType() == kind)!;

    static bool Reach(IAStartItem start, IAStartItem end)
    {
        ClearLists();
        OpenList.Add(start);
        IAStartItem? preview = null;
        while (OpenList.Count > 0)
        {
            IAStartItem current = OpenList.MinBy(node => node.F)!;
            // A PassLimit of 3 keeps the node open for two picks and removes it on the third; 0 or
            // 1 removes it on the first.
            if (++current.PassCount >= current.PassLimit)
                OpenList.Remove(current);
            CloseList.Add(current);

            foreach (IAStartItem next in current.GetNeighbors(preview))
            {
                // With a PassLimit of 0 the count is met before any visit, so the closed list has
                // to confirm one.
                bool spent = CloseList.Contains(next) && next.PassCount >= next.PassLimit;
                if (next.GetAStarItemType() == AStarItemType.Obstacle || spent)
                    continue;
                if (OpenList.Contains(next))
                {
                    Improve(next, current, start);
                    continue;
                }
                OpenList.Add(next);
                // Parent is set first and F last, so that CalcG can go by the new parent and CalcF
                // by the new scores.
                next.Parent = current;
                next.G = next.CalcG(start);
                next.H = next.CalcH(end);
                next.F = next.CalcF();
                preview = next;
            }
            if (OpenList.Contains(end))
                return true;
        }
        return false;
    }

    static void ClearLists()
    {
        OpenList.Clear();
        CloseList.Clear();
    }

    static void Improve(IAStartItem node, IAStartItem from, IAStartItem start)
    {
        int cost = node.CalcG(start);
        // A tie keeps the earlier parent.
        if (cost >= node.G)
            return;
        node.Parent = from;
        node.G = cost;
        node.F = node.CalcF();
    }
}
