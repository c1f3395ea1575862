using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

[RunsLong(35)]
public class TutorialResumeTests
{
    const string Folder = "tutorial-resume";
    const int MostRuns = 80;

    [Fact]
    public void The_tutorial_is_finished_by_a_player_who_quits_at_every_step()
    {
        var runFile = Path.Combine(FreshFolder(Folder), TutorialResumeScenario.RunFile);
        var runs = 0;
        while (!(File.Exists(runFile) && File.ReadAllLines(runFile).Contains(TutorialResumeScenario.DoneWord)))
        {
            if (++runs > MostRuns) Assert.Fail($"the tutorial was not finished in {MostRuns} runs: {string.Join(" ", File.ReadAllLines(runFile))}");
            Isolated.Run(static () =>
            {
                using var host = WindowlessHost.Boot(seed: 1, FolderOf(Folder));
                Scenarios.Play("tutorial-resume");
            }, timeoutSeconds: 600);
        }
        Directory.Delete(FolderOf(Folder), recursive: true);
    }
}
