using System.Diagnostics;
using Farlane.Engine.Storage;
using Xunit;

namespace Farlane.Tests.Engine.Storage;

public sealed class FolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("farlane-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_ends()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Farlane.dll");
        using (var held = FolderLock.TryTake(folder, out _))
        {
            Assert.NotNull(held);
            var second = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { game, "--data-dir", folder }, RedirectStandardError = true })!;
            var said = second.StandardError.ReadToEnd();
            second.WaitForExit();
            Assert.NotEqual(0, second.ExitCode);
            Assert.Contains("already running", said);
            Assert.Contains(folder, said);
            Assert.Null(FolderLock.TryTake(folder, out var refusal));
            Assert.Contains(folder, refusal);
        }
        using var afterwards = FolderLock.TryTake(folder, out _);
        Assert.NotNull(afterwards);
    }
}
