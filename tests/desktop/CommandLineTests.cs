/*
 * Starts the built game as a child process and judges it by exit code and printed text. Every test
 * goes through Run, which takes the display variables out of the child's environment, so no window
 * can open. Wrong options and unusable data folders must be refused, help and version must answer,
 * and a valid start must get as far as missing its display.
 */
using System.Diagnostics;
using Xunit;

namespace Farlane.Tests.Desktop;

public class CommandLineTests
{
    static (int Code, string Output, string Errors) Run(bool withDisplay, params string[] arguments)
    {
        // ArgumentList hands over each argument whole, so the empty path and the names with spaces
        // below need no quoting.
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Farlane.dll") }, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        if (!withDisplay)
            foreach (var name in (string[])["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER"]) start.Environment.Remove(name);
        using var game = Process.Start(start)!;
        // Both pipes must be drained together: reading one to its end first could leave the game
        // stuck on a full buffer in the other.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, output.Result, errors);
    }

    /// <summary>
    /// The last argument of each case is the one the error must quote. 479x270 and 480x269 each
    /// fall one pixel short of the 480x270 accepted further down.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "wide")]
    [InlineData("--window", "100x100")]
    [InlineData("--window", "479x270")]
    [InlineData("--window", "480x269")]
    [InlineData("--quality", "ultra")]
    [InlineData("--hunt", "DailyHunting:100")]
    [InlineData("--developer", "--hunt", "Swimming:3")]
    [InlineData("--developer", "--hunt", "Wanted:0")]
    [InlineData("--backend", "remote")]
    [InlineData("--lang", "xx")]
    public void A_wrong_option_prints_the_usage_and_fails(params string[] arguments)
    {
        var (code, output, errors) = Run(false, arguments);
        Assert.NotEqual(0, code);
        Assert.Contains("--data-dir", output + errors);
        Assert.Contains(arguments[^1], errors);
    }

    /// <summary>The data folder is refused before anything starts: one sentence that names it, and 1, never a stack trace.</summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("a file", "is a file")]
    [InlineData("a file/below", "cannot be made")]
    [InlineData("locked by a folder", "may not write there")]
    public void A_data_folder_that_cannot_be_used_is_refused_in_one_sentence_with_1(string asked, string why)
    {
        var folder = Directory.CreateTempSubdirectory("farlane-baddir-").FullName;
        File.WriteAllText(Path.Combine(folder, "a file"), "");
        // A folder holding the lock file's name keeps the game from making that file there.
        Directory.CreateDirectory(Path.Combine(folder, "locked by a folder", "running.lock"));
        // Path.Combine with an empty name would give the usable parent folder, so the empty case
        // is passed on as it is.
        var dataDir = asked.Length == 0 ? "" : Path.Combine(folder, asked);
        var (code, _, errors) = Run(false, "--data-dir", dataDir);
        // Deleted before the asserts, so a failed one leaves no folder behind.
        Directory.Delete(folder, recursive: true);
        Assert.Equal(1, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(why, line);
        // Every string contains the empty one, so for an empty path the option's name is looked
        // for instead.
        Assert.Contains(dataDir.Length == 0 ? "--data-dir" : dataDir, line);
        Assert.EndsWith(".", line.TrimEnd());
    }

    [Fact]
    public void Help_and_version_answer_without_a_window()
    {
        var help = Run(false, "--help");
        Assert.Equal(0, help.Code);
        foreach (var option in (string[])["--data-dir", "--window", "--fullscreen", "--quality", "--developer", "--backend", "--version"]) Assert.Contains(option, help.Output);
        var version = Run(false, "--version");
        Assert.Equal(0, version.Code);
        Assert.StartsWith("0.", version.Output);
    }

    /// <summary>The smallest window the game keeps is taken: without a display the run gets as far as asking for one.</summary>
    [Fact]
    public void The_smallest_window_the_game_keeps_is_taken_on_the_command_line()
    {
        var folder = Directory.CreateTempSubdirectory("farlane-smallest-").FullName;
        var (code, _, errors) = Run(false, "--data-dir", folder, "--window", "480x270");
        Directory.Delete(folder, recursive: true);
        Assert.NotEqual(0, code);
        // The run fails either way; an error about the display and not the option shows that the
        // size was accepted.
        Assert.DoesNotContain("--window", errors);
        Assert.Contains("display", errors);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_sentence_and_fails()
    {
        var folder = Directory.CreateTempSubdirectory("farlane-nodisplay-").FullName;
        var (code, _, errors) = Run(false, "--data-dir", folder);
        Directory.Delete(folder, recursive: true);
        Assert.NotEqual(0, code);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("display", lines[0]);
        Assert.EndsWith(".", lines[0].TrimEnd());
    }
}
