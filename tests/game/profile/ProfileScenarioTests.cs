/*
 * Plays the "profile" scenario three times on one folder, emptied once beforehand, so that each
 * run finds what the run before it saved.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

[RunsLong(4)]
public class ProfileScenarioTests
{
    const string Folder = "scenario";

    [Fact]
    public void The_profile_scenario_plays_its_three_runs_on_one_folder()
    {
        FreshFolder(Folder);
        for (var i = 0; i < 3; i++)
            Isolated.Run(static () =>
            {
                // Disposed at the end of each run, so the next process starts after a quit.
                using var host = WindowlessHost.Boot(seed: 1, FolderOf(Folder));
                Scenarios.Play("profile");
            });
        Directory.Delete(FolderOf(Folder), recursive: true);
    }
}
