/*
 * Plays the bundle-tools scenario once on a windowless host with a profile folder of its own.
 */
using Farlane.Dev;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

public class BundleToolsScenarioTests
{
    const string Folder = "bundle-tools-scenario";

    [Fact]
    public void The_developer_opens_the_bundle_tools_from_the_menu_and_they_send_nothing_unaddressed()
    {
        FreshFolder(Folder);
        Isolated.Run(static () =>
        {
            using var host = WindowlessHost.Boot(seed: 1, FolderOf(Folder));
            Scenarios.Play("bundle-tools");
        });
        // Reached only when the run passes; a failed run throws first and leaves its folder
        // behind.
        Directory.Delete(FolderOf(Folder), recursive: true);
    }
}
