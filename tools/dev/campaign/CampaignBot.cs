using Farlane.Content.Mission;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Dev.Menu;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Dev.Campaign;

/// <summary>
/// A player who plays the campaign through from a new profile: the tutorial as it asks, then tier by tier every
/// story mission, boss and wanted mission, through the menu, the loading screens, the hunt and the post-game, with
/// the mouse and keys alone. It reads where a target's organs are, to aim, and moves the clock over the waits.
/// Each mission's end is booked as the game ends it; a wait that finds no way on makes it stuck.
/// </summary>
sealed class CampaignBot : IDisposable
{
    /// <summary>A mission lost this often in a row is given up, and the campaign cannot go on past it.</summary>
    const int MaxTries = 3;
    const float PaneSeconds = 30f, LoadSeconds = 180f, StartSeconds = 30f, PostGameSeconds = 120f;
    /// <summary>Beyond a mission's own clock: the kill-cam, a duel and the end's delay.</summary>
    const float HuntSlackSeconds = 120f;
    const float TutorialSeconds = 1500f;
    /// <summary>So many wanted missions in a row without the gold arriving mean the rewards cannot pay for the step.</summary>
    const int MaxWantedRun = 30;

    readonly CampaignOptions options;
    readonly CampaignLedger ledger;
    readonly CampaignPlan plan = new();
    readonly CampaignClock clock;
    readonly CampaignArmory armory;
    readonly Dictionary<(MissionModes, int), int> losses = [];
    int tier = 1;
    bool over, inTutorial;
    /// <summary>How the last play ended, said once its post-game has paid.</summary>
    string booked = "";

    public CampaignBot(CampaignOptions options, CampaignLedger ledger)
    {
        this.options = options;
        this.ledger = ledger;
        clock = new CampaignClock((wait, why) => ledger.Waited(tier, wait, why));
        armory = new CampaignArmory(plan, clock, ledger.Say);
        GameController.PostGame += Booked;
    }

    /// <summary>The whole run: the start, then each tier from the first asked for to the last.</summary>
    public IEnumerator<object?> Play()
    {
        tier = options.FirstTier;
        foreach (var x in Moves.Guarded(Start(), Stuck)) yield return x;
        for (; tier <= options.LastTier && !over; tier++)
        {
            var tally = ledger.Tier(tier);
            tally.GoldAtStart ??= PlayerData.gold;
            if (!PlayerData.GetTierProgress(tier).unlocked)
            {
                ledger.Say($"tier {tier} is not open: the bosses of tier {tier - 1} were not all beaten");
                break;
            }
            ledger.Say($"tier {tier}, {StringManager.Get("mapName_" + (tier - 1))}: {PlayerData.gold} gold, the {Rifle()} in hand");
            for (var played = 0; !over && (options.MissionsPerTier == 0 || played < options.MissionsPerTier); played++)
            {
                if (plan.Next(tier, ledger.Say) is not var (mode, why)) break;
                if (mode == MissionModes.Wanted && plan.SavingFor is { } saving)
                {
                    var stuck = plan.WantedRun >= MaxWantedRun ? $"{MaxWantedRun} wanted missions in a row left {PlayerData.gold} of {saving.Gold} gold"
                        : !WantedOpen() ? $"the wanted pin is not open yet, and nothing else pays: {PlayerData.gold} of {saving.Gold} gold" : null;
                    if (stuck is not null)
                    {
                        ledger.WasStuck(tier, $"saving up for {saving.What}", stuck);
                        over = true;
                        break;
                    }
                }
                foreach (var x in Moves.Guarded(Mission(mode, why), Stuck)) yield return x;
            }
            ledger.Summarise(tier, PlayerData.gold);
        }
    }

    /// <summary>A new player through the tutorial, or a player who has won the tiers before the first one asked for.</summary>
    IEnumerable<object?> Start()
    {
        if (options.FirstTier == 1)
        {
            ledger.Say("a new player starts the game and follows the tutorial");
            Scenes.LoadAsync(Content.Startup.BootScene.Name);
            foreach (var x in Moves.Until(static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartSeconds, "for start-up to load the profile and the tables")) yield return x;
            inTutorial = true;
            var tutorial = new TutorialPlayer(clumsy: false, "campaign").PlayUntil(TutorialStep.MainTutorialFinished);
            foreach (var x in Moves.Until(() => !tutorial.MoveNext(), TutorialSeconds, "for the tutorial to end")) yield return x;
            inTutorial = false;
            ledger.Say($"the tutorial is done: {PlayerData.gold} gold, the {Rifle()} in hand");
            yield break;
        }
        MenuDirector.PrepareReturningProfile();
        Scenes.LoadAsync(Content.Startup.BootScene.Name);
        foreach (var x in Moves.Until(static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartSeconds, "for start-up to load the profile and the tables")) yield return x;
        CampaignStart.HasWonTiersBefore(options.FirstTier);
        ledger.Say($"a player who has won tiers 1 to {options.FirstTier - 1} carries the {Rifle()}");
    }

