using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Missions;

/// <summary>The pause of a hunt: the back key, a lost and regained focus, and the pause popup's coming and going.</summary>
public sealed partial class GameController : IEscapeBackable
{
    public const float DelayedPauseSeconds = 0.1f;

    /// <summary>While play runs, the back key belongs to the hunt.</summary>
    void ListenForPause(bool listen)
    {
        EscapeButtonHandler.Deregister(this);
        AppStateEventDispatcher.WillLoseFocus -= OnFocusLost;
        AppStateEventDispatcher.WillRegainFocus -= OnFocusRegained;
        if (!listen) return;
        EscapeButtonHandler.Register(this);
        AppStateEventDispatcher.WillLoseFocus += OnFocusLost;
        AppStateEventDispatcher.WillRegainFocus += OnFocusRegained;
    }

    public bool CanShowPauseFromBackGround() =>
        !PopupManager.Instance.HasActivePopups() && !EndPending()
        && GameStatusHolder.gameStatus == GameStatus.Ingame && PauseElementEnabled();

    public bool PauseSupressed() =>
        GameStatusHolder.qteForcing || !backActionEnabled || GameStatusHolder.gameStatus != GameStatus.Ingame
        || EndPending() || !PauseElementEnabled();

    public void EscapeButtonAction()
    {
        if (!PauseSupressed()) ShowIngamePause();
    }

    /// <summary>A lost focus only freezes the hunt; its return opens the pause a moment later.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (!CanShowPauseFromBackGround() || !backActionEnabled || !Weapons.Weapon.instance.IsAlive) return;
        TimeManager.FreezeTime();
        if (hasFocus) Invoke(DelayedPause, DelayedPauseSeconds);
    }

    void OnFocusLost() => OnApplicationFocus(false);

    void OnFocusRegained() => OnApplicationFocus(true);

    public void DelayedPause() => ShowIngamePause();

    public void ShowIngamePause()
    {
        if (PopupManager.Instance.HasActivePopups()) return;
        Farlane.AudioFx.SoundManager.Current?.PlayButtonClick();
        OnInGamePopupShow();
        PopupFactory.InGamePause(OnIngamePopupClose);
    }

    /// <summary>Any popup over the hunt: the HUD goes, the controls stop, time freezes.</summary>
    public static void OnInGamePopupShow()
    {
        GUIController.instance?.HideGameGUI();
        inGameControlActive = false;
        TimeManager.FreezeTime();
    }

    /// <summary>Play comes back only with the last popup gone, and only if nothing else holds time still.</summary>
    public static void OnIngamePopupClose()
    {
        if (PopupManager.Instance.HasActivePopups()) return;
        // A popup over a close fight, such as its lesson, hands back the fight alone: the duel keeps the controls and
        // the HUD away until it ends, or the rifle's buttons would stand over the tap button.
        var duel = Farlane.KillcamQte.QTEManager.IsActive();
        if (TimeManager.Instance is { canUnfreeze: true })
        {
            if (!duel) inGameControlActive = true;
            TimeManager.UnFreezeTime();
        }
        if (!duel) GUIController.instance?.ShowGameGUI();
    }

    /// <summary>The price of playing on after a loss: the base cost, and more for every kill beyond the first.</summary>
    public static int RespawnPrice(GameMissionData mission) =>
        mission.restartCost + ModificatorsManager.Instance.GetInt("AdditionalCostPerDino") * (MissionProgressController.currentKills - 1);

    const string KeepProgressKey = "keep_progress";

    /// <summary>Restarts the mission for diamonds, keeping its kills. The caller checks the balance first.</summary>
    public void UseRespawnItem()
    {
        if (thisMission is not { } mission) return;
        PlayerData.SpendDiamonds(RespawnPrice(mission), false, true);
        GameStatusHolder.saveProgress = true;
        Farlane.Economy.BountyHelper.AddBountyProgress(KeepProgressKey, 1);
        MissionInitializer.instance?.SwitchToPreGameRestart();
        inGameControlActive = false;
    }

    /// <summary>
    /// Puts the way to the menu on the global back action, which takes the key ahead of every popup and past the
    /// post-game's daily offer; so nothing binds it, and the post-game answers the key itself through the back stack.
    /// </summary>
    public void PostGameAnimationsCompleted() => Global.onBackAction += GoToMenu;

    public void SetDoubleAdWatched() => doubleAdWatched = true;

    public void RestoreGameGUI() => GameGUI.EnableGameGUIButtons();

    /// <summary>Whether the post-game may offer its video: not in the lessons, not for a daily hunt, and only once.</summary>
    public bool CanShowAd() =>
        TutorialManager.IsMainDone() && thisMission?.type != MissionModes.DailyHunting && !doubleAdWatched && PopupPrediction();

    /// <summary>
    /// Whether the menu will greet the player without a popup of its own: the rater's request, or a level-up and a new
    /// daily reward together, always bring one; one of those two alone does when no special offer is running.
    /// </summary>
    public static bool PopupPrediction()
    {
        if (MenuActions.instance is { IsAlive: true } menu && menu.CanShowRater()) return false;
        var levelUp = TemporaryData.levelUp;
        var daily = DailyManager.Instance.NewDaily();
        if (levelUp && daily) return false;
        if (!levelUp && !daily) return true;
        return Farlane.Economy.SpecialOfferController.instance is { IsAlive: true, offerActive: true };
    }

    /// <summary>Whether the infra-vision lesson is still to come in a mission that asks for one zone.</summary>
    public bool InfraTutConditions() =>
        !TutorialManager.IsEventCompleted(TutorialEvent.InfraTutorialComplete) && thisMission is { } mission && mission.killType != Farlane.Hit.HitBoxType.Any;

    /// <summary>Whatever locks the HUD's pause control locks the pause; a hunt without a HUD pauses freely.</summary>
    static bool PauseElementEnabled() => !GameGUI.instance.IsAlive || GameGUI.GetElementState(HudSlot.Pause);

    bool EndPending() => MissionProgressController.instance.IsAlive && MissionProgressController.instance!.waitingForLevelEnd;
}
