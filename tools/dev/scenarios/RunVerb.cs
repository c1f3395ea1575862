using System.CommandLine;
using System.Globalization;
using Farlane.Desktop;
using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// <c>run NAME...</c>: plays scenarios windowless, each in a process of its own; with no name, lists them.
/// <c>--shots DIR</c> writes DIR/NAME.png of how each one ends; <c>--window</c> plays one in the real window instead,
/// still one logic step a picture on the stepped clock, with its input sent as real X events (xdotool).
/// </summary>
static class RunVerb
{
    public static Command Create()
    {
        var names = new Argument<string[]>("name") { Description = "Scenarios to play", Arity = ArgumentArity.ZeroOrMore };
        var shots = new Option<string?>("--shots") { Description = "Write DIR/NAME.png of the last picture of each scenario" };
        var window = new Option<bool>("--window") { Description = "Play one scenario in the real window" };
        var dataDir = new Option<string?>("--data-dir")
        {
            Description = "Play on this data folder and keep it, so that a later run starts from what this one saved",
        };
        var command = new Command("run", "Play named scenarios; with no name, list them") { names, shots, window, dataDir };
        command.SetAction(result => Run(
            result.GetValue(names) ?? [], result.GetValue(Verb.Seed), result.GetValue(shots), result.GetValue(window), result.GetValue(dataDir)));
        return command;
    }

    static int Run(string[] names, int seed, string? shots, bool window, string? dataDir)
    {
        if (names.Length == 0) return List();
        foreach (var name in names)
            if (!Scenarios.Exists(name))
            {
                Console.Error.WriteLine($"No scenario named \"{name}\"; ./dev run lists them.");
                return Verb.Failed;
            }
        if (window)
        {
            if (names.Length == 1 && shots is null) return PlayInWindow(names[0], seed, dataDir);
            Console.Error.WriteLine("--window plays one scenario, and takes no --shots: its pictures are on the screen.");
            return Verb.Failed;
        }
        if (names.Length == 1) return PlayHere(names[0], seed, shots, dataDir);
        var failed = 0;
        foreach (var name in names)
        {
            List<string> args = ["run", name, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
            if (shots is not null) args.AddRange(["--shots", shots]);
            if (dataDir is not null) args.AddRange(["--data-dir", dataDir]);
            if (ChildRuns.Run([.. args]) != Verb.Passed) failed++;
        }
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

    static int PlayInWindow(string name, int seed, string? dataDir)
    {
        ScenarioFailedException? failure = null;
        using (var host = WindowlessHost.Boot(seed, dataDir))
        using (new Watchdog(() => Scenarios.Playing?.Doing ?? $"scenario \"{name}\""))
        {
            DesktopHost window;
            try
            {
                window = DesktopHost.Open(new WindowOptions { Title = $"Farlane: {name}" });
            }
            catch (HostStartException e)
            {
                Console.Error.WriteLine(e.Message);
                return Verb.Failed;
            }
            using (window)
            {
                var player = new ScenarioPlayer(Scenarios.Get(name));
                Scenarios.Playing = player;
                PlayerInput.UseWindow(new XInput(window));
                // Without a window manager the keyboard goes where the pointer is, as it goes to a window clicked.
                PlayerInput.MoveTo(new System.Numerics.Vector2(Engine.Rendering.Screen.Width / 2f, Engine.Rendering.Screen.Height / 2f));
                try
                {
                    // The player takes its first turn before the first step; then one after each picture's step.
                    if (player.Advance())
                        window.Run(() =>
                        {
                            if (failure is not null) return;
                            try
                            {
                                if (!player.Advance()) window.Close();
                            }
                            catch (ScenarioFailedException e)
                            {
                                failure = e;
                                window.Close();
                            }
                        });
                }
                catch (ScenarioFailedException e)
                {
                    failure = e;
                }
                finally
                {
                    Scenarios.Playing = null;
                    PlayerInput.UseQueue();
                }
                if (failure is not null)
                {
                    Console.Error.WriteLine(failure.Message);
                    return Verb.Failed;
                }
                if (!player.Finished)
                {
                    Console.Error.WriteLine($"{name}: the window was closed before the scenario ended, at {player.Doing}.");
                    return Verb.Failed;
                }
                Passed(name, player.Result);
            }
        }
        return Verb.Finish(Verb.Passed);
    }

    static void Passed(string name, ScenarioResult result) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: passed, {result.Steps} steps in {result.LogicSteps / (double)Time.StepsPerSecond:0.##} s of game time"));
}
