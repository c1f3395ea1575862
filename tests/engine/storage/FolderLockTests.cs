using System.Diagnostics;
using Farlane.Engine.Storage;
using Xunit;

namespace Farlane.Tests.Engine.Storage;

public sealed class FolderLockTests : IDisposable
{
    const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly string folder = Directory.CreateTempSubdirectory("farlane-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_ends()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Farlane.dll");
        using (var held = FolderLock.TryTake(folder, out _))
        {
            Assert.NotNull(held);
            // Without a display, so that the refusal's message box cannot open and wait for a click.
            var start = new ProcessStartInfo("dotnet") { ArgumentList = { game, "--data-dir", folder }, RedirectStandardError = true };
            foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"]) start.Environment.Remove(name);
            var second = Process.Start(start)!;
            var said = second.StandardError.ReadToEnd();
            second.WaitForExit();
            Assert.Equal(3, second.ExitCode);
            Assert.Contains("already running", said);
            Assert.Contains(folder, said);
            Assert.Null(FolderLock.TryTake(folder, out var refusal));
            Assert.True(refusal.InUse);
            Assert.Contains(folder, refusal.Sentence);
        }
        using var afterwards = FolderLock.TryTake(folder, out _);
        Assert.NotNull(afterwards);
    }

    /// <summary>
    /// A folder the game cannot make or write is a fault of its own, not another copy: the same answer (create a
    /// folder or write its lock, and fail) whether the folder is a file, lies under one, or has its lock taken by a
    /// folder, which the system refuses as it refuses a read-only folder.
    /// </summary>
    [Theory]
    [InlineData("a file", "it is a file")]
    [InlineData("a file/below", "cannot be made")]
    [InlineData("locked by a folder", "may not write there")]
    public void A_folder_that_cannot_be_used_is_refused_as_such_and_not_as_in_use(string asked, string why)
    {
        File.WriteAllText(Path.Combine(folder, "a file"), "");
        Directory.CreateDirectory(Path.Combine(folder, "locked by a folder", FolderLock.FileName));
        var path = Path.Combine(folder, asked);

        Assert.Null(FolderLock.TryTake(path, out var refusal));

        Assert.False(refusal.InUse);
        Assert.DoesNotContain("already running", refusal.Sentence);
        Assert.Contains(path, refusal.Sentence);
        Assert.Contains(why, refusal.Sentence);
    }

    [Fact]
    public void The_folder_it_makes_and_the_lock_are_the_owners_alone_even_a_lock_left_readable()
    {
        if (OperatingSystem.IsWindows()) return;
        var made = Path.Combine(folder, "new", "data");
        using (var taken = FolderLock.TryTake(made, out _)) Assert.NotNull(taken);
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(made));
        var lockFile = Path.Combine(made, FolderLock.FileName);
        Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(lockFile));

        File.SetUnixFileMode(lockFile, OwnerOnlyFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        using (var again = FolderLock.TryTake(made, out _)) Assert.NotNull(again);
        Assert.Equal(OwnerOnlyFile, File.GetUnixFileMode(lockFile));
    }
}
