using System.Globalization;
using Farlane.Dev;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

/// <summary>
/// A player who quits at every step of the tutorial still finishes it. The steps are dealt to four chains of runs
/// that play side by side, each on its own folder: a chain's run file starts out naming the other chains' steps as
/// quit at already, so its runs play through those and quit only at its own. Between them they quit at every step.
/// </summary>
[RunsLong(12)]
public class TutorialResumeTests
{
    const int Chains = 4;
    const int MostRuns = 40;

    [Fact]
    public async Task The_tutorial_is_finished_by_a_player_who_quits_at_every_step() =>
        // Each chain's body names its folder itself: an isolated body captures nothing.
        await Task.WhenAll(
            Task.Run(() => Finish(0, static () => RunOnce(0))),
            Task.Run(() => Finish(1, static () => RunOnce(1))),
            Task.Run(() => Finish(2, static () => RunOnce(2))),
            Task.Run(() => Finish(3, static () => RunOnce(3))));

    static string Folder(int chain) => $"tutorial-resume-{chain}";

    static void Finish(int chain, Action run)
    {
        var runFile = Path.Combine(FreshFolder(Folder(chain)), TutorialResumeScenario.RunFile);
        var steps = Enum.GetValues<TutorialStep>();
        File.WriteAllLines(runFile, steps.Where((_, index) => index % Chains != chain).Select(step => ((int)step).ToString(CultureInfo.InvariantCulture)));
        var runs = 0;
        while (!File.ReadAllLines(runFile).Contains(TutorialResumeScenario.DoneWord))
        {
            if (++runs > MostRuns) Assert.Fail($"chain {chain}: the tutorial was not finished in {MostRuns} runs: {string.Join(" ", File.ReadAllLines(runFile))}");
            Isolated.Run(run, timeoutSeconds: 600);
        }
        Assert.True(runs > 1, $"chain {chain} quit at none of its steps");
        Directory.Delete(FolderOf(Folder(chain)), recursive: true);
    }

    static void RunOnce(int chain)
    {
        using var host = WindowlessHost.Boot(seed: 1, FolderOf(Folder(chain)));
        Scenarios.Play("tutorial-resume");
    }
}
