/*
 * Plays the armory scenario twice over one profile folder, booting a new host each time to stand
 * for a restart.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

[RunsLong(2)]
public class ArmoryScenarioTests
{
    const string Folder = "armory-scenario";

    [Fact]
    public void The_armory_scenario_buys_upgrades_and_levels_up_across_a_restart()
    {
        FreshFolder(Folder);
        // The folder is made fresh before the loop only, so the second round meets the first one's
        // save.
        for (var i = 0; i < 2; i++)
            Isolated.Run(static () =>
            {
                using var host = WindowlessHost.Boot(seed: 1, FolderOf(Folder));
                Scenarios.Play("armory");
            });
        Directory.Delete(FolderOf(Folder), recursive: true);
    }
}
