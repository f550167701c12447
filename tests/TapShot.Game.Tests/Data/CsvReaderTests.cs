/*
 * Pins the CSV dialect that CSVReader accepts, from raw text to rows of named cells. The parsing
 * cases flatten the rows through Render, so one string shows which columns exist, their order and
 * their text. Other tests cover the line and column positions kept by ReadTable and the loading of
 * a table through an engine's resources.
 */
using TapShot.Engine;
using TapShot.Engine.Resources;

namespace TapShot.Game.Tests.Data;

public class CsvReaderTests
{
    /// <summary>
    /// A row is skipped when its first cell is empty, yet a quoted empty cell ("") keeps it. Short
    /// rows simply lack the later columns, surplus cells are dropped, and with a repeated header
    /// the last cell wins, so "ID,ID" over "1,2" gives ID=2.
    /// </summary>
    [Theory]
    [InlineData("ID,NAME", "")]
    [InlineData("", "")]
    [InlineData("ID,NAME\r\n1,a\r\n", "ID=1;NAME=a")]
    [InlineData("ID,NAME\n\n2,b", "ID=2;NAME=b")]
    [InlineData("ID,NAME\n,x\n2,b", "ID=2;NAME=b")]
    [InlineData("ID,NAME\n\r1,a", "ID=1;NAME=a")]
    [InlineData("ID,NAME\r\r1,a\n2,b", "ID=1;NAME=a|ID=2;NAME=b")]
    [InlineData("\"ID\",NAME\n1,a", "\"ID\"=1;NAME=a")]
    [InlineData("ID,NAME\n3", "ID=3")]
    [InlineData("ID,NAME\n3,c,extra", "ID=3;NAME=c")]
    [InlineData("ID,NAME\n4,\"a,b\"", "ID=4;NAME=a,b")]
    [InlineData("ID,NAME\n5,\"\"\"x\"\"\"", "ID=5;NAME=x")]
    [InlineData("ID,NAME\n6,\\n", "ID=6;NAME=n")]
    [InlineData("ID,NAME\n7, a b ", "ID=7;NAME= a b ")]
    [InlineData("ID,NAME\n8,a\"\"b", "ID=8;NAME=a\"\"b")]
    [InlineData("ID,NAME,X\n9,\"a,b,c", "ID=9,\"a;NAME=b;X=c")]
    [InlineData("ID,ID\n1,2", "ID=2")]
    [InlineData("ID,NAME,\n1,a,z", "ID=1;NAME=a;=z")]
    [InlineData("\uFEFFID,NAME\n1,a", "ID=1;NAME=a")]
    [InlineData("\"\",NAME\n\"\",a", "\"\"=;NAME=a")]
    public void Parses_rows_in_the_dialect(string text, string expected)
    {
        Assert.Equal(expected, Render(CSVReader.Read(text)));
    }

    [Fact]
    public void Rows_remember_their_line_and_the_header_its_columns()
    {
        var table = CSVReader.ReadTable("ID,NAME,ID\n\n1,a\n,skipped\n2,b");
        // Skipped lines still count: the blank line is 2 and ",skipped" is 4, so the two kept rows
        // are on 3 and 5.
        Assert.Equal([3, 5], table.RowLines);
        Assert.Equal(["ID", "NAME", "ID"], table.Columns);
        // Column numbers start at 1 and a repeated name gives its last position, which leaves 0
        // free to mean absent.
        Assert.Equal(3, table.ColumnNumber("ID"));
        Assert.Equal(0, table.ColumnNumber("HP"));
    }

    [Fact]
    public void A_table_resource_is_read_without_its_byte_order_mark_and_a_missing_one_fails()
    {
        var source = new MemoryResourceSource();
        source.SetBytes("config/t.csv", [0xEF, 0xBB, 0xBF, .. "ID,NAME\n1,a"u8]);
        var dataPath = Path.Combine(Path.GetTempPath(), "tapshot-csv-" + Guid.NewGuid().ToString("N"));
        using (var engine = new GameEngine(new EngineOptions { Resources = source, DataPath = dataPath }))
        {
            Assert.Equal("ID=1;NAME=a", Render(CSVReader.Read(engine.Resources, "config/t")));
            Assert.Throws<FileNotFoundException>(() => CSVReader.Read(engine.Resources, "config/none"));
        }
        // Runs after the using block has disposed the engine. Directory.Delete throws on an absent
        // folder, so the engine must have created its data folder.
        Directory.Delete(dataPath, recursive: true);
    }

    private static string Render(List<Dictionary<string, CSVReader.Value>> rows) =>
        string.Join("|", rows.Select(row => string.Join(";", row.Select(cell => $"{cell.Key}={cell.Value.original}"))));
}