    /// <summary>One mission of the mode on this tier, from wherever the menu stands to the stage pane after it.</summary>
    IEnumerable<object?> Mission(MissionModes mode, string why)
    {
        foreach (var x in ToStage(mode)) yield return x;
        if (CampaignArmory.Affordable(tier) is { } better)
        {
            foreach (var x in armory.BuyFromStage(better, tier)) yield return x;
            foreach (var x in ToStage(mode)) yield return x;
        }
        var mission = PlayerData.selectedMissionGameData!;
        ledger.Say($" {CampaignLedger.Name(mode, mission.id)}, {why}");
        var anyway = false;
        while (true)
        {
            var answer = Answer.None;
            foreach (var x in PressHunt(mission, anyway, a => answer = a)) yield return x;
            if (answer == Answer.Loading) break;
            foreach (var x in BackToStage()) yield return x;
            if (answer == Answer.Saving)
            {
                // A wanted mission is what pays: one that asks for more than the gold covers is hunted with the rifle in hand, where the game lets it be.
                if (mode != MissionModes.Wanted) yield break;
                if (anyway) throw new CampaignStuckException($"for a way to pay for {plan.SavingFor?.What}: the wanted mission asks for it too, and the game does not let it be hunted without");
                anyway = true;
                ledger.Say("  hunts it anyway with the rifle in hand, since it is what pays");
            }
            foreach (var x in ToStage(mode)) yield return x;
        }
        foreach (var x in Load(mission)) yield return x;
        var timeOut = mission.timeForKill + HuntSlackSeconds;
        foreach (var x in Moves.Until(static () => GameStatusHolder.gameStatus == GameStatus.Postgame, timeOut, "for the hunt to end").Zip(Hunt(mission), static (a, _) => a)) yield return x;
        foreach (var x in LeavePostGame()) yield return x;
        ledger.Say($"  {booked}; {PlayerData.gold} gold, {PlayerData.energy} energy");
    }

    static IEnumerable<object?> Hunt(GameMissionData mission)
    {
        foreach (var x in MenuScenarios.Fight(anyRange: true, mission.killType)) yield return x;
        while (true) yield return null;
    }

    /// <summary>What the bot made of the hunt button's answer.</summary>
    enum Answer { None, Loading, Retry, Saving }

    /// <summary>The hunt button, then the loading, or the popup that says what the hunt lacks, answered.</summary>
    /// <param name="anyway">Take the popup's way to hunt with the rifle in hand, where it offers one.</param>
    IEnumerable<object?> PressHunt(GameMissionData mission, bool anyway, Action<Answer> answered)
    {
        foreach (var x in Moves.ClickOn(StagePaneScreen.HuntName)) yield return x;
        foreach (var x in Moves.Until(static () => BaseLoader.instance.IsAlive || PopupManager.Instance.GetTopPopup() is { WillClose: false }, PaneSeconds, "for the hunt button to load the map or say what is missing")) yield return x;
        if (BaseLoader.instance.IsAlive)
        {
            answered(Answer.Loading);
            yield break;
        }
        foreach (var x in Moves.Pause(0.5f)) yield return x;
        var popup = PopupManager.Instance.GetTopPopup()!;
        if (anyway && Moves.FindIn(popup.SceneObject, StringManager.Get("button_hunt")) is { } hunt)
        {
            foreach (var x in Moves.Click(hunt.Centre)) yield return x;
            foreach (var x in Moves.Until(static () => BaseLoader.instance.IsAlive, PaneSeconds, "for the map to load")) yield return x;
            answered(Answer.Loading);
        }
        else if (popup is NotEnoughResourcesPopup)
        {
            foreach (var x in PopupAnswers.Decline(popup) ?? []) yield return x;
            foreach (var x in WaitForEnergy(mission.energyCost)) yield return x;
            answered(Answer.Retry);
        }
        else if (Moves.FindIn(popup.SceneObject, StringManager.Get("button_equip")) is { } equip)
        {
            ledger.Say("  equips the rifle that the game offers for it");
            foreach (var x in Moves.Click(equip.Centre)) yield return x;
            answered(Answer.Retry);
        }
        else if (Moves.FindIn(popup.SceneObject, StringManager.Get("go_to_armory")) is { } buy)
        {
            foreach (var x in Moves.Click(buy.Centre)) yield return x;
            foreach (var x in armory.Buy()) yield return x;
            answered(plan.SavingFor is null ? Answer.Retry : Answer.Saving);
        }
        else if (Moves.FindIn(popup.SceneObject, StringManager.Get("button_upgrade")) is { } upgrade)
        {
            foreach (var x in Moves.Click(upgrade.Centre)) yield return x;
            foreach (var x in armory.Upgrade(mission)) yield return x;
            answered(plan.SavingFor is null ? Answer.Retry : Answer.Saving);
        }
        else throw new CampaignStuckException($"for a way past the popup \"{popup.headerDisplay?.display?.Content}\"");
    }

