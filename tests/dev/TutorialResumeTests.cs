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
public abstract class TutorialResumeChain
{
    const int Chains = 4;
    const int MostRuns = 40;

    protected static void Finish(int chain, string folder, Action run)
    {
        var runFile = Path.Combine(FreshFolder(folder), TutorialResumeScenario.RunFile);
        var steps = Enum.GetValues<TutorialStep>();
        File.WriteAllLines(runFile, steps.Where((_, index) => index % Chains != chain).Select(step => ((int)step).ToString(CultureInfo.InvariantCulture)));
        var runs = 0;
        while (!File.ReadAllLines(runFile).Contains(TutorialResumeScenario.DoneWord))
        {
            if (++runs > MostRuns) Assert.Fail($"the tutorial was not finished in {MostRuns} runs: {string.Join(" ", File.ReadAllLines(runFile))}");
            Isolated.Run(run, timeoutSeconds: 600);
        }
        Assert.True(runs > 1, "the chain quit at none of its steps");
        Directory.Delete(FolderOf(folder), recursive: true);
    }

    protected static void RunOnce(string folder)
    {
        using var host = WindowlessHost.Boot(seed: 1, FolderOf(folder));
        Scenarios.Play("tutorial-resume");
    }
}

[RunsLong(12)]
public class TutorialResumeFirstChainTests : TutorialResumeChain
{
    [Fact]
    public void The_tutorial_is_finished_by_a_player_who_quits_at_every_first_of_four_steps() =>
        Finish(0, "tutorial-resume-0", static () => RunOnce("tutorial-resume-0"));
}

[RunsLong(12)]
public class TutorialResumeSecondChainTests : TutorialResumeChain
{
    [Fact]
    public void The_tutorial_is_finished_by_a_player_who_quits_at_every_second_of_four_steps() =>
        Finish(1, "tutorial-resume-1", static () => RunOnce("tutorial-resume-1"));
}

[RunsLong(12)]
public class TutorialResumeThirdChainTests : TutorialResumeChain
{
    [Fact]
    public void The_tutorial_is_finished_by_a_player_who_quits_at_every_third_of_four_steps() =>
        Finish(2, "tutorial-resume-2", static () => RunOnce("tutorial-resume-2"));
}

[RunsLong(12)]
public class TutorialResumeFourthChainTests : TutorialResumeChain
{
    [Fact]
    public void The_tutorial_is_finished_by_a_player_who_quits_at_every_fourth_of_four_steps() =>
        Finish(3, "tutorial-resume-3", static () => RunOnce("tutorial-resume-3"));
}
