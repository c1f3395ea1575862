using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Farlane.Tests.Desktop;

/// <summary>
/// A game process with a real window on the X display, driven as a player would: xdotool moves the real pointer,
/// clicks and types, and the screen's pixels are read back from the X server.
/// </summary>
sealed partial class WindowedProcess : IDisposable
{
    static readonly string testFolder = AppContext.BaseDirectory;
    readonly Process process;
    readonly ConcurrentQueue<string> lines = new();
    readonly System.Text.StringBuilder errors = new();

    public long Window { get; private set; }

    WindowedProcess(ProcessStartInfo start, string audioDriver = "dummy")
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = Display.Name;
        start.Environment.Remove("SDL_VIDEO_DRIVER");
        start.Environment["SDL_AUDIO_DRIVER"] = audioDriver;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lines.Enqueue(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>The shipped game, with its own command line.</summary>
    public static WindowedProcess Game(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(testFolder, "Farlane.dll") } };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new WindowedProcess(start);
    }

    /// <summary>The shipped game on one of the system's own sound drivers, such as "alsa", rather than the silent one.</summary>
    public static WindowedProcess GameHearing(string audioDriver, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(testFolder, "Farlane.dll") } };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new WindowedProcess(start, audioDriver);
    }

    /// <summary>Sends the process a signal by its name, such as TERM, as the system does at a logout.</summary>
    public void Signal(string name) => Process.Start("kill", [$"-{name}", process.Id.ToString()])!.WaitForExit();

    /// <summary>A game started as a player starts it: an executable of its own, such as an unpacked release's.</summary>
    public static WindowedProcess Executable(string path, params string[] arguments)
    {
        var start = new ProcessStartInfo(path);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new WindowedProcess(start);
    }

    /// <summary>The developer tool, with its own command line.</summary>
    public static WindowedProcess Dev(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(testFolder, "farlane-dev.dll") } };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        return new WindowedProcess(start);
    }

    /// <summary>A static method of the tests, run in its own process by the developer tool.</summary>
    public static WindowedProcess Body(Type type, string method, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { ArgumentList = { Path.Combine(testFolder, "farlane-dev.dll"), "isolate", type.Assembly.Location, type.FullName!, method } };
        start.Environment["FARLANE_TEST_DATA"] = dataFolder;
        return new WindowedProcess(start);
    }

    /// <summary>
    /// Waits for the game's window. A search can end empty-handed when another test's window goes away while it looks,
    /// as the display is shared, so it looks again until the window shows or a minute has passed.
    /// </summary>
    public void WaitForWindow(string title)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var found = Xdo("search", "--sync", "--onlyvisible", "--name", "^" + title + "$");
            if (long.TryParse(found.Split('\n')[0], out var window))
            {
                Window = window;
                return;
            }
            if (clock.Elapsed > TimeSpan.FromMinutes(1) || process.HasExited)
                throw new TimeoutException($"No window named {title} showed.\n{Errors}");
            Thread.Sleep(100);
        }
    }

    public (int X, int Y, int Width, int Height) Geometry()
    {
        var match = GeometryPattern().Match(Xdo("getwindowgeometry", Window.ToString()));
        return (int.Parse(match.Groups[1].Value), int.Parse(match.Groups[2].Value), int.Parse(match.Groups[3].Value), int.Parse(match.Groups[4].Value));
    }

    /// <summary>Waits until the screen shows <paramref name="expected"/> at a point of the window, or fails with what it showed.</summary>
    public void ExpectPixel(int x, int y, (int R, int G, int B) expected, string what)
    {
        var (wx, wy, _, _) = Geometry();
        var seen = (0, 0, 0);
        for (var tries = 0; tries < 100; tries++)
        {
            seen = X11.Pixel(wx + x, wy + y);
            if (seen == expected) return;
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException($"{what}: the window showed {seen} at {x},{y}, expected {expected}.\n{Errors}");
    }

    /// <summary>Waits for a line on the process's output that starts with <paramref name="prefix"/>, and returns it.</summary>
    public string ExpectLine(string prefix)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            while (lines.TryDequeue(out var line))
                if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
            Thread.Sleep(20);
        }
        throw new Xunit.Sdk.XunitException($"No line starting \"{prefix}\" came.\n{Errors}");
    }

    public int WaitForExit(int seconds = 20)
    {
        if (!process.WaitForExit(seconds * 1000)) throw new Xunit.Sdk.XunitException($"The game did not end within {seconds} s.\n{Errors}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public string Errors { get { lock (errors) return errors.ToString(); } }

    public static string Xdo(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Display.Name;
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var xdo = Process.Start(start)!;
        var output = xdo.StandardOutput.ReadToEnd();
        if (!xdo.WaitForExit(15_000)) { xdo.Kill(); throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not end."); }
        return output.Trim();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    [GeneratedRegex(@"Position: (\d+),(\d+).*\n\s*Geometry: (\d+)x(\d+)", RegexOptions.Singleline)]
    private static partial Regex GeometryPattern();
}
