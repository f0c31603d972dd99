namespace Vantor.Maths;

/// <summary>What a node is to the search.</summary>
public enum AStarItemType { Start, End, Normal, Obstacle }

/// <summary>A node that <see cref="AStar"/> can search: it supplies costs and neighbours, and holds scores.</summary>
public interface IAStartItem
{
    /// <summary>The total score; the lowest is taken next.</summary>
    int F { get; set; }

    /// <summary>The cost from the start.</summary>
    int G { get; set; }

    /// <summary>The estimated cost to the end.</summary>
    int H { get; set; }

    /// <summary>How often this search has taken the node from the open list.</summary>
    int PassCount { get; set; }

    /// <summary>How often a search may take it.</summary>
    int PassLimit { get; set; }

    /// <summary>The node that this one was reached from.</summary>
    IAStartItem? Parent { get; set; }

    int CalcG(IAStartItem start);

    int CalcH(IAStartItem end);

    int CalcF();

    AStarItemType GetAStarItemType();

    /// <param name="preview">The node most recently opened; null at first.</param>
    List<IAStartItem> GetNeighbors(IAStartItem? preview);
}
