using System.Diagnostics;
using System.Text;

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
    public static Process Start(params string[] args) => Process.Start(Info(args)) ?? throw new InvalidOperationException($"Could not start {Environment.ProcessPath}.");

    /// <summary>
    /// Runs one child for each set of arguments, as many at once as the machine has cores, and says how many failed.
    /// Each child's output is held until it ends and then printed whole, so that runs side by side never interleave.
    /// </summary>
    public static int RunSideBySide(IReadOnlyList<string[]> runs)
    {
        var failed = 0;
        var print = new object();
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, args =>
        {
            var (code, output) = RunHeld(args);
            lock (print)
            {
                Console.Write(output);
                Console.Out.Flush();
                if (code != Verb.Passed) failed++;
            }
        });
        return failed;
    }

    static (int Code, string Output) RunHeld(string[] args)
    {
        var info = Info(args);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        var output = new StringBuilder();
        using var process = new Process { StartInfo = info };
        void Take(object _, DataReceivedEventArgs line)
        {
            if (line.Data is null) return;
            lock (output) output.AppendLine(line.Data);
        }
        process.OutputDataReceived += Take;
        process.ErrorDataReceived += Take;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        process.WaitForExit();
        lock (output) return (process.ExitCode, output.ToString());
    }

    static ProcessStartInfo Info(string[] args)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(ChildRuns).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }
}
