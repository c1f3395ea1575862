/*
 * Plays the "mods" scenario twice over one profile folder, each time in an isolated run with a
 * freshly booted host, so the second pass starts from what the first left on disk.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

[RunsLong(2)]
public class ModsScenarioTests
{
    const string Folder = "mods-scenario";

    [Fact]
    public void The_mods_scenario_fits_replaces_and_removes_mods_and_finds_them_after_a_restart()
    {
        FreshFolder(Folder);
        // The folder is made fresh before the loop, not in it, or the second pass would have
        // nothing to find.
        for (var i = 0; i < 2; i++)
            Isolated.Run(static () =>
            {
                using var host = WindowlessHost.Boot(seed: 1, FolderOf(Folder));
                Scenarios.Play("mods");
            });
        Directory.Delete(FolderOf(Folder), recursive: true);
    }
}
