/*
 * Checks that DataFiles writes, replaces, reads and deletes files by relative name, and that
 * PathOf throws for names it does not accept.
 */
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Storage;

public class DataFilesTests
{
    [Fact]
    public void Files_are_written_whole_read_back_and_deleted() => Isolated.Run(() =>
    {
        Headless.Boot();
        Assert.Null(DataFiles.ReadText("notes/a.txt"));
        Assert.True(DataFiles.WriteText("notes/a.txt", "first"));
        Assert.True(DataFiles.WriteText("notes/a.txt", "second"));
        Assert.Equal("second", DataFiles.ReadText("notes/a.txt"));
        // No pending file may stay beside the finished one after a write.
        Assert.False(File.Exists(DataFiles.PathOf("notes/a.txt") + ".new"));
        Assert.True(DataFiles.WriteBytes("b.bin", [1, 2, 3]));
        Assert.Equal([1, 2, 3], DataFiles.ReadBytes("b.bin"));
        Assert.True(DataFiles.Delete("b.bin"));
        Assert.False(DataFiles.Exists("b.bin"));
        Assert.True(DataFiles.FreeBytes() > 0);
    });

    /// <summary>
    /// The refused forms are a step to the parent, an absolute path, an empty segment, a backslash
    /// and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a//b")]
    [InlineData("a\\b")]
    [InlineData("")]
    public void A_name_that_leaves_the_data_folder_is_refused(string name) =>
        Assert.Throws<ArgumentException>(() => DataFiles.PathOf(name));
}
