using System.Diagnostics;

namespace Farlane.Dev;

/// <summary>
/// Runs this tool again in a process of its own, because the engine keeps its state in statics: each scenario and
/// each benchmark starts from a clean engine. Output passes straight through.
/// </summary>
static class ChildRuns
{
    public static int Run(params string[] args)
    {
        using var process = Start(args);
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>Starts the child and leaves it running, for a caller that ends it its own way.</summary>
    public static Process Start(params string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ChildRuns).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException($"Could not start {start.FileName}.");
    }
}
