/*
 * Checks that ValueStore keeps a player's values through damage, interrupted saves and refused
 * writes. A save writes a pending ".new" file and renames it into place, while the save before it
 * is kept as a copy, so most tests put the file, the copy or a pending file into a chosen state
 * and then reopen the store. Opening falls back from the file to the copy, and when neither is
 * whole it gathers the lines that still read. A damaged file is moved aside and not overwritten.
 */
using System.Text;
using Farlane.Engine.Storage;
using Xunit;

namespace Farlane.Tests.Engine.Storage;

public sealed class ValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case works in a folder of its own
    /// and Dispose removes it.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("farlane-store-").FullName;
    string StorePath => Path.Combine(folder, "profile.values");
    string CopyPath => StorePath + ValueStore.CopySuffix;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Saves gold 100 (the copy), then gold 250 (the file), so the two files hold different good saves.</summary>
    void TwoSaves()
    {
        var store = ValueStore.OpenAt(StorePath);
        store.SetInt("gold", 100);
        Assert.True(store.Save());
        store.SetInt("gold", 250);
        Assert.True(store.Save());
    }

    [Fact]
    public void Values_of_each_kind_come_back_after_reopening()
    {
        var store = ValueStore.OpenAt(StorePath);
        store.SetInt("gold", -7);
        store.SetFloat("sensitivity", 0.1f);
        // Entries are lines with tab-separated fields, so a tab, a line break or a backslash
        // inside a value must be escaped to survive.
        store.SetString("name", "tab\there\nnew line \\ back");
        Assert.True(store.Save());

        var again = ValueStore.OpenAt(StorePath);
        Assert.Equal(-7, again.GetInt("gold"));
        Assert.Equal(0.1f, again.GetFloat("sensitivity"));
        Assert.Equal("tab\there\nnew line \\ back", again.GetString("name"));
        // The key exists but holds a float: asking for another kind gives the fallback, not a
        // converted number.
        Assert.Equal(5, again.GetInt("sensitivity", 5));
        Assert.False(again.WasDamaged);
        Assert.False(again.RecoveredFromCopy);
    }

    [Fact]
    public void Nothing_reaches_the_file_without_a_save()
    {
        var store = ValueStore.OpenAt(StorePath);
        store.SetInt("gold", 1);
        // The second store reads only the disk, where nothing has been written, and so gives 0 for
        // the missing key.
        Assert.Equal(0, ValueStore.OpenAt(StorePath).GetInt("gold"));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("one digit changed")]
    public void An_unreadable_file_is_set_aside_and_the_copy_is_loaded(string damage)
    {
        TwoSaves();
        var good = File.ReadAllBytes(StorePath);
        // Turning 250 into 950 leaves a line that parses perfectly, so only a check over the
        // file's content can catch it.
        byte[] damaged = damage switch
        {
            "cut short" => good[..(good.Length - 5)],
            "empty" => [],
            "garbage" => [0xff, 0xfe, 0x00, 0x41, 0x0a],
            _ => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("250", "950")),
        };
        File.WriteAllBytes(StorePath, damaged);

        var store = ValueStore.OpenAt(StorePath);

        Assert.True(store.WasDamaged);
        Assert.True(store.RecoveredFromCopy);
        // The copy is one save behind, so recovery costs the step from 100 to 250.
        Assert.Equal(100, store.GetInt("gold"));
        Assert.Equal(damaged, File.ReadAllBytes(store.SetAsidePath!));
        // The damaged file was moved away, and opening does not write a new one: that waits for
        // the next save.
        Assert.False(File.Exists(StorePath));
    }

    /// <summary>
    /// A file and a copy that both fail their end line: each whole line that still reads is kept, the file's before
    /// the copy's, and a line with a byte that is no text, or cut short at the end, is left out.
    /// </summary>
    [Theory]
    [InlineData("a bad byte in each", "gold=250 name=Ann")]
    [InlineData("the file cut short", "gold=250 name=Ann")]
    [InlineData("the file garbage", "gold=100 name=Ann")]
    [InlineData("both garbage", "")]
    public void A_file_and_copy_both_damaged_keep_every_value_that_still_reads(string damage, string kept)
    {
        var store = ValueStore.OpenAt(StorePath);
        store.SetString("name", "Ann");
        store.SetInt("gold", 100);
        store.SetString("profile", "copy");
        Assert.True(store.Save());
        store.SetInt("gold", 250);
        store.SetString("profile", "file");
        Assert.True(store.Save());
        // The byte 0xFF never occurs in valid UTF-8, so it spoils just the line it lands in. The
        // index counts characters but is used as a byte offset, which holds while the text before
        // it is ASCII. The array is changed in place.
        static byte[] Spoil(byte[] bytes, string inLineOf)
        {
            var at = Encoding.UTF8.GetString(bytes).IndexOf(inLineOf, StringComparison.Ordinal);
            bytes[at] = 0xFF;
            return bytes;
        }
        byte[] garbage = [0xff, 0xfe, 0x00, 0x41, 0x0a];
        var file = File.ReadAllBytes(StorePath);
        // The cases below spoil or cut the "profile" line, so it is never kept. In the cut file
        // gold and name are still whole lines, which is why gold reads 250; with a garbage file,
        // gold can only come from the copy and reads 100.
        var copy = File.ReadAllBytes(CopyPath);
        (file, copy) = damage switch
        {
            "a bad byte in each" => (Spoil(file, "profile"), Spoil(copy, "profile")),
            "the file cut short" => (file[..Encoding.UTF8.GetString(file).IndexOf("s\tprofile", StringComparison.Ordinal)], Spoil(copy, "profile")),
            "the file garbage" => (garbage, Spoil(copy, "profile")),
            _ => (garbage, garbage),
        };
        File.WriteAllBytes(StorePath, file);
        File.WriteAllBytes(CopyPath, copy);

        var opened = ValueStore.OpenAt(StorePath);
        // The keys are tried in a fixed order and missing ones dropped, so the result can be
        // compared as one string.
        var found = string.Join(" ", new[] { "gold", "name", "profile" }.Where(opened.HasKey)
            .Select(key => key == "gold" ? $"gold={opened.GetInt(key)}" : $"{key}={opened.GetString(key)}"));
        Assert.True(found == kept, $"{damage}: kept \"{found}\", not \"{kept}\"");
        // RecoveredFromCopy stands for a copy that loaded whole; values picked from a damaged one
        // do not set it.
        Assert.True(opened.WasDamaged && !opened.RecoveredFromCopy, damage);
        // After a save the kept values must load as an ordinary store; where nothing was kept, the
        // name reads as an empty string.
        Assert.True(opened.Save() && ValueStore.OpenAt(StorePath).GetString("name") == (kept.Contains("Ann") ? "Ann" : ""), $"{damage}: what was kept is not saved whole");
    }

    [Fact]
    public void A_second_damaged_file_is_set_aside_beside_the_first_instead_of_over_it()
    {
        TwoSaves();
        File.WriteAllText(StorePath, "first");
        var first = ValueStore.OpenAt(StorePath);
        // Opening moved the damaged file away, so this save has no previous file to turn into the
        // copy, and the copy stays at 100.
        first.SetInt("gold", 300);
        Assert.True(first.Save());
        File.WriteAllText(StorePath, "second");

        var second = ValueStore.OpenAt(StorePath);

        Assert.NotEqual(first.SetAsidePath, second.SetAsidePath);
        Assert.Equal("first", File.ReadAllText(first.SetAsidePath!));
        Assert.Equal("second", File.ReadAllText(second.SetAsidePath!));
        // It reads 100 and not 300, because the save of 300 existed only in the file that was just
        // overwritten.
        Assert.Equal(100, second.GetInt("gold"));
    }

    /// <summary>
    /// What a kill leaves at each instant of a save of gold 250 over gold 100: a pending file cut anywhere, a
    /// pending copy cut anywhere, or a complete pending file not yet renamed. The store always opens to a good save.
    /// </summary>
    [Theory]
    [InlineData("pending file cut short", 100)]
    [InlineData("pending file complete, not renamed", 100)]
    [InlineData("pending copy cut short", 100)]
    [InlineData("renamed", 250)]
    public void A_save_killed_at_any_instant_leaves_a_good_save(string instant, int gold)
    {
        var store = ValueStore.OpenAt(StorePath);
        store.SetInt("gold", 100);
        Assert.True(store.Save());
        var before = File.ReadAllBytes(StorePath);
        store.SetInt("gold", 250);
        Assert.True(store.Save());
        var after = File.ReadAllBytes(StorePath);

        // Both saves ran to the end, so the copy holds 100; the file is now put back to how it
        // stood at the chosen instant.
        File.WriteAllBytes(StorePath, instant == "renamed" ? after : before);
        if (instant == "pending file cut short") File.WriteAllBytes(StorePath + ".new", after[..(after.Length / 2)]);
        // Even a complete pending file is not taken up: until the rename, the old save is the
        // valid one.
        if (instant == "pending file complete, not renamed") File.WriteAllBytes(StorePath + ".new", after);
        if (instant == "pending copy cut short") File.WriteAllBytes(CopyPath + ".new", before[..3]);

        var reopened = ValueStore.OpenAt(StorePath);
        Assert.Equal(gold, reopened.GetInt("gold"));
        // A leftover pending file is no damage to the save itself.
        Assert.False(reopened.WasDamaged);
        // A further save must get past whatever the kill left behind.
        reopened.SetInt("gold", 400);
        Assert.True(reopened.Save());
        Assert.Equal(400, ValueStore.OpenAt(StorePath).GetInt("gold"));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("copy")]
    public void A_failed_write_is_reported_keeps_the_last_good_save_and_goes_out_with_the_next_save(string blocked)
    {
        TwoSaves();
        var store = ValueStore.OpenAt(StorePath);
        string? reported = null;
        store.SaveFailed += reason => reported = reason;
        store.SetInt("gold", 999);
        // A folder where the pending file must go makes the disk refuse the write, whoever runs the tests.
        var obstacle = (blocked == "file" ? StorePath : CopyPath) + ".new";
        // The inner folder keeps the obstacle from being empty, so it cannot simply be removed or
        // replaced.
        Directory.CreateDirectory(Path.Combine(obstacle, "inside"));

        Assert.False(store.Save());
        Assert.NotNull(reported);
        Assert.Contains(StorePath, store.LastSaveError);
        // The value stays in memory marked as unsaved, which is what lets the later save write 999
        // without setting it again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(250, ValueStore.OpenAt(StorePath).GetInt("gold"));

        Directory.Delete(obstacle, recursive: true);
        Assert.True(store.Save());
        Assert.Null(store.LastSaveError);
        Assert.Equal(999, ValueStore.OpenAt(StorePath).GetInt("gold"));
        // The failed attempt must not have moved the copy on: it holds the last good save, 250,
        // and not an older or half-made one.
        Assert.Equal(250, ValueStore.OpenAt(CopyPath).GetInt("gold"));
    }

    [Fact]
    public void A_failed_rename_leaves_the_last_good_save()
    {
        TwoSaves();
        var store = ValueStore.OpenAt(StorePath);
        store.SetInt("gold", 999);
        // Renaming a file over a folder that holds something fails.
        File.Delete(CopyPath);
        // Here the obstacle is at the copy's final name, not its pending one, so writing succeeds
        // and the rename is what fails.
        Directory.CreateDirectory(Path.Combine(CopyPath, "inside"));

        Assert.False(store.Save());
        // The file must still be in place with 250, even though the copy could not be replaced.
        Assert.Equal(250, ValueStore.OpenAt(StorePath).GetInt("gold"));
    }
}
