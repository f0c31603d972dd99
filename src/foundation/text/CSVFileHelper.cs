using System.Data;
using System.Globalization;
using System.Reflection;
using System.Text;
using Vantor.Util;

/// <summary>
/// Comma-separated text as rows of cells or as a table. Reading splits at every comma, quoted or not, and drops a line
/// whose first cell is empty.
/// </summary>
public static class CSVFileHelper
{
    const char Separator = ',';

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A header line is a row like any other.</summary>
    public static List<string[]> CSV2Array(string text) => [.. Lines(new StringReader(text)).Where(IsKept)];

    public static DataTable CSV2DataTable(string text) => ToDataTable(new StringReader(text));

    public static DataTable CSV2DataTableByPath(string filePath) =>
        ToDataTable(new StreamReader(filePath, Encoding.UTF8));

    /// <summary>The first line names the columns; the default view is sorted by the first. Closes the reader.</summary>
    public static DataTable ToDataTable(TextReader reader)
    {
        List<string[]> lines;
        using (reader)
            lines = [.. Lines(reader)];

        var table = new DataTable { Locale = Invariant };
        foreach (string name in lines.FirstOrDefault([]))
            table.Columns.Add(name);
        foreach (string[] cells in lines.Skip(1).Where(IsKept))
            table.Rows.Add([.. cells.Take(table.Columns.Count)]);
        if (lines.Count > 1)
            table.DefaultView.Sort = table.Columns[0].ColumnName + " asc";
        return table;
    }

    public static void SaveCSV(DataTable table, string fullPath)
    {
        var text = new StringBuilder();
        text.AppendJoin(Separator, table.Columns.Cast<DataColumn>().Select(column => column.ColumnName)).AppendLine();
        foreach (DataRow row in table.Rows)
            text.AppendJoin(Separator, row.ItemArray.Select(cell => Quoted(TextOf(cell)))).AppendLine();
        AtomicFile.Write(fullPath, [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes(text.ToString())]);
    }

    /// <summary>Copies one row into the fields named like its columns; empty cells change nothing.</summary>
    public static void OverrideObject(DataTable table, object obj, int lineNum)
    {
        foreach (DataColumn column in table.Columns)
        {
            FieldInfo? field = obj.GetType().GetField(column.ColumnName, ObjectExtension.InstanceMembers);
            if (field is null || TextOf(table.Rows[lineNum][column]) is not { Length: > 0 } text)
                continue;
            if (ParseValue(field.FieldType, text) is { } value)
                field.SetValue(obj, value);
            else
                Log.Error("can't override value : " + field.Name);
        }
    }

    /// <summary>Knows string, int, float and bool; null for another type or a text that does not parse.</summary>
    public static object? ParseValue(Type type, string text)
    {
        if (type == typeof(string))
            return text;
        if (type == typeof(int) && int.TryParse(text, Invariant, out int whole))
            return whole;
        if (type == typeof(float) && float.TryParse(text, Invariant, out float real))
            return real;
        return type == typeof(bool) && bool.TryParse(text, out bool flag) ? flag : null;
    }

    static IEnumerable<string[]> Lines(TextReader reader)
    {
        while (reader.ReadLine() is { } line)
            yield return line.Split(Separator);
    }

    static bool IsKept(string[] cells) => cells[0].Length > 0;

    static string TextOf(object? cell) => Convert.ToString(cell, Invariant) ?? "";

    static string Quoted(string cell) =>
        cell.AsSpan().ContainsAny(",\"\r\n") ? $"\"{cell.Replace("\"", "\"\"")}\"" : cell;
}
