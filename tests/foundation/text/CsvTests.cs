/*
 * Checks CSVFileHelper: splitting text into cells, building and saving a DataTable, and copying a
 * row onto an object's fields. Reading splits at every comma and ignores quotes, while saving adds
 * them.
 */
using System.Data;

namespace Brakmor.Tests.Text;

public class CsvTests : EngineTest
{
    [Fact]
    public void Lines_split_at_every_comma_and_need_a_first_cell() => Assert.Equal(
        [["a", "b"], ["x", ""], ["\"p", "q\""]],
        CSVFileHelper.CSV2Array("a,b\r\n\n,c\rx,\n\"p,q\""));

    [Fact]
    public void A_table_takes_uneven_lines_sorts_its_view_and_is_saved_with_quotes()
    {
        string path = Path.Combine(App.DataFolder, "new", "table.csv");
        DataTable table = CSVFileHelper.CSV2DataTable("row id,name\n2,x\"y,extra\n,dropped\n1");

        CSVFileHelper.SaveCSV(table, path);

        // Only the view is sorted; the file keeps the rows in their original order. The missing
        // folder is created, and 0xef begins the UTF-8 byte order mark.
        Assert.Equal("1", table.DefaultView[0][0]);
        Assert.Equal(0xef, File.ReadAllBytes(path)[0]);
        Assert.Equal(["row id,name", "2,\"x\"\"y\"", "1,"], File.ReadAllLines(path));
        Assert.Equal("row id", CSVFileHelper.CSV2DataTableByPath(path).Columns[0].ColumnName);
    }

    [Fact]
    public void A_cell_that_does_not_convert_is_reported_and_the_rest_is_copied()
    {
        var row = new Row();

        // 1.5 is no int, so Count stays 3 with one error. The empty cell and the unknown column
        // are passed over silently.
        CSVFileHelper.OverrideObject(CSVFileHelper.CSV2DataTable("Count,Name,Speed,Gone\n1.5,,2.5,x"), row, 0);

        Assert.Equal((3, "kept", 2.5f), (row.Count, row.Name, row.Speed));
        Assert.Equal("can't override value : Count", Assert.Single(Host.TakeErrors()).Text);
    }

    class Row
    {
        public int Count = 3;
        public string Name = "kept";
        internal float Speed = 0;
    }
}
