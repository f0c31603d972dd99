/*
 * Runs the path search over small maps drawn as text, with rows split by '|' and one Cell per
 * character. The search keeps its costs and parent links in the cells themselves, and the cells
 * supply the cost rules and neighbours it asks for.
 */
using Vantor.Maths;

namespace Brakmor.Tests.Pathfinding;

public class AStarTests
{
    [Theory]
    [InlineData("SE", "00 10")]
    [InlineData("S#E|...", "00 01 11 21 20")]
    [InlineData("..S.#E|.###..|......", "20 10 00 01 02 12 22 32 42 ?? 51 50")]
    [InlineData("S#E|.##", null)]
    public void The_path_leads_round_obstacles_each_time_it_is_asked_for(string rows, string? path)
    {
        List<IAStartItem> map = [];
        foreach ((int y, string row) in rows.Split('|').Index())
            map.AddRange(row.Select((mark, x) => new Cell(map, x, y, mark)));

        // The second search meets the costs and parents left by the first and must still find the
        // same path.
        for (int search = 0; search < 2; search++)
        {
            List<IAStartItem>? found = AStar.Search(map);
            // "??" matches any cell, because (4,1) and (5,2) lie on equally short routes. The word
            // "none" stands for a null path.
            Assert.Matches($"^{path?.Replace('?', '.') ?? "none"}$", found is null ? "none" : string.Join(' ', found));
        }
    }

    class Cell(List<IAStartItem> map, int x, int y, char mark) : IAStartItem
    {
        public int F { get; set; }
        public int G { get; set; }
        public int H { get; set; }
        public int PassCount { get; set; }
        public int PassLimit { get; set; } = 1;
        public IAStartItem? Parent { get; set; }

        /// <summary>
        /// A cell without a parent costs 0; every further step adds 1.
        /// </summary>
        public int CalcG(IAStartItem start) => (Parent?.G ?? -1) + 1;

        public int CalcH(IAStartItem end) => ((Cell)end).StepsTo(x, y);

        public int CalcF() => G + H;

        /// <summary>
        /// The position of the mark in the string is cast to the enum, so their orders must agree.
        /// </summary>
        public AStarItemType GetAStarItemType() => (AStarItemType)"SE.#".IndexOf(mark);

        /// <summary>
        /// A distance of one step limits movement to four directions. Obstacles are returned too
        /// and left to the search.
        /// </summary>
        public List<IAStartItem> GetNeighbors(IAStartItem? preview) => map.FindAll(other => CalcH(other) == 1);

        public override string ToString() => $"{x}{y}";

        int StepsTo(int otherX, int otherY) => Math.Abs(x - otherX) + Math.Abs(y - otherY);
    }
}
