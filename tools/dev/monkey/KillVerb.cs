using System.CommandLine;
using System.Globalization;
using Farlane.Engine.Storage;

namespace Farlane.Dev;

/// <summary>
/// <c>kills --count N</c>: starts the game again and again on one data folder, a mid-game profile at play under the
/// monkey's hands, and kills the process outright at a random moment each time, saves included. After each kill the
/// store must be whole and hold the last save the game saw complete, or a later one; and the next start must load
/// exactly what the store held, without falling back on its copy; or, after harm done to its files on purpose, exactly
/// what the harm left.
/// </summary>
static class KillVerb
{
    /// <summary>Real seconds a start may take to load the profile before the last check gives up.</summary>
    const double LoadSeconds = 120;

    public static Command Create()
    {
        var count = new Option<int>("--count") { Description = "How many kills", DefaultValueFactory = _ => 200 };
        var command = new Command("kills", "Kill the game at random moments and check that every start loads the last completed save") { count };
        command.SetAction(result => Run(result.GetValue(Verb.Seed), result.GetValue(count)));
        return command;
    }

    static int Run(int seed, int count)
    {
        var work = Path.Combine(Path.GetTempPath(), $"farlane-kills-{Environment.ProcessId}-{seed}");
        var folder = Path.Combine(work, "data");
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        var checker = new KillCheck();
        try
        {
            // One start more than kills: the last only loads, so that the last kill's store is checked as loaded too.
            for (var kill = 0; kill <= count && checker.Fault is null; kill++)
            {
                var journal = Path.Combine(work, $"journal-{kill}");
                // Every third start finds its files harmed in a way that leaves the store whole.
                MonkeyDamage.Kind? damage = kill % 3 == 1 ? MonkeyDamage.WholeFile[random.Next(MonkeyDamage.WholeFile.Length)] : null;
                using var child = MonkeyVerb.StartSession(seed + kill, kill, MonkeyStart.Mid, folder, journal, damage);
                try
                {
                    var last = kill == count;
                    var limit = DateTime.UtcNow.AddSeconds(last ? LoadSeconds : KillAfter(random, kill));
                    while (DateTime.UtcNow < limit && !child.HasExited && !(last && checker.HasLoaded(journal))) Thread.Sleep(10);
                    // The monkey may quit the game itself, which is one more way for a session to end.
                    if (child.HasExited && child.ExitCode != MonkeyVerb.QuitCode)
                    {
                        checker.Fail($"start {kill} ended by itself with code {child.ExitCode} before it was killed");
                        break;
                    }
                }
                finally
                {
                    // However this start ends, its game ends with it: a session left behind would play on for a day.
                    if (!child.HasExited) child.Kill();
                    child.WaitForExit();
                }
                checker.AfterKill(kill, journal, Path.Combine(folder, Prefs.FileName));
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        if (checker.Fault is not null)
        {
            Console.Error.WriteLine($"{checker.Fault}\n  replay: ./dev kills --seed {seed} --count {count}");
            return Verb.Failed;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{count} kills, {checker.Loads} starts loaded the last completed save, {checker.Saves} saves seen complete"));
        return Verb.Passed;
    }

    /// <summary>Mostly within the first seconds, start-up and its saves included; now and then deep into play.</summary>
    static double KillAfter(Random random, int kill) => 1 + random.NextDouble() * (kill % 5 == 4 ? 30 : 9);
}