    IEnumerable<object?> WaitForEnergy(int cost)
    {
        var missing = cost - PlayerData.energy;
        if (missing <= 0) yield break;
        var period = Zelvo.ProjectModificators.ModificatorsManager.Instance.GetInt("EnergyRefillTime");
        var wait = TimeSpan.FromSeconds(EnergyManager.GetTimeLeft() + (missing - 1) * period + 1);
        foreach (var x in clock.WaitAway(wait, $"for {missing} energy")) yield return x;
        foreach (var x in Moves.Until(() => PlayerData.energy >= cost, PaneSeconds, $"for the energy to come back to {cost}")) yield return x;
    }

    /// <summary>The loading screen, its button, and a boss's intro skipped, until the hunt takes the player.</summary>
    static IEnumerable<object?> Load(GameMissionData mission)
    {
        if (BaseLoader.instance is BossMapLoader)
        {
            foreach (var x in Moves.Until(static () => BaseLoader.instance is BossMapLoader { canProceed: true }, LoadSeconds, "for the boss's map to load")) yield return x;
            foreach (var x in Moves.ClickOn(LoaderScreens.TapToPlayName)) yield return x;
            foreach (var x in Moves.Until(static () => Scenes.FindFirst<BossPresentation>() is not null || GameStatusHolder.gameStatus == GameStatus.Ingame, StartSeconds, "for the boss's intro")) yield return x;
            foreach (var x in Moves.Pause(1f)) yield return x;
            if (Scenes.FindFirst<BossPresentation>() is not null)
                foreach (var x in Moves.Click(Moves.ScreenMiddle)) yield return x;
        }
        else
        {
            foreach (var x in Moves.Until(() => MissionInitializer.instance is { Ready: true } ready && ready.thisMission?.id == mission.id, LoadSeconds, "for the map to load")) yield return x;
            foreach (var x in Moves.Until(static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, StartSeconds, "for the loading screen to uncover the map")) yield return x;
            foreach (var x in Moves.ClickOn(LoaderScreens.HuntButtonName)) yield return x;
        }
        foreach (var x in Moves.Until(static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, StartSeconds, "for the hunt to start")) yield return x;
    }

    /// <summary>The post-game's prizes claimed and its continue pressed, until the stage pane is back.</summary>
    static IEnumerable<object?> LeavePostGame()
    {
        var (began, next) = (GameTime.Now, 0L);
        foreach (var x in Moves.Until(() =>
        {
            if (InStage()) return true;
            if (PopupManager.Instance.GetTopPopup() is { } popup)
            {
                if (GameTime.Beat(began, ContinueEvery, ref next) && PopupAnswers.Answer(popup) is { } answer) Moves.PlayOut(answer);
                return false;
            }
            if (Scenes.Active.Name != Global.MenuSceneName && GameTime.Beat(began, ContinueEvery, ref next) && VisibleElements.Find(PostGameScreen.ContinueName) is { } button)
                PlayerInput.Click(button.Centre);
            return false;
        }, PostGameSeconds, "for the post-game to lead back to the map")) yield return x;
    }

    const int ContinueEvery = 30;

