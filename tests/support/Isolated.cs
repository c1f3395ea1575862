using System.Diagnostics;

namespace Farlane.Tests.Support;

/// <summary>
/// Runs a test body in a fresh process, because the engine and the game keep their state in statics. The body must
/// capture nothing: it is found again by its method in the child.
/// </summary>
public static class Isolated
{
    static readonly string devTool = Path.Combine(AppContext.BaseDirectory, "farlane-dev.dll");

    /// <summary>
    /// A body that outlives this is taken as hung. The heaviest bodies build every creature on every core, and with the
    /// whole suite running beside them they need several times what they take alone.
    /// </summary>
    const int HungAfterSeconds = 300;

    public static void Run(Action body, int timeoutSeconds = HungAfterSeconds)
    {
        var method = body.Method;
        if (body.Target is { } target && target.GetType().GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic).Length > 0)
            throw new ArgumentException("An isolated test body must not capture variables.", nameof(body));
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { devTool, "isolate", method.DeclaringType!.Assembly.Location, method.DeclaringType.FullName!, method.Name },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{method.Name} did not end within {timeoutSeconds} s.\n{Said(output)}");
        }
        // A process the body started and left running would hold the output open, and the suite would wait for it.
        if (!Task.WaitAll([output, error], TimeSpan.FromSeconds(OutputClosesSeconds)))
            throw new Xunit.Sdk.XunitException($"{method.Name} ended, but a process it started still runs and holds its output.");
        if (process.ExitCode != 0)
            throw new Xunit.Sdk.XunitException($"{method.Name} failed in its own process:\n{error.Result}\n{output.Result}");
    }

    const int OutputClosesSeconds = 30;

    static string Said(Task<string> output) => output.Wait(TimeSpan.FromSeconds(OutputClosesSeconds)) ? output.Result : "";
}
