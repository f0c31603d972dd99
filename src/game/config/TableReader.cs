using System.Reflection;
using System.Text;

namespace GameConfig;

/// <summary>
/// Reads table rows from CSV. The header names the columns; column "x" fills the row's field "m_x". A cell that holds
/// a comma stands in double quotes.
/// </summary>
static class TableReader
{
    const string FieldPrefix = "m_";

    public static List<T> Read<T>(string csv, string file) where T : IConfig, new()
    {
        var rows = new List<T>();
        var ids = new HashSet<int>();
        FieldInfo[]? columns = null;
        ForEachLine(csv, file, line =>
        {
            if (columns is null)
            {
                columns = [.. Cells(line).Select(FieldOf<T>)];
                return;
            }
            T row = ReadRow<T>(columns, Cells(line));
            rows.Add(ids.Add(row.id) ? row : throw new FormatException($"the id {row.id} is used twice"));
        });
        // Every look-up falls back to the last row, so a table without one would fail far from here, in play.
        return rows.Count > 0 ? rows : throw ResourceStore.Refuse(file, 1, "the table has no rows");
    }

    /// <summary>Hands over the lines that are not blank, and reports a bad value with its file and line.</summary>
    public static void ForEachLine(string text, string file, Action<string> read)
    {
        foreach ((int index, string line) in text.ReplaceLineEndings("\n").Split('\n').Index())
        {
            try
            {
                if (!string.IsNullOrWhiteSpace(line))
                    read(line);
            }
            catch (FormatException error)
            {
                throw ResourceStore.Refuse(file, index + 1, error.Message);
            }
        }
    }

    static FieldInfo FieldOf<T>(string column) =>
        typeof(T).GetField(FieldPrefix + column, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new FormatException($"{typeof(T).Name} has no column \"{column}\"");

    static T ReadRow<T>(FieldInfo[] columns, List<string> cells) where T : new()
    {
        if (cells.Count != columns.Length)
            throw new FormatException($"the row has {cells.Count} cells, but the header has {columns.Length}");
        var row = new T();
        foreach ((FieldInfo column, string cell) in columns.Zip(cells))
            column.SetValue(row, ContentValues.Parse(column.FieldType, cell));
        (row as IChecksContent)?.Check();
        return row;
    }

    static List<string> Cells(string line)
    {
        List<StringBuilder> cells = [new()];
        bool quoted = false;
        foreach (char character in line)
        {
            if (character == '"')
                quoted = !quoted;
            else if (character == ',' && !quoted)
                cells.Add(new StringBuilder());
            else
                cells[^1].Append(character);
        }
        return quoted ? throw new FormatException("a quote is not closed") : cells.ConvertAll(c => c.ToString().Trim());
    }
}
