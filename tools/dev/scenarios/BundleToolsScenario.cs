/*
 * Registers one scenario that boots to the menu, opens the bundle tools through the debug menu and
 * works their buttons while no address is set. Register builds the chain of steps, and its checks
 * look the tools up afresh through Tools. The proof that nothing was sent comes near the end: no
 * running request, no local copy on disk and no download left to do.
 */
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Zelvo.AssetBundles;

namespace Farlane.Dev;

/// <summary>
/// The developer's bundle tools: B opens them in the menu of a game started with --developer, their buttons drive the
/// bundle manager and the content update, and with no address set none of it sends anything.
/// </summary>
static class BundleToolsScenario
{
    const float StartUpSeconds = 90f;

    [Registers]
    static void Register() => Scenarios.Register(new Scenario("bundle-tools", "The developer's menu opens the bundle tools in the menu, and so does B; their buttons send nothing while no address is set")
        .Prepare("a returning player's profile, in a game started with --developer", static () =>
        {
            // Both are set before the boot scene loads, so that start-up already runs with this
            // profile and the developer flag.
            BootScenarios.PrepareReturning();
            App.DeveloperMode = true;
        })
        .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
        .WaitUntil("the menu opens", BootScenarios.MenuOpen, StartUpSeconds)
        .Press(Key.F1)
        .Click(DebugMenu.BundlesButton)
        .WaitUntil("the bundle tools are shown", static () => Tools() is not null, 2f)
        .Expect("they hold the six buttons of the bundle manager", static () => Tools()!.Buttons.Count == 6)
        .Prepare("open the bundle list and try a download and the content update", static () =>
        {
            AssetBundleManager.DebugListToggle(true);
            // Two of the six buttons are pressed, picked by caption, so the captions here must
            // match those of the tools.
            foreach (var (caption, press) in Tools()!.Buttons)
                if (caption is "Test dl" or "Cancel dl") press();
            GameDataHolder.DownloadAllData();
        })
        .Expect("the bundle list is shown", static () => Scenes.FindFirst<DebugBundleItemList>() is not null && DebugBundleItemList.isCreated)
        .WaitUntil("the content update ends", static () => !DebugMenu.isDownloading, 5f)
        .Expect("nothing was fetched or kept, for no address is set", static () => WebRequest.Running == 0
            && !DataFiles.Exists(Zelvo.ProjectModificators.ModificatorsManager.LocalCopyName) && DebugMenu.downloadsLeft == 0)
        .Press(Key.B)
        .WaitUntil("B hides the bundle tools", static () => Tools() is null, 2f));

    /// <summary>
    /// Null means that the tools are not on screen, which is how the last wait tells that B hid
    /// them.
    /// </summary>
    static DebugAssetBundles? Tools() => Scenes.FindFirst<DebugAssetBundles>();
}
