using System.Formats.Tar;
using System.IO.Compression;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Xunit;

namespace Farlane.Tests.Desktop;

/// <summary>
/// The Linux release as a player gets it: made by <c>./dev release</c>, unpacked, and started from its own executable
/// in a real window, with no SDK in the way. It must reach the menu of a returning player and quit cleanly when the
/// window is closed. Costs about a minute: the publish, then one start-up.
/// </summary>
[Collection(nameof(RealWindowTests))]
public sealed class ReleaseTests : IDisposable
{
    const string Target = "linux-x64";
    const int PublishSeconds = 600, MenuSeconds = 120;

    readonly string folder = Directory.CreateTempSubdirectory("farlane-release-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_unpacked_linux_archive_starts_to_the_menu_with_its_licences_and_quits_with_0()
    {
        if (!OperatingSystem.IsLinux() || System.Runtime.InteropServices.RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64) return;
        var archives = Path.Combine(folder, "archives");
        using (var release = WindowedProcess.Dev("release", Target, "--out", archives))
            Assert.True(release.WaitForExit(PublishSeconds) == 0, $"./dev release {Target} failed.\n{release.Errors}");
        var archive = Assert.Single(Directory.GetFiles(archives, $"Farlane-*-{Target}.tar.gz"));

        var unpacked = Path.Combine(folder, "unpacked");
        using (var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress))
            TarFile.ExtractToDirectory(gzip, Directory.CreateDirectory(unpacked).FullName, overwriteFiles: false);
        var game = Path.Combine(Assert.Single(Directory.GetDirectories(unpacked)), "Farlane");
        Assert.True((File.GetUnixFileMode(game) & UnixFileMode.UserExecute) != 0, "the game's executable lost its mode in the archive");
        var licences = Path.Combine(Path.GetDirectoryName(game)!, "licences");
        foreach (var text in (string[])["ppy.SDL3-CS.txt", "Open-Sans.txt", "Noto-Sans.txt", $"Microsoft.NETCore.App.Runtime.{Target}/THIRD-PARTY-NOTICES.TXT", "SkiaSharp.NativeAssets.Linux/THIRD-PARTY-NOTICES.txt"])
            Assert.True(File.Exists(Path.Combine(licences, text)), $"the archive lacks licences/{text}");

        var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var prefs = ValueStore.OpenAt(Path.Combine(data, "prefs.values"));
        prefs.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        prefs.Save();

        using var played = WindowedProcess.Executable(game, "--data-dir", data, "--window", "1280x720");
        played.WaitForWindow("Farlane");
        var log = Path.Combine(data, "farlane.log");
        var deadline = DateTime.UtcNow.AddSeconds(MenuSeconds);
        while (!LogSays(log, $"Scene {Farlane.Data.Global.MenuSceneName} loaded") && DateTime.UtcNow < deadline) Thread.Sleep(200);
        Assert.True(LogSays(log, $"Scene {Farlane.Data.Global.MenuSceneName} loaded"), $"the menu did not come within {MenuSeconds} s; the log:\n{Read(log)}\n{played.Errors}");
        X11.RequestClose(played.Window);
        Assert.Equal(0, played.WaitForExit());
        Assert.DoesNotContain(" ERR ", Read(log));
    }

    static bool LogSays(string log, string words) => Read(log).Contains(words, StringComparison.Ordinal);

    /// <summary>The log as it stands; the game holds it open for writing, so it is read shared.</summary>
    static string Read(string log)
    {
        if (!File.Exists(log)) return "";
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
