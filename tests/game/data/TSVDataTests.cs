/*
 * Pins down the rules for reading tab-separated tables: which line names the columns, which rows
 * and columns are dropped, how cells are unescaped and how errors name their place. Most tests go
 * through Read, whose tables have a width line, a line of column names and then data. The others
 * call TSVData directly, to check the file name in an error or to read from built-in texts and the
 * data folder. Column names and cell texts must come out the same whatever the current culture is.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Data;

public class TSVDataTests
{
    /// <summary>
    /// The two numbers are zero-based line indexes: names come from the second line and data starts
    /// at the third.
    /// </summary>
    static TSVData Read(string text) => TSVData.GetDataFromTSVText(text, 1, 2);

    [Fact]
    public void Tables_read_the_same_under_every_culture() => Isolated.Run(() =>
    {
        var text = "width\t.\t.\nid\tspeed\tname\n1\t1.5\tIRMAK\n#IGNORE\t9\tx\n2\t2,5\tiris\n";
        foreach (var culture in new[] { "de-DE", "tr-TR" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var table = Read(text);
            Assert.Equal(2, table.Count);
            Assert.Equal("1.5", table[0]["speed"]);
            Assert.Equal("IRMAK", table[0]["name"]);
            Assert.Equal("2,5", table[1]["speed"]);
            Assert.Equal(5, table.LineOf(1));
            Assert.False(table[0].ContainsKey("NAME"), culture);
        }
    });

    [Theory]
    [InlineData("")]
    [InlineData("width\nid")]
    [InlineData("a\tb\nid\tname\n\n")]
    [InlineData("a\tb\nid\tname\n\n\n1\tx\n")]
    public void Empty_lines_and_a_final_line_break_are_no_error(string text)
    {
        var table = Read(text);
        Assert.True(table.Count <= 1);
        if (table.Count == 1) Assert.Equal("x", table[0]["name"]);
    }

    [Fact]
    public void A_short_line_fails_the_read_naming_its_file_line_and_cells()
    {
        var error = Assert.Throws<TableException>(() =>
            TSVData.GetDataFromTSVText("a\tb\tc\nid\tx\ty\n1\t2\t3\n4\t5\n", 1, 2, "guns.txt"));
        Assert.Equal("guns.txt", error.File);
        Assert.Equal(4, error.Line);
        Assert.Equal("guns.txt line 4: has 2 cells where the first line has 3", error.Message);
    }

    [Fact]
    public void Markers_and_columns_follow_the_table_rules()
    {
        // Of the four columns only the first survives: the second is marked #IGNORE, the third
        // repeats "id" and the fourth has no name. Row markers must match exactly, so " #IGNORE"
        // and "#eof" are data, while "#EOF" ends the table before "late".
        var table = Read("w\tw\tw\tw\nid\t#IGNORE\tid\t\n7\tx\t8\ty\n #IGNORE\ta\tb\tc\n#eof\t1\t2\t3\n#EOF\t\t\t\nlate\t\t\t\n");
        Assert.Equal(3, table.Count);
        Assert.Equal(new Dictionary<string, string> { ["id"] = "7" }, table[0]);
        Assert.Equal(" #IGNORE", table[1]["id"]);
        Assert.Equal("#eof", table[2]["id"]);
    }

    [Fact]
    public void Cells_keep_their_text_apart_from_a_written_line_break()
    {
        // A written backslash and n become a line break, but another backslash pair stays. Only
        // one carriage return is taken off the line end, and a cell beyond the table's width is
        // dropped.
        var table = Read("w\tw\nid\ttext\n1\ta\\nb\n2\tc\\d\r\r\n3\tlong\textra\n");
        Assert.Equal("a\nb", table[0]["text"]);
        Assert.Equal("c\\d\r", table[1]["text"]);
        Assert.Equal("long", table[2]["text"]);
    }

    [Fact]
    public void A_missing_built_in_table_names_its_path() => Isolated.Run(() =>
    {
        var error = Assert.Throws<TableException>(() => TSVData.GetDataFromTSVFile("Raw/nothing.txt"));
        Assert.Equal("Raw/nothing.txt: there is no built-in text \"Raw/nothing\"", error.Message);
    });

    [Fact]
    public void A_table_file_of_the_data_folder_reads_as_its_text_and_no_name_climbs_out() => Isolated.Run(() =>
    {
        Headless.Boot();
        Farlane.Engine.Storage.DataFiles.WriteText("tables/extra.txt", "a\tb\tc\nid\tx\ty\n\n1\t2\t3\t4");
        var matrix = TSVData.GetMatrixFromTSVFile("tables/extra.txt");
        Assert.Equal(TSVData.GetMatrixFromTSVText("a\tb\tc\nid\tx\ty\n\n1\t2\t3\t4"), matrix);
        // The blank third line keeps its place in the matrix, so the data line has index 3; its
        // fourth cell is cut to the width of the first line.
        Assert.Equal(["1", "2", "3"], matrix[3]!);
        // Parent steps, rooted paths and drive letters are refused with an ArgumentException,
        // whereas a permitted name without a file gives FileNotFoundException.
        foreach (var outside in new[] { "../extra.txt", "/etc/passwd", "tables/../../extra.txt", "C:\\extra.txt" })
            Assert.Throws<ArgumentException>(() => TSVData.GetMatrixFromTSVFile(outside));
        Assert.Throws<FileNotFoundException>(() => TSVData.GetMatrixFromTSVFile("tables/none.txt"));
    });
}
