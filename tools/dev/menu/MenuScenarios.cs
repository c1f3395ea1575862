using System.Globalization;
using Farlane.Content.Mission;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev.Menu;

/// <summary>
/// The way between hunts as a returning player takes it: from the main pane to the map, a story mission chosen and
/// paid for in energy, the hunt, the post-game, and back to the map where the next mission waits; then Esc back
/// through every pane to the quit dialog.
/// </summary>
static class MenuScenarios
{
    public const float StartUpSeconds = 40f;
    public const float MapSeconds = 60f;
    public const float HuntSeconds = 90f;
    const float PostGameSeconds = 30f;
    /// <summary>Two pane hand-overs.</summary>
    const float PaneSeconds = 1f;

    /// <summary>A popup's panel has eased in after this, and a player's eye has found its buttons.</summary>
    const float PopupEaseSeconds = 0.5f;

    static int energyBefore;

    [Registers]
    static void Register() =>
        Scenarios.Register(Enter(new Scenario("menu", "a returning player picks the harbour's first story mission from the menu, pays its energy, wins it, finds the next one open and walks back with Esc to the quit dialog"))
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows the harbour's first story mission", () => OnStage(1, MissionModes.Mission, 1), 5f, Describe)
            .Snap("stage")
            .Step("hunt it, win it and come back to the map", () => Hunt(1, "menu"), HuntSeconds + MapSeconds * 2, Describe)
            .Expect("the energy was spent once, by the mission's cost", static () => PlayerData.energy == energyBefore - Cost(1), Describe)
            .WaitUntil("the map shows the next story mission, open", () => OnStage(1, MissionModes.Mission, 2), 5f, Describe)
            .Expect("the win is saved", static () => Saved("\"tierStoryMissionNo\":2"), Describe)
            .Press(Key.Escape)
            .WaitUntil("Esc leads back to the main pane", static () => Top() == PaneType.Main && InputFree(), PaneSeconds, Describe)
            .Click(MainPaneScreen.ArmoryName)
            .WaitUntil("the armory button opens the armory on the rifle in hand", static () => Top() == PaneType.WeaponUpgrades && InputFree()
                && WeaponUpgradesPane.instance?.CurrentGunData?.gunID == PlayerData.GetEquipedWeapon(MenuDirector.Sniper), PaneSeconds, Describe)
            .Snap("armory")
            .Press(Key.Escape)
            .WaitUntil("Esc leads from the armory back to the main pane", static () => Top() == PaneType.Main && InputFree(), PaneSeconds, Describe)
            .Press(Key.Escape)
            .WaitUntil("Esc on the main pane opens the quit dialog", static () => PopupManager.Instance.HasActivePopups(), PaneSeconds, Describe)
            .Wait(PopupEaseSeconds)
            .Snap("quit")
            .Click("No")
            .WaitUntil("no closes it and the main pane stays", static () => !PopupManager.Instance.HasActivePopups() && Top() == PaneType.Main, PaneSeconds, Describe));

    /// <summary>Starts a returning player's game and waits for the main pane to take clicks.</summary>
    public static Scenario Enter(Scenario scenario) => scenario
        .Prepare("a profile past the tutorial", MenuDirector.PrepareReturningProfile)
        .Prepare("start the game", static () => Scenes.LoadAsync(Content.Startup.BootScene.Name))
        .Step("the profile carries the first rifle and a full bar of energy", Arm, StartUpSeconds)
        .WaitUntil("the menu opens on its main pane", static () => MenuDirector.InMenu() && Top() == PaneType.Main && InputFree(), MapSeconds, Describe)
        .Snap("main");

    static IEnumerator<object?> Arm()
    {
        var arm = MenuDirector.ArmWhenLoaded();
        while (arm.MoveNext()) yield return arm.Current;
    }

    /// <summary>
    /// From the map with the mission chosen: the hunt button, the loading screen's hunt, a kill, and the post-game's
    /// continue once it has counted, until the map is back.
    /// </summary>
    public static IEnumerator<object?> Hunt(int missionId, string scenario, Func<IEnumerable<object?>>? beforeTheKill = null, bool anyRange = false,
        Func<IEnumerable<object?>>? afterTheKill = null)
    {
        energyBefore = PlayerData.energy;
        foreach (var step in ClickNamed(StagePaneScreen.HuntName)) yield return step;
        while (BaseLoader.instance is not MapLoader { loaderCanvas.Alpha: >= 1f }) yield return null;
        Snapshots.Take(scenario, "loading-" + missionId);
        while (MissionInitializer.instance is not { Ready: true } ready || ready.thisMission?.id != missionId) yield return null;
        while (BaseLoader.instance is MapLoader { loaderCanvas.Alpha: > 0f }) yield return null;
        foreach (var step in ClickNamed(LoaderScreens.HuntButtonName)) yield return step;
        while (GameStatusHolder.gameStatus != GameStatus.Ingame || !GameController.inGameControlActive) yield return null;
        if (beforeTheKill is not null)
            foreach (var step in beforeTheKill()) yield return step;
        foreach (var step in Kill(anyRange)) yield return step;
        if (afterTheKill is not null)
            foreach (var step in afterTheKill()) yield return step;
        foreach (var step in LeavePostGame()) yield return step;
    }

