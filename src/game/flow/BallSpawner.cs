namespace Brakmor;

/// <summary>
/// The two random tables that vary the balls: size levels, and the wave table of hit-point factors. The wave table's
/// header holds each column's weight; a row holds the highest level that it serves, then the factors that it offers.
/// </summary>
public class BallSpawner
{
    readonly List<float> weights = [];
    readonly List<int> levels = [];
    readonly List<int> waveArray = [];
    readonly List<float[]> factor_data = [];
    float[] weightArray = [];

    /// <param name="text">The wave table.</param>
    /// <param name="file">What a mistake in it is reported under.</param>
    public BallSpawner(string text, string file = "wave table")
    {
        foreach (SizeWeightInfo size in ConfigManager.Table<SizeWeightInfoCfg>().AsEnumerable())
        {
            weights.Add(size.weight);
            levels.Add(size.level);
        }
        TableReader.ForEachLine(text, file, line => CSVFileHelper.CSV2Array(line).ForEach(ReadRow));
        if (row == 0)
            throw ResourceStore.Refuse(file, 1, "the table has no waves");
    }

    public int row => waveArray.Count;

    public int column => weightArray.Length;

    public float GetRandomFactor(int level)
    {
        int wave = waveArray.FindIndex(highest => highest >= level);
        List<(float Factor, float Weight)> offered =
            [.. factor_data[wave < 0 ? row - 1 : wave].Zip(weightArray).Where(cell => cell.First > 0)];
        return RandUtil.Random(offered, offered.ConvertAll(cell => cell.Weight)).Factor;
    }

    public int GetRandomLevel() => RandUtil.Random(levels, weights);

    void ReadRow(string[] cells)
    {
        if (column == 0)
        {
            weightArray = Array.ConvertAll(cells[1..], ContentValues.Number);
            return;
        }
        if (cells.Length <= column)
            throw new FormatException($"the row has {cells.Length} cells, but the header has {column + 1}");

        float[] factors = [.. cells[1..(column + 1)].Select(cell => cell == "" ? 0 : ContentValues.Number(cell))];
        if (!factors.Any(factor => factor > 0))
            throw new FormatException("the row offers no factor");
        waveArray.Add((int)ContentValues.Parse(typeof(int), cells[0]));
        factor_data.Add(factors);
    }
}
