using System.Globalization;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The game starting as the player starts it: a new profile, a returning one, and both under cultures that write
/// numbers and letters differently. Each runs the whole start-up to its scene change and reads what it left behind.
/// </summary>
static class BootScenarios
{
    const float StartUpSeconds = 30f;
    const float MapSeconds = 60f;
    /// <summary>An earlier session's choice of language, which a returning player boots in; a new player boots in English.</summary>
    const string ReturningLanguage = "de";
    const string ShippedTextId = "gold_id";

    [Registers]
    static void Register()
    {
        Scenarios.Register(Boot("boot", "a new player's game starts, loads every table and fills the boot bar", null, returning: false));
        Scenarios.Register(Boot("boot-returning", "a returning player's game starts with the session flags rewritten and its texts readable", null, returning: true));
        Scenarios.Register(Boot("boot-german", "a new player's game starts under a German culture", "de-DE", returning: false));
        Scenarios.Register(Boot("boot-turkish", "a returning player's game starts under a Turkish culture", "tr-TR", returning: true));
    }

    static Scenario Boot(string name, string summary, string? culture, bool returning)
    {
        var scenario = new Scenario(name, summary);
        if (culture is not null) scenario.Prepare($"the device speaks {culture}", () => CultureInfo.CurrentCulture = new CultureInfo(culture));
        if (returning) scenario.Prepare("a profile from an earlier session", PrepareReturning);
        scenario
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Loader()?.Finished == true, StartUpSeconds, Describe)
            .Expect("every table is loaded", static () => GameDataHolder.initialized && Global.dataLoaded, Describe)
            .Expect("nothing stopped start-up", static () => Loader()!.Failure is null && (Screen()?.Message.Length ?? 0) == 0, Describe);
        if (returning) scenario.WaitUntil("the menu opens on its main pane", MenuOpen, MapSeconds, Describe);
        else scenario.WaitUntil("the first mission's map is ready to hunt", FirstMissionReady, MapSeconds, Describe);
        return scenario
            .Expect(returning ? "the session flags are rewritten" : "a new player's tutorial starts on a wiped store that keeps the auto-login flag",
                returning ? SessionFlagsRewritten : StoreWipedForTheTutorial, Describe)
            .Expect(returning ? "the texts are in the language chosen before" : "the texts are in English",
                () => StringManager.currentLangId == (returning ? ReturningLanguage : StringManager.DefaultLangId)
                && StringManager.Get(ShippedTextId) != StringManager.MissingText, Describe)
            .Expect(returning ? "the menu's buttons take clicks once it is in" : "buttons wait while start-up holds the interface",
                returning ? static () => Global.animationCounter == 0 : static () => Global.animationCounter == 1, Describe);
    }

    /// <summary>A returning player lands in the menu, on the main pane alone.</summary>
    internal static bool MenuOpen() => Scenes.Active.Name == Global.MenuSceneName && MenuControl.instance is { } menu
        && menu.paneStack.Count == 1 && menu.GetCurrentPaneType() == Core.PaneType.Main && menu.paneStack.Peek()!.IsVisible();

    /// <summary>A new player lands in story mission 1 on the harbour, behind the loading screen's mission window.</summary>
    static bool FirstMissionReady() => Scenes.Active.Name == Global.GetMapName(1) && MissionInitializer.instance is { Ready: true } start
        && start.thisMission?.id == 1 && BaseLoader.instance is MapLoader;

    static bool SessionFlagsRewritten() => Prefs.Store.GetInt(MainLoader.ICloudReadyKey) == 1
        && Prefs.Store.GetInt(MainLoader.ICloudEnabledKey) == 2 && Prefs.Store.GetInt(MainLoader.BoostsSessionUsedKey) == 0
        && Prefs.Store.GetInt(MainLoader.SessionStartKey) == 1;

    /// <summary>A profile that has not won the first mission's QTE starts the tutorial again from a wiped store.</summary>
    static bool StoreWipedForTheTutorial() => !Prefs.Store.HasKey(MainLoader.ICloudReadyKey)
        && Prefs.Store.GetInt(MainLoader.CanAutoLogGpsKey) == 1 && TutorialManager.step == TutorialStep.TutorialStarted;

    /// <summary>
    /// What an earlier session leaves in the store: a chosen language, the flags of a session in play and a profile
    /// past the tutorial, whose absent members take their defaults.
    /// </summary>
    internal static void PrepareReturning()
    {
        var store = Prefs.Store;
        store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        store.SetString("Lang", ReturningLanguage);
        store.SetInt(MainLoader.ICloudReadyKey, 0);
        store.SetInt(MainLoader.ICloudEnabledKey, 0);
        store.SetInt(MainLoader.BoostsSessionUsedKey, 1);
        store.SetInt(MainLoader.SessionStartKey, 0);
        store.Save();
    }

    static MainLoader? Loader() => Scenes.FindFirst<MainLoader>();

    static BootLoadingScreen? Screen() => Scenes.FindFirst<BootLoadingScreen>();

    static string Describe()
    {
        var loader = Loader();
        if (loader is null) return "no start-up object";
        return string.Create(CultureInfo.InvariantCulture,
            $"progress {loader.Progress:0.00}, bar {Screen()?.Shown ?? -1f:0.00}, failure {loader.Failure?.Where ?? "none"}, tables {GameDataHolder.initialized}, data {Global.dataLoaded}, fonts {StringManager.fontCached}, language {StringManager.currentLangId}, counter {Global.animationCounter}");
    }
}
