using System.CommandLine;
using System.Globalization;
using Farlane.Desktop;
using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// <c>run NAME...</c>: plays scenarios windowless, each in a process of its own, as many at once as there are cores;
/// with no name, lists them.
/// <c>--shots DIR</c> writes DIR/NAME.png of how each one ends; <c>--window</c> plays one in the real window instead,
/// one logic step a picture on the stepped clock, or with <c>--real-time</c> on the real clock, with its input sent as
/// real X events (xdotool); <c>--fps N</c> caps the window's pictures a second.
/// </summary>
static class RunVerb
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "Scenarios to play", Arity = ArgumentArity.ZeroOrMore };
        var shots = new Option<string?>("--shots") { Description = "Write DIR/NAME.png of the last picture of each scenario" };
        var window = new Option<bool>("--window") { Description = "Play one scenario in the real window" };
        var realTime = new Option<bool>("--real-time") { Description = "With --window: on the real clock, as a player plays, the input taking real time" };
        var fps = PicturesOption();
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Play on this data folder and keep it, so that a later run starts from what this one saved",
        };
        var command = new Command("run", "Play named scenarios; with no name, list them") { names, shots, window, realTime, fps, dataDir };
        command.SetAction(result => Run(
            result.GetValue(names) ?? [], result.GetValue(Verb.Seed), result.GetValue(shots), result.GetValue(window), result.GetValue(dataDir),
            result.GetValue(realTime), result.GetValue(fps)));
        return command;
    }

    /// <summary><c>--fps N</c>: the most pictures a second the real window draws.</summary>
    public static Option<double> PicturesOption() => new("--fps")
    {
        Description = "With the real window: draw at most this many pictures a second (default 60)",
        DefaultValueFactory = _ => DesktopHost.DefaultPicturesPerSecond,
    };

    static int Run(string[] names, int seed, string? shots, bool window, string? dataDir, bool realTime, double fps)
    {
        if (names.Length == 0) return List();
        if (!window && (realTime || fps != DesktopHost.DefaultPicturesPerSecond) || !(fps > 0))
        {
            Console.Error.WriteLine("--real-time and --fps are for the real window: add --window; --fps takes a number above 0.");
            return Verb.Failed;
        }
        foreach (var name in names)
            if (!Scenarios.Exists(name))
            {
                Console.Error.WriteLine($"No scenario named \"{name}\"; ./dev run lists them.");
                return Verb.Failed;
            }
        if (window)
        {
            if (names.Length == 1 && shots is null) return PlayInWindow(names[0], seed, dataDir, new WindowPace(realTime, fps));
            Console.Error.WriteLine("--window plays one scenario, and takes no --shots: its pictures are on the screen.");
            return Verb.Failed;
        }
        if (names.Length == 1) return PlayHere(names[0], seed, shots, dataDir);
        var runs = names.Select(name =>
        {
            List<string> args = ["run", name, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
            if (shots is not null) args.AddRange(["--shots", shots]);
            if (dataDir is not null) args.AddRange(["--data-dir", dataDir]);
            return args.ToArray();
        }).ToList();
        // Scenarios on one data folder go in turn, each starting from what the one before saved; otherwise each has a
        // new folder of its own and they play side by side.
        var failed = dataDir is null ? ChildRuns.RunSideBySide(runs) : runs.Count(args => ChildRuns.Run(args) != Verb.Passed);
        Console.WriteLine($"{names.Length - failed} passed, {failed} failed");
        return failed == 0 ? Verb.Passed : Verb.Failed;
    }

    static int List()
    {
        foreach (var scenario in Scenarios.All) Console.WriteLine($"{scenario.Name,-24} {scenario.Summary}");
        return Verb.Passed;
    }

    static int PlayHere(string name, int seed, string? shots, string? dataDir)
    {
        using (var host = WindowlessHost.Boot(seed, dataDir))
        using (new Watchdog(() => Scenarios.Playing?.Doing ?? $"scenario \"{name}\""))
        using (var photographer = shots is null ? null : new Photographer(ShotSize.Default))
        {
            try
            {
                Snapshots.Begin(photographer, shots);
                var result = Scenarios.Play(Scenarios.Get(name), host.Step);
                Passed(name, result);
                if (photographer is not null)
                {
                    var path = Path.Combine(shots!, $"{name}.png");
                    photographer.Save(path);
                    Console.WriteLine(path);
                }
            }
            catch (ScenarioFailedException e)
            {
                Console.Error.WriteLine(e.Message);
                return Verb.Failed;
            }
        }
        return Verb.Finish(Verb.Passed);
    }

    static int PlayInWindow(string name, int seed, string? dataDir, WindowPace pace)
    {
        using (var host = WindowlessHost.Boot(seed, dataDir, realTime: pace.RealTime))
        using (new Watchdog(() => Scenarios.Playing?.Doing ?? $"scenario \"{name}\""))
        {
            var wall = System.Diagnostics.Stopwatch.StartNew();
            try
            {
                var result = WindowPlay.Play(Scenarios.Get(name), pace, out var pictures);
                Passed(name, result, (wall.Elapsed, pictures));
            }
            catch (Exception e) when (e is ScenarioFailedException or HostStartException)
            {
                Console.Error.WriteLine(e.Message);
                // Nothing repeats exactly on the real clock: a failure says the pace it met.
                if (pace.RealTime && e is ScenarioFailedException)
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"{name}: failed after {Time.StepCount / (double)Time.StepsPerSecond:0.##} s of game time, {wall.Elapsed.TotalSeconds:0.#} s of real time, {Time.FrameCount / wall.Elapsed.TotalSeconds:0.#} pictures a second"));
                return Verb.Failed;
            }
        }
        return Verb.Finish(Verb.Passed);
    }

    static void Passed(string name, ScenarioResult result, (TimeSpan Real, long Pictures)? window = null) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: passed, {result.Steps} steps in {result.LogicSteps / (double)Time.StepsPerSecond:0.##} s of game time")
            + (window is var (real, pictures) ? string.Create(CultureInfo.InvariantCulture, $", {real.TotalSeconds:0.#} s of real time, {pictures / real.TotalSeconds:0.#} pictures a second") : ""));
}
