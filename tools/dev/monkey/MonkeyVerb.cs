using System.CommandLine;
using System.Globalization;
using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// <c>monkey --minutes M --seeds N</c>: random but plausible input for M game minutes on each of N seeds, from
/// --seed on, the seeds taking turns at a new, a mid-game and a finished profile (or all one, with --start). Each
/// session runs in a process of its own; when the monkey quits the game, the next session starts on the same data
/// folder with the time left, as a player starting the game again. Prints each fault with what replays it.
/// </summary>
static class MonkeyVerb
{
    public const int QuitCode = 2;
    const string SessionVerb = "monkey-session";

    static readonly Option<double> minutes = new("--minutes") { Description = "Game minutes for each seed", DefaultValueFactory = _ => 60 };
    static readonly Option<int> seeds = new("--seeds") { Description = "How many seeds, from --seed on", DefaultValueFactory = _ => 10 };
    static readonly Option<string?> start = new("--start") { Description = "new, mid or finished for every seed; by default they take turns" };

    public static IEnumerable<Command> Create()
    {
        var command = new Command("monkey", "Random input for game minutes on many seeds; prints each fault with its seed") { minutes, seeds, start };
        command.SetAction(result => Run(result.GetValue(Verb.Seed), result.GetValue(seeds), result.GetValue(minutes), result.GetValue(start)));
        yield return command;

        var session = new Option<int>("--session");
        var seconds = new Option<double>("--seconds");
        var dataDir = new Option<string>("--data-dir") { Required = true };
        var report = new Option<string>("--report") { Required = true };
        var journal = new Option<string?>("--journal");
        var damage = new Option<string?>("--damage");
        var one = new Command(SessionVerb, "One session of a monkey run") { Hidden = true };
        foreach (var option in new Option[] { session, seconds, dataDir, report, start, journal, damage }) one.Options.Add(option);
        one.SetAction(result => Session(result.GetValue(Verb.Seed), result.GetValue(session), MonkeyStarts.Parse(result.GetValue(start) ?? "new"),
            result.GetValue(seconds), result.GetValue(dataDir)!, result.GetValue(report)!, result.GetValue(journal),
            result.GetValue(damage) is { } kind ? Enum.Parse<MonkeyDamage.Kind>(kind) : null));
        yield return one;
    }

    static int Run(int firstSeed, int seedCount, double minutesEach, string? only)
    {
        var faults = 0;
        for (var k = 0; k < seedCount; k++)
        {
            var seed = firstSeed + k;
            var profile = only is null ? MonkeyStarts.ForSeed(k) : MonkeyStarts.Parse(only);
            if (!PlaySeed(seed, profile, minutesEach * 60))
            {
                faults++;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  replay: ./dev monkey --seed {seed} --seeds 1 --start {profile.ToString().ToLowerInvariant()} --minutes {minutesEach}"));
            }
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seedCount - faults} seeds clean, {faults} with a fault, {minutesEach * seedCount / 60:0.#} game hours"));
        return faults == 0 ? Verb.Passed : Verb.Failed;
    }

    static bool PlaySeed(int seed, MonkeyStart profile, double seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"farlane-monkey-{Environment.ProcessId}-{seed}");
        Directory.CreateDirectory(folder);
        var report = Path.Combine(folder, "monkey.played");
        try
        {
            var played = 0.0;
            for (var session = 0; played < seconds; session++)
            {
                string[] arguments = [SessionVerb, "--seed", Text(seed), "--session", Text(session), "--start", profile.ToString(),
                    "--seconds", Text(seconds - played), "--data-dir", folder, "--report", report];
                if (DamageFor(seed, session) is { } damage) arguments = [.. arguments, "--damage", damage.ToString()];
                var code = ChildRuns.Run(arguments);
                played += File.Exists(report) ? double.Parse(File.ReadAllText(report), CultureInfo.InvariantCulture) : 0;
                if (code == Verb.Passed) break;
                if (code != QuitCode) return false;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"seed {seed} from a {profile.ToString().ToLowerInvariant()} profile: {played / 60:0.#} game minutes, no fault"));
            return true;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The harm done before a session, drawn from the seed and the session so that a replay does it again: every
    /// other session or so, of any kind but the scribble over a store that only a later session has written.
    /// </summary>
    static MonkeyDamage.Kind? DamageFor(int seed, int session)
    {
        var random = new Random(seed * 104_729 + session);
        if (random.Next(2) == 0) return null;
        var kinds = session == 0 ? MonkeyDamage.WholeFile : MonkeyDamage.All;
        return kinds[random.Next(kinds.Length)];
    }

    /// <summary>Starts one session in a process of its own and leaves it running, for a caller that kills it.</summary>
    public static System.Diagnostics.Process StartSession(int seed, int session, MonkeyStart profile, string folder, string journal,
        MonkeyDamage.Kind? damage = null)
    {
        string[] arguments = [SessionVerb, "--seed", Text(seed), "--session", Text(session), "--start", profile.ToString(),
            "--seconds", Text(24 * 3600.0), "--data-dir", folder, "--report", Path.Combine(folder, "monkey.played"), "--journal", journal];
        if (damage is { } kind) arguments = [.. arguments, "--damage", kind.ToString()];
        return ChildRuns.Start(arguments);
    }

    static int Session(int seed, int session, MonkeyStart profile, double seconds, string folder, string report, string? journal, MonkeyDamage.Kind? damage)
    {
        var saves = journal is null ? null : new SaveJournal(journal);
        var run = new MonkeyRun(seed, session) { AfterStep = saves is null ? null : saves.AfterStep, Damage = damage, AfterDamage = saves is null ? null : saves.AfterDamage };
        MonkeyRun.Ending ending;
        using (var host = WindowlessHost.Boot(seed, folder))
        using (new Watchdog(() => $"monkey seed {seed} session {session}"))
        {
            ending = run.Play(host, profile, seconds, Console.Out);
            File.WriteAllText(report, run.SecondsPlayed.ToString("R", CultureInfo.InvariantCulture));
            if (ending == MonkeyRun.Ending.Fault) Console.Error.WriteLine(run.Fault);
        }
        if (ending == MonkeyRun.Ending.Fault) return Verb.Failed;
        // Quitting runs the quit hooks, which may log; that counts as much as a fault in play.
        if (MonkeyChecks.LoggedError() is { } error)
        {
            Console.Error.WriteLine($"fault at seed {seed}, session {session}, on quitting: {error}");
            return Verb.Failed;
        }
        return ending == MonkeyRun.Ending.Quit ? QuitCode : Verb.Passed;
    }

    static string Text(double value) => value.ToString("R", CultureInfo.InvariantCulture);
    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
