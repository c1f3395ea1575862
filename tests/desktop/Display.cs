using System.Diagnostics;

namespace Farlane.Tests.Desktop;

/// <summary>
/// The X display for real-window tests: the one in DISPLAY (./test starts one), or else a private virtual display
/// started once for this test run and left when the run ends.
/// </summary>
static class Display
{
    const int FirstPrivateNumber = 140;
    static readonly Lazy<string> name = new(Find);

    public static string Name => name.Value;

    static string Find()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given) return given;
        var n = FirstPrivateNumber;
        while (File.Exists($"/tmp/.X{n}-lock")) n++;
        var server = Process.Start(new ProcessStartInfo("Xvfb") { ArgumentList = { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }, RedirectStandardError = true })!;
        // Ended politely, so that the server removes its lock file and the number is free for the next run.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => { if (!server.HasExited) Process.Start("kill", ["-TERM", server.Id.ToString()])?.WaitForExit(); };
        for (var tries = 0; tries < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); tries++) Thread.Sleep(50);
        return $":{n}";
    }
}