    /// <summary>Scope up, then lay the crosshair on the target's heart and fire until the hunt ends, won.</summary>
    public static IEnumerable<object?> Kill(bool anyRange = false)
    {
        foreach (var step in Fight(anyRange)) yield return step;
        if (!GameStatusHolder.levelCompleted) throw new ScenarioCheckException($"the hunt was lost: {GameStatusHolder.loseReason}");
    }

    /// <summary>
    /// Scope up, then lay the crosshair on each target in turn and fire, the duels fought off, until the post-game;
    /// every shot goes to <paramref name="zone"/> when the mission asks for one.
    /// </summary>
    public static IEnumerable<object?> Fight(bool anyRange, HitBoxType zone = HitBoxType.Any)
    {
        while (Weapon.instance is not { IsAlive: true } rifle || !rifle.CanShoot()) yield return null;
        var scope = KillCamScenarios.RaiseScope();
        while (scope.MoveNext()) yield return scope.Current;
        var aim = KillCamScenarios.AimAndFire(wantKillCam: true, anyRange: anyRange, zone: zone);
        while (true)
        {
            if (QTEManager.IsActive())
            {
                // A predator got through: fight the duel off with fast taps, then take the scope up again.
                foreach (var step in TapThroughTheDuel()) yield return step;
                if (GameStatusHolder.gameStatus != GameStatus.Ingame) break;
                while (Weapon.instance is not { IsAlive: true } again || !again.CanShoot()) yield return null;
                scope = KillCamScenarios.RaiseScope();
                while (scope.MoveNext()) yield return scope.Current;
                continue;
            }
            if (!aim.MoveNext()) break;
            yield return aim.Current;
        }
        while (GameStatusHolder.gameStatus != GameStatus.Postgame) yield return null;
    }

    /// <summary>Space, tapped seven or eight times a second while the duel lasts, as a player with a quick thumb does.</summary>
    static IEnumerable<object?> TapThroughTheDuel()
    {
        for (var (began, next) = (GameTime.Now, 0L); QTEManager.IsActive();)
        {
            if (GameTime.Beat(began, StepsBetweenTaps, ref next)) PlayerInput.Press(Key.Space);
            yield return null;
        }
    }

    const int StepsBetweenTaps = 8;

    /// <summary>
    /// Continue, pressed again while the post-game still counts, until the menu's map is back; the weapon of the day
    /// that a won daily hunt offers is turned down on the way.
    /// </summary>
    public static IEnumerable<object?> LeavePostGame()
    {
        var (began, next) = (GameTime.Now, 0L);
        while (!(MenuControl.instance is not null && Top() == PaneType.Stage && InputFree() && !BaseLoader.instance.IsAlive))
        {
            if (Scenes.Active.Name != Global.MenuSceneName && GameTime.Beat(began, ContinueEvery, ref next))
            {
                if (TurnTheOfferDown() is { } answer) PlayerInput.Click(answer.Centre);
                else if (VisibleElements.Find(PostGameScreen.ContinueName) is { } button) PlayerInput.Click(button.Centre);
            }
            yield return null;
        }
    }

    /// <summary>What a player clicks to leave the weapon of the day: its cross, then the question's continue.</summary>
    public static VisibleElement? TurnTheOfferDown()
    {
        var popups = PopupManager.Instance.Stack;
        if (PopupManager.Instance.GetTopPopup() is not { WillClose: false } top) return null;
        if (top is DailyHuntingGunOfferPopup) return Campaign.Moves.FindIn(top.SceneObject, OfferCross);
        var offerBelow = popups.Count > 1 && popups[^2] is DailyHuntingGunOfferPopup;
        return offerBelow ? Campaign.Moves.FindIn(top.SceneObject, StringManager.Get(PostGameScreen.ContinueId)) : null;
    }

    /// <summary>The name of the cross in a popup's corner.</summary>
    public const string OfferCross = "close";

    const int ContinueEvery = 30;

    public static IEnumerable<object?> ClickNamed(string name)
    {
        VisibleElement? found;
        while ((found = VisibleElements.Find(name)) is null) yield return null;
        PlayerInput.Click(found.Value.Centre);
        yield return null;
    }

    public static PaneType? Top() => MenuControl.instance?.paneStack.Peek()?.type;

    public static bool InputFree() => MenuControl.InputEnabled && !MenuControl.InputSuppressed;

    /// <summary>The map pane shows tier <paramref name="tier"/> with this mode and mission chosen.</summary>
    public static bool OnStage(int tier, MissionModes mode, int missionId) => Top() == PaneType.Stage && InputFree()
        && StagePane.currentTierNo == tier && StagePane.instance?.selectedMode == mode && PlayerData.selectedMissionGameData?.id == missionId;

    public static int Cost(int storyMission) => GameDataHolder.GetMission(storyMission).energyCost;

    public static bool Saved(string fragment) => Prefs.Store.GetString(PlayerPrefsController.fullPrefsName).Contains(fragment, StringComparison.Ordinal);

    public static string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"scene {Scenes.Active.Name}, panes [{string.Join(", ", MenuControl.instance?.paneStack.Select(static p => p.type.ToString()) ?? [])}], input {MenuControl.InputEnabled}/{MenuControl.InputSuppressed}, tier {StagePane.currentTierNo}, mode {StagePane.instance?.selectedMode}, mission {PlayerData.selectedMissionGameData?.type} {PlayerData.selectedMissionGameData?.id}, status {GameStatusHolder.gameStatus}, energy {PlayerData.energy}, popups {PopupManager.Instance.Count}");
}
