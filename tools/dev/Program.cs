using System.CommandLine;
using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// The developer tool. Every verb runs the real game windowless in a temporary data folder, takes --seed, and exits
/// non-zero on any failure, logged error or wait that does not end.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        Log.Sink = ConsoleLog.Write;
        if (args is ["isolate", var assembly, var type, var method]) return Isolate.Run(assembly, type, method);
        var root = new RootCommand("Farlane's developer tool: scenarios, the content check and benchmarks")
        {
            Verb.Seed,
            CheckVerb.Create(),
            CharactersVerb.Create(),
            RunVerb.Create(),
            BenchVerb.Create(),
            ShotsVerb.Create(),
            SoundsVerb.Create(),
            Release.ReleaseVerb.Create(),
            Campaign.CampaignVerb.Create(),
            SheetsVerb.Create(),
        };
        foreach (var command in MonkeyVerb.Create()) root.Subcommands.Add(command);
        root.Subcommands.Add(KillVerb.Create());
        return root.Parse(args).Invoke();
    }
}
