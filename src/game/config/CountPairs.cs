namespace GameConfig;

/// <summary>The table cells that pair numbers with ball counts, as in "30,3|70,5|100,8".</summary>
static class CountPairs
{
    public static List<(float Number, int Count)> Parse(string text)
    {
        if (text.Split('|').Any(pair => pair.AsSpan().Count(',') != 1))
            throw new FormatException($"\"{text}\" is not a list of pairs like 30,3|100,5");
        return [.. text.ToKVList('|', ',').Select(pair =>
            (ContentValues.Number(pair.Key), (int)ContentValues.Parse(typeof(int), pair.Value)))];
    }
}
