using System.CommandLine;
using System.Globalization;
using Farlane.Engine;

namespace Farlane.Dev;

/// <summary><c>run NAME...</c>: plays scenarios windowless, each in a process of its own; with no name, lists them.</summary>
static class RunVerb
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "Scenarios to play", Arity = ArgumentArity.ZeroOrMore };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Play on this data folder and keep it, so that a later run starts from what this one saved",
        };
        var command = new Command("run", "Play named scenarios; with no name, list them") { names, dataDir };
        command.SetAction(result => Run(result.GetValue(names) ?? [], result.GetValue(Verb.Seed), result.GetValue(dataDir)));
        return command;
    }

    static int Run(string[] names, int seed, string? dataDir)
    {
        if (names.Length == 0) return List();
        foreach (var name in names)
            if (!Scenarios.Exists(name))
            {
                Console.Error.WriteLine($"No scenario named \"{name}\"; ./dev run lists them.");
                return Verb.Failed;
            }
        if (names.Length == 1) return PlayHere(names[0], seed, dataDir);
        var failed = 0;
        foreach (var name in names)
        {
            string[] args = ["run", name, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
            if (dataDir is not null) args = [.. args, "--data-dir", dataDir];
            if (ChildRuns.Run(args) != Verb.Passed) failed++;
        }
        Console.WriteLine($"{names.Length - failed} passed, {failed} failed");
        return failed == 0 ? Verb.Passed : Verb.Failed;
    }

    static int List()
    {
        foreach (var scenario in Scenarios.All) Console.WriteLine($"{scenario.Name,-24} {scenario.Summary}");
        return Verb.Passed;
    }

    static int PlayHere(string name, int seed, string? dataDir)
    {
        using (var host = WindowlessHost.Boot(seed, dataDir))
        using (new Watchdog(() => Scenarios.Playing?.Doing ?? $"scenario \"{name}\""))
        {
            try
            {
                var result = Scenarios.Play(Scenarios.Get(name), host.Step);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name}: passed, {result.Steps} steps in {result.LogicSteps / (double)Time.StepsPerSecond:0.##} s of game time"));
            }
            catch (ScenarioFailedException e)
            {
                Console.Error.WriteLine(e.Message);
                return Verb.Failed;
            }
        }
        return Verb.Finish(Verb.Passed);
    }
}
