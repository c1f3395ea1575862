using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Farlane.Data;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Dev.Bench;

/// <summary>
/// <c>boot.s</c>: how long the real game takes from the start of its process to where a player first acts, the worse
/// of a returning player's menu and a new player's first hunt (target at most 3). The game runs as shipped, from its
/// own build in a window of 1280 x 720 on the real clock (offscreen under <c>./dev</c>), so the runtime's start, the window, the OpenGL context
/// and every picture on the way count; the figure is read from the game's log, which notes each scene as it arrives
/// with the time since the process started. The start-up's own fixed pauses (four of 0.02 s) are left in.
/// </summary>
static partial class BootBench
{
    const int TimeoutSeconds = 60;

    [Registers]
    static void Register() => Benchmarks.Register("boot", report =>
    {
        var menu = Measure(returning: true);
        var hunt = Measure(returning: false);
        Console.Error.WriteLine($"to the menu {menu:F2} s, to the first hunt {hunt:F2} s");
        report.Figure("boot.menu.s", menu);
        report.Figure("boot.hunt.s", hunt);
        report.Figure("boot.s", Math.Max(menu, hunt));
    });

    /// <summary>Starts the game on a fresh data folder and returns the seconds it took to reach its first scene after the boot scene.</summary>
    static double Measure(bool returning)
    {
        var data = Directory.CreateTempSubdirectory("farlane-boot-").FullName;
        try
        {
            if (returning)
            {
                var prefs = ValueStore.OpenAt(Path.Combine(data, "prefs.values"));
                prefs.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                prefs.Save();
            }
            var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in (string[])[Path.Combine(AppContext.BaseDirectory, "Farlane.dll"), "--data-dir", data, "--window", "1280x720", "--quality", "low"])
                start.ArgumentList.Add(arg);
            using var game = Process.Start(start) ?? throw new InvalidOperationException("Could not start the game.");
            game.OutputDataReceived += static (_, _) => { };
            game.ErrorDataReceived += static (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            try
            {
                var scene = returning ? Global.MenuSceneName : Global.GetMapName(1);
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed.TotalSeconds < TimeoutSeconds && !game.HasExited)
                {
                    if (Arrival(Path.Combine(data, "farlane.log"), scene) is { } seconds) return seconds;
                    Thread.Sleep(50);
                }
                throw new InvalidOperationException($"The game did not reach {scene} within {TimeoutSeconds} s{(game.HasExited ? $"; it ended with {game.ExitCode}" : "")}.");
            }
            finally
            {
                if (!game.HasExited) game.Kill();
                game.WaitForExit();
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static double? Arrival(string log, string scene)
    {
        if (!File.Exists(log)) return null;
        using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        foreach (Match match in ArrivalLine().Matches(new StreamReader(stream).ReadToEnd()))
            if (match.Groups[1].Value == scene) return double.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        return null;
    }

    [GeneratedRegex(@"Scene (\S+) loaded, ([0-9.]+) s after the game started")]
    private static partial Regex ArrivalLine();
}
