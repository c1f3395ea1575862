using System.Diagnostics;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Dev.Menu;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev.Bench;

/// <summary>
/// <c>load.s</c>: the real time a story mission on each land map takes from the start of its load to the mission's
/// scene start, the worst of them (target at most 2). The first load starts as soon as the menu takes input, where a
/// player taps Hunt at the earliest, so none of the menu's own building counts and no time in the menu is given to
/// work in the background. On the stepped clock the loading screen's animations cost only their steps, so the figure
/// is the work of loading itself.
/// </summary>
static class LoadBench
{
    const int MaxSteps = 60 * 60;
    static readonly int[] FirstStoryOfEachMap = [1, 31, 61, 91, 121];

    [Registers]
    static void Register() => Benchmarks.Register("load", report => report.Figure("load.s", WorstLoad()));

    static double WorstLoad()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Scenes.LoadAsync(BootScene.Name);
        StepUntil(host, static () => Scenes.FindFirst<MainLoader>()?.Finished == true, "start-up");
        StepUntil(host, MenuDirector.InMenu, "the menu");
        App.DeveloperMode = true;
        var worst = 0.0;
        foreach (var id in FirstStoryOfEachMap)
        {
            var clock = Stopwatch.StartNew();
            var mission = DeveloperStart.Play(MissionModes.Mission, id);
            StepUntil(host, () => MissionInitializer.instance is { Ready: true } start && start.thisMission == mission, $"story mission {id}");
            var seconds = clock.Elapsed.TotalSeconds;
            Console.Error.WriteLine($"story mission {id} on {Scenes.Active.Name}: {seconds:F2} s");
            worst = Math.Max(worst, seconds);
            if (BaseLoader.instance is MapLoader loader) loader.StartHunt();
            host.Steps(2);
        }
        return worst;
    }

    static void StepUntil(WindowlessHost host, Func<bool> done, string what)
    {
        for (var i = 0; i < MaxSteps && !done(); i++) host.Steps(1);
        if (!done()) throw new InvalidOperationException($"{what} did not finish within {MaxSteps} steps");
    }
}
