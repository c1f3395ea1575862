using System.Diagnostics;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Desktop.Gl;
using Farlane.Dev.Menu;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev.Bench;

/// <summary>
/// What the game holds in memory across a long session: fifty story missions, one map after another, each loaded from
/// the menu through its loading screen, played for a few seconds, given up to the post-game and left for the menu
/// again, as a player goes round, every step drawn at 1280 x 720 in low quality. <c>memory.mb</c> is the most the
/// process ever held (target at most 600), the software rasteriser's pictures included; <c>memory.growth.mb</c> what it
/// holds in the menu after the fiftieth mission beyond what it held after the fifth (at most 20), each read after a
/// full collection, so that only what stays counts. <c>memory.managed.growth.mb</c> is the managed heap's share.
/// </summary>
static class MemoryBench
{
    const int Missions = 50, FirstCounted = 5;
    const int PlaySteps = 180, MaxSteps = 60 * 60;
    static readonly int[] FirstStoryOfEachMap = [1, 31, 61, 91, 121];

    [Registers]
    static void Register() => Benchmarks.Register("memory", Measure);

    static void Measure(BenchReport report)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        RenderSettings.Quality = RenderQuality.Low;
        using var context = new OffscreenContext(RenderBench.Width, RenderBench.Height);
        using var renderer = new GlRenderer(context.Gl);
        void Frame()
        {
            Loop.Step();
            renderer.Render(context.Width, context.Height, context.Framebuffer);
            context.Finish();
        }
        void Until(Func<bool> done, string what)
        {
            for (var i = 0; i < MaxSteps && !done(); i++) Frame();
            if (!done()) throw new InvalidOperationException($"{what} did not happen within {MaxSteps} steps");
        }

        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Scenes.LoadAsync(BootScene.Name);
        Until(static () => Scenes.FindFirst<MainLoader>()?.Finished == true, "start-up");
        Until(MenuDirector.InMenu, "the menu");
        App.DeveloperMode = true;
        double atFirst = 0, managedAtFirst = 0, now = 0, managedNow = 0;
        for (var n = 1; n <= Missions; n++)
        {
            var id = FirstStoryOfEachMap[(n - 1) % FirstStoryOfEachMap.Length];
            var mission = DeveloperStart.Play(MissionModes.Mission, id);
            Until(() => MissionInitializer.instance is { Ready: true } start && start.thisMission == mission, $"mission {n} (story {id}) loading");
            (BaseLoader.instance as MapLoader ?? throw new InvalidOperationException($"story mission {id} has no loading screen")).StartHunt();
            Until(static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, $"mission {n} (story {id}) starting");
            for (var i = 0; i < PlaySteps; i++) Frame();
            var controller = GameController.instance ?? throw new InvalidOperationException($"mission {n} has no game controller");
            controller.TryGoToPostGame(levelCompleted: false, invokeTime: 0f);
            Until(static () => GameStatusHolder.gameStatus == GameStatus.Postgame, $"mission {n} (story {id}) ending");
            controller.GoToMenu();
            Until(MenuDirector.InMenu, $"the menu after mission {n}");
            (now, managedNow) = Held();
            Console.Error.WriteLine($"after mission {n} (story {id}): {now:F0} MB, managed {managedNow:F0} MB");
            if (n == FirstCounted) (atFirst, managedAtFirst) = (now, managedNow);
        }
        using var self = Process.GetCurrentProcess();
        report.Figure("memory.mb", self.PeakWorkingSet64 / Megabyte);
        report.Figure("memory.growth.mb", now - atFirst);
        report.Figure("memory.managed.growth.mb", managedNow - managedAtFirst);
    }

    const double Megabyte = 1024 * 1024;

    /// <summary>The process's resident memory and the managed heap, in megabytes, after a full, compacting collection.</summary>
    static (double Resident, double Managed) Held()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        return (self.WorkingSet64 / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }
}
