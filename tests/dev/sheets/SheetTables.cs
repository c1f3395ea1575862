/*
 * Covers the parts of the sheet tool that need no server: reading tab-separated text into rows,
 * base64url and claim text for signing, and the cache folder on disk. The first tests call the
 * parsing and encoding functions directly. The last one boots the engine and takes one manager
 * through adding, saving, loading and clearing, with a player's file beside the cache to show that
 * clearing leaves it alone. Its steps build on each other, so their order matters.
 */
using Farlane.Engine;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GoogleDriveAccess;
using Zelvo.GoogleDriveAccess.Internal;

namespace Farlane.Tests.Dev.Sheets;

public class SheetTableTests
{
    /// <summary>
    /// In the second case " a " is trimmed to a repeated "a" and the fourth name is empty, so both
    /// columns are dropped and 1, 2 and 5 remain. In the third, -1 lets the parser find the header:
    /// it passes over the line with an empty cell and takes "y, z". A header with no rows below it
    /// yields no keys either.
    /// </summary>
    [Theory]
    // text, header line, keys, rows (cells joined by '|', rows by '/')
    [InlineData("title\t\nid\tname\n1\tcat\n2\tdog", 2, "id,name", "1|cat/2|dog")]
    [InlineData("a\tb\t a \t\tc\n1\t2\t3\t4\t5", 1, "a,b,c", "1|2|5")]
    [InlineData("x\t\ny\tz\n#IGNORE\tskip\n7\t8\n#EOF\tend\n9\t9", -1, "y,z", "7|8")]
    [InlineData("h\tk\r\n1\t2\r\n", 1, "h,k", "1|2")]
    [InlineData("only\theader\n", 1, "", "")]
    public void A_table_takes_its_header_line_first_columns_and_markers(string text, int header, string keys, string rows)
    {
        var data = TSVData.GetDataFromTSVText(text, header);
        Assert.Equal(keys, string.Join(',', data.Keys));
        Assert.Equal(rows, string.Join('/', data.rows.Select(r => string.Join('|', r.values))));
    }

    [Fact]
    public void Narrow_lines_bad_header_numbers_and_unknown_columns_are_errors()
    {
        // One cell under two header columns is refused, not filled up.
        Assert.Throws<ArgumentOutOfRangeException>(() => TSVData.GetDataFromTSVText("a\tb\n1", 1));
        // Header lines are numbered from 1, so 0 is out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => TSVData.GetDataFromTSVText("a\tb\n1\t2", 0));
        var row = TSVData.GetDataFromTSVText("a\tb\n1\t2", 1)[0];
        Assert.Equal("2", row["b"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => row["c"]);
        Assert.Equal("{\n\ta: 1\n\tb: 2\n}", row.ToDebugString());
    }

    [Fact]
    public void Base64url_has_no_padding_or_plain_letters_and_reads_back()
    {
        // These bytes do produce the two letters that must be replaced: 249 begins a group with
        // the six bits of 62, plain '+', and 252 begins one with 63, plain '/'.
        var bytes = Enumerable.Range(0, 255).Select(i => (byte)i).ToArray();
        var text = "\u00ff\u00fe>>??" + new string('~', 7);
        foreach (var encoded in new[] { JWT.EncodeToBase64Url(bytes), JWT.EncodeToBase64Url(text) })
            Assert.DoesNotContain(encoded, c => c is '=' or '+' or '/');
        Assert.Equal(text, JWT.DecodeFromBase64Url(JWT.EncodeToBase64Url(text)));
    }

    /// <summary>
    /// The expiry is the issue time plus 3600 seconds: 1000000 + 3600 = 1003600. The text is
    /// compared whole, so the order of the claims counts too.
    /// </summary>
    [Fact]
    public void The_claims_come_in_their_order_with_the_lifetime_added() =>
        Assert.Equal("{\"iss\":\"U\",\"scope\":\"S\",\"aud\":\"A\",\"exp\":1003600,\"iat\":1000000}",
            new JWT("U", "S", "A", 1_000_000).GetClaimJson());

    [Fact]
    public void The_cache_stays_in_its_own_folder_and_never_reaches_the_players_files() => Isolated.Run(static () =>
    {
        Headless.Boot();
        DataFiles.WriteText("profile.json", "{\"gold\":5}");
        var manager = TSVManager.Instance!;
        // A first start writes the example definition alone and groups nothing yet.
        Assert.Equal(["testfile"], manager.Files.Select(p => p.Key));
        Assert.Empty(manager.FilesByCategory);
        Assert.True(DataFiles.Exists(TSVManager.ExternalConfigPath));

        // Refused are the root, the current folder, a way up to the parent, a name without a
        // closing slash, and an absolute path.
        foreach (var bad in new[] { "/", "./", "../x/", "x", "/tmp/cache/" })
            Assert.ThrowsAny<ArgumentException>(() => TSVManager.ExternalTSVPath = bad);
        // A table name has to be a plain file name: no folder parts, no leading dot, not empty.
        foreach (var bad in new[] { "../profile", "a/b", ".hidden", "" })
            Assert.ThrowsAny<ArgumentException>(() => manager.AddTSVDefinition(new TSVFile(bad, "doc", "0")));

        manager.AddTSVDefinition(new TSVFile("maps", "doc", "1") { category = "world", descriptorRow = 1 });
        manager.AddTSVDefinition(new TSVFile("guns", "doc", "2"));
        // A file without a category is grouped under "uncategorized".
        Assert.Equal(["world", "uncategorized"], manager.FilesByCategory.Keys);
        manager.SaveTSV("maps", "id\tname\n1\tharbor");
        Assert.Equal("harbor", manager.LoadTSV("maps")!.rows[0]["name"]);

        manager.ClearCache();
        Assert.Equal("{\"gold\":5}", DataFiles.ReadText("profile.json"));
        Assert.Null(manager.LoadTSVText("maps"));
        // Clearing drops the added definitions along with the cached text and leaves the example
        // one.
        Assert.Equal(["testfile"], manager.Files.Select(p => p.Key));

        // A cache folder that is not there yet has nothing to clear.
        TSVManager.ExternalTSVPath = "fresh/cache/";
        manager.ClearCache();
        Assert.Equal("{\"gold\":5}", DataFiles.ReadText("profile.json"));

        string? reason = null;
        manager.DownloadTSV("nothing", () => Assert.Fail("an unknown table downloaded"), r => reason = r);
        // No step runs in between, so the failure callback must have been called before
        // DownloadTSV returned.
        Assert.Equal(TSVManager.NoSuchTable + "nothing", reason);
    });
}
