/*
 * Splits the work by how many names it is given. One name is measured in this process; none or
 * several become one child run each, and since a child is passed a single name, it measures and
 * starts no further children. A run of several passes only if each child passed.
 */
using System.CommandLine;
using System.Globalization;

namespace Farlane.Dev;

/// <summary><c>bench [NAME...]</c>: runs benchmarks, each in a process of its own, and prints one line per figure.</summary>
static class BenchVerb
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "Benchmarks to run; all of them when none is named", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("bench", "Measure the engine: one line per figure, \"name value\"") { names };
        command.SetAction(result => Run(result.GetValue(names) ?? [], result.GetValue(Verb.Seed)));
        return command;
    }

    static int Run(string[] names, int seed)
    {
        if (names.Length == 1) return MeasureHere(Benchmarks.Get(names[0]));
        // Names are looked up before the first child starts, so an unknown one throws with nothing
        // measured.
        var chosen = new List<Benchmark>();
        if (names.Length == 0) chosen.AddRange(Benchmarks.All);
        else foreach (var name in names) chosen.Add(Benchmarks.Get(name));
        // A failing child only adds to the count, so the benchmarks after it still run.
        var failed = 0;
        foreach (var benchmark in chosen)
            if (ChildRuns.Run("bench", benchmark.Name, "--seed", seed.ToString(CultureInfo.InvariantCulture)) != Verb.Passed) failed++;
        return failed == 0 ? Verb.Passed : Verb.Failed;
    }

    static int MeasureHere(Benchmark benchmark)
    {
        using (new Watchdog(() => $"benchmark \"{benchmark.Name}\""))
            benchmark.Measure(new BenchReport(Console.Out));
        return Verb.Finish(Verb.Passed);
    }
}
