using System.Globalization;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.HudMenus;

namespace Farlane.Dev;

/// <summary>
/// The tutorial over many runs on one data folder (<c>./dev run tutorial-resume --data-dir DIR</c>, again and again):
/// each run plays on from where the last one left the game, and quits as soon as the tutorial reaches a step at
/// which no run has quit yet. The last run reaches the end. A run on a fresh folder quits at the first step.
/// </summary>
static class TutorialResumeScenario
{
    public const string RunFile = "tutorial-resume.run";
    public const string DoneWord = "done";
    const float StartUpSeconds = 30f;
    const float RunSeconds = 600f;

    static readonly HashSet<TutorialStep> quitAt = [];
    static TutorialPlayer? player;
    static TutorialStep startedAt;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("tutorial-resume", "run again and again on one --data-dir: quits at every step of the tutorial and still finishes it")
            .Prepare("read where the earlier runs quit", BeginRun)
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .Prepare("note where the game resumed", static () => startedAt = TutorialManager.step)
            .Step("play on until a step no run has quit at", static () => player!.PlayUntil(TutorialScenarios.End, NewStep), RunSeconds, static () => player!.Describe())
            .Prepare("quit here, and note it for the next run", EndRun));

    static string RunPath => Path.Combine(Host.DataFolder, RunFile);

    static void BeginRun()
    {
        quitAt.Clear();
        var lines = File.Exists(RunPath) ? File.ReadAllLines(RunPath) : [];
        if (lines.Contains(DoneWord)) throw new ScenarioCheckException("the tutorial was finished on this folder; start again on a fresh one");
        foreach (var line in lines)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var step)) quitAt.Add((TutorialStep)step);
        player = new TutorialPlayer(clumsy: false);
    }

    /// <summary>A step this run reached that no run has quit at yet; the resumed step itself does not count.</summary>
    static bool NewStep() => TutorialManager.step != startedAt && !quitAt.Contains(TutorialManager.step) || TutorialManager.step >= TutorialScenarios.End;

    static void EndRun()
    {
        var step = TutorialManager.step;
        if (step >= TutorialScenarios.End) File.AppendAllLines(RunPath, [DoneWord]);
        else File.AppendAllLines(RunPath, [((int)step).ToString(CultureInfo.InvariantCulture)]);
        Console.Error.WriteLine($"[tutorial-resume] resumed at {startedAt}, quits at {step}, {quitAt.Count + 1} steps quit at");
    }
}