    /// <summary>From wherever the menu stands to the stage pane on this tier, with <paramref name="mode"/> chosen.</summary>
    IEnumerable<object?> ToStage(MissionModes mode)
    {
        foreach (var x in BackToStage()) yield return x;
        while (StagePane.currentTierNo != tier)
        {
            foreach (var x in Moves.ClickOn(StagePane.currentTierNo < tier ? StagePaneScreen.NextName : StagePaneScreen.PreviousName)) yield return x;
            foreach (var x in Moves.Pause(1.5f)) yield return x;
        }
        if (StagePane.instance!.selectedMode != mode)
        {
            var pin = Array.Find(StagePane.instance.pins, p => p.mode == mode);
            if (pin is not { modeStatus: MissionModePin.MissionModeStatus.Available } || pin.SceneObject.GetComponent<UIButton>() is not { } button)
                throw new CampaignStuckException($"for the {mode} pin to open on tier {tier}");
            foreach (var x in Moves.Click(button.ScreenRect.Center)) yield return x;
        }
        foreach (var x in Moves.Until(() => StagePane.instance?.selectedMode == mode && InStage(), PaneSeconds, $"for the {mode} mission to be chosen")) yield return x;
    }

    /// <summary>Back to the stage pane, closing what is open and walking the panes back with Esc; from the main pane, its hunt button.</summary>
    static IEnumerable<object?> BackToStage()
    {
        var (began, next) = (GameTime.Now, 0L);
        foreach (var x in Moves.Until(() =>
        {
            if (InStage()) return true;
            if (!GameTime.Beat(began, ActEvery, ref next) || Scenes.Active.Name != Global.MenuSceneName) return false;
            if (PopupManager.Instance.GetTopPopup() is { } popup)
            {
                Moves.PlayOut(PopupAnswers.Answer(popup, leaving: true) ?? Moves.Press(Key.Escape));
            }
            else if (!MenuScenarios.InputFree()) return false;
            else if (MenuScenarios.Top() == PaneType.Main && VisibleElements.Find(MainPaneScreen.HuntName) is { } hunt) PlayerInput.Click(hunt.Centre);
            else if (MenuScenarios.Top() is not null and not PaneType.Stage) PlayerInput.Press(Key.Escape);
            return false;
        }, PaneSeconds, "for the way back to the map")) yield return x;
    }

    const int ActEvery = 45;

    static bool InStage() => MenuScenarios.Top() == PaneType.Stage && MenuScenarios.InputFree() && !BaseLoader.instance.IsAlive
        && !PopupManager.Instance.HasActivePopups() && Scenes.Active.Name == Global.MenuSceneName;

    /// <summary>Whether the map in view shows the wanted pin open, as it does on the first map only after its first bosses.</summary>
    bool WantedOpen() => StagePane.currentTierNo != tier
        || Array.Find(StagePane.instance?.pins ?? [], static p => p.mode == MissionModes.Wanted) is { modeStatus: MissionModePin.MissionModeStatus.Available };

    static string Rifle() => PlayerData.equippedGun is { } gun && GameDataHolder.GetGun((int)gun.type, gun.gunID) is { } row ? row.GetGunName() : "no rifle";

    /// <summary>Books the end of every play as the game ends it, the tutorial's hunts too.</summary>
    void Booked()
    {
        if (MissionInitializer.instance?.thisMission is not { } mission) return;
        var won = GameStatusHolder.levelCompleted;
        var bookTier = Math.Clamp(mission.mapGroupID, 1, StagePane.Tiers);
        booked = ledger.Ended(bookTier, mission.type, mission.id, won, GameStatusHolder.loseReason.ToString(), inTutorial);
        var key = (mission.type, mission.id);
        if (won)
        {
            losses.Remove(key);
            if (mission.type == MissionModes.Wanted)
            {
                plan.WonWanted(mission.id);
                if (plan.SavingFor is not null) ledger.Tier(bookTier).LongestWantedRun = Math.Max(ledger.Tier(bookTier).LongestWantedRun, ++plan.WantedRun);
            }
            else plan.WantedRun = 0;
            return;
        }
        // The tutorial's hunts play by its own rules: a loss there is no try at the mission itself.
        if (inTutorial) return;
        losses[key] = losses.GetValueOrDefault(key) + 1;
        if (losses[key] < MaxTries) return;
        ledger.GaveUp(bookTier, mission.type, mission.id, $"lost {MaxTries} times, the last by {GameStatusHolder.loseReason}");
        over = true;
    }

    void Stuck(string waitingFor)
    {
        ledger.WasStuck(tier, "waiting " + waitingFor, Describe());
        over = true;
    }

    public string Describe() => $"{MenuScenarios.Describe()}, top popup {PopupManager.Instance.GetTopPopup()?.GetType().Name ?? "none"}; on screen: {Moves.Screen()}";

    public void Dispose() => GameController.PostGame -= Booked;
}
