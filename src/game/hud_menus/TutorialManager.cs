using Farlane.Profile;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.HudMenus;

/// <summary>
/// The main tutorial's live step. Screens, the weapon and the mission flow move it on; everything else asks it
/// whether a step is reached. The profile keeps only a resume step, the one where the running lesson starts, so a
/// player who quits in the middle of a lesson takes it again from its beginning.
/// </summary>
public static class TutorialManager
{
    const string AutoLoginKey = "CanAutoLogGPS";
    const int AutoLoginUnset = 1;

    public static TutorialStep step;
    public static bool loaded;
    public static bool loadedPrefs;

    static readonly List<TutorialEvent> completedEvents = [];
    static readonly TutorialStep[] forcedSaveSteps = [InfraAimAtLung, GoToCratesShop, SelectWeaponLevel, OpenAddonMenu, ClaimDailyReward];

    /// <summary>Each lesson's steps, stored as the step where that lesson starts.</summary>
    static readonly Dictionary<TutorialStep, TutorialStep> saveStates = BuildResumeMap(
        (TutorialStarted, [TutorialStarted, MissionInfo, TouchZoomBtn, TouchZoomKnob, ZoomIn, ZoomOut, TouchToAim, AimAtTarget, Shoot, WaitForQTE, ShowQTEInfoPopup, QTETapPhase, QTEWellDone]),
        (GoToMainMenu, [GoToMainMenu]),
        (ShowDailyReward, [ShowDailyReward]),
        (GoToStageMenu, [ClaimDailyReward, CloseDailyRewardPopup, GoToStageMenu, GoToArmory, BuyFirstGun, ConfirmWeaponBuy]),
        (PlayMainContract, [GoBackToStage, PlayMainContract, WaitForMissionLoad, ShowMissionObjective, ShowLifeDetectionPopup, InfraAimAtTarget, InfraZoomIn, InfraTurnOn]),
        (InfraCompleted, [InfraAimAtLung, InfraCompleted]),
        (BossUnlocked, [BossUnlocked, BossHunt1, BossWeaponInfo, GoToUpgradeWeapon, UpgradeWeapon, ConfirmWeaponUpgrade]),
        (BossHunt2, [GoBackToStage2, BossHunt2, WaitForBossLoad]),
        (BossCompleted, [ShowIngameBossInfo, BossCompleted]),
        (LootBoxRewardPopup, [LootBoxRewardPopup]),
        (GoToCratesShop, [GoToCratesShop, OpenLootBox]),
        (WeaponLevelPopup, [LootBoxClaimed, WeaponLevelPopup]),
        (SelectWeaponLevel, [SelectWeaponLevel, LevelUpWeapon, ConfirmWeaponLevelUp]),
        (WaitOrSkipImportTime, [WaitOrSkipImportTime]),
        (WeaponAddonPopup, [WeaponAddonPopup]),
        (OpenAddonMenu, [OpenAddonMenu, SelectMod, UseMod, UseModConfirm]),
        (MainTutorialFinished, [MainTutorialFinished]));

    /// <summary>Raised with the new step on every change, after it is made.</summary>
    public static event Action<TutorialStep>? StepChangedEvent;

    static Dictionary<TutorialStep, TutorialStep> BuildResumeMap(params (TutorialStep Stored, TutorialStep[] Live)[] lessons)
    {
        var map = new Dictionary<TutorialStep, TutorialStep>();
        foreach (var (stored, live) in lessons)
            foreach (var liveStep in live) map.Add(liveStep, stored);
        return map;
    }

    /// <summary>Loads the step from the profile once a run.</summary>
    public static void Init()
    {
        if (!loaded) Load();
    }

    /// <summary>
    /// A profile that has not yet won the first mission's QTE starts the tutorial again from a wiped store, keeping
    /// only the games-service auto-login flag and the privacy-policy acceptance.
    /// </summary>
    public static void Load()
    {
        if (!loadedPrefs)
        {
            loadedPrefs = true;
            step = PlayerPrefsController.Prefs.tutorialProgress.step;
        }
        if (step == GoToMainMenu) step = ShowDailyReward;
        if (step <= QTEWellDone) RestartTutorial();
        loaded = true;
    }

    public static void RestartTutorial()
    {
        var autoLogin = DistributedPrefs.GetInt(AutoLoginKey, AutoLoginUnset);
        var accepted = PlayerData.acceptedPolicy;
        DistributedPrefs.DeleteAll();
        DistributedPrefs.SetInt(AutoLoginKey, autoLogin);
        PlayerData.acceptedPolicy = accepted;
        StartTutorial();
    }

    public static void StartTutorial() => ChangeStep(TutorialStarted);

    public static void ChangeStep(TutorialStep newStep)
    {
        if (newStep == step) return;
        step = newStep;
        StepChangedEvent?.Invoke(step);
        ForceSave();
    }

    /// <summary>The lessons' last steps write the profile at once, so the resume step reached there is not lost.</summary>
    public static void ForceSave()
    {
        if (Array.IndexOf(forcedSaveSteps, step) >= 0) PlayerPrefsController.ForceSavePrefs();
    }

    public static TutorialStep GetSavedStep() => saveStates.TryGetValue(step, out var saved) ? saved : step;

    public static bool CurrentStep(TutorialStep asked) => !IsAllDone() && step == asked;

    public static bool StepIsDone(TutorialStep asked) => IsAllDone() || asked < step;

    public static bool IsBetween(TutorialStep start, TutorialStep end) => start <= step && step <= end;

    public static bool IsMainDone() => step >= MainTutorialFinished;

    public static bool IsAllDone() => step >= MainTutorialFinished;

    public static bool IsUpgradePart() => step is GoToUpgradeWeapon or UpgradeWeapon or ConfirmWeaponUpgrade;

    /// <summary>Records an event once; with all of them recorded the tutorial is finished, without an event or a save.</summary>
    public static void TutorialEventCompleted(TutorialEvent completed)
    {
        if (completedEvents.Contains(completed)) return;
        completedEvents.Add(completed);
        if (completedEvents.Count == Enum.GetValues<TutorialEvent>().Length) step = TutorialFinished;
    }

    public static bool IsEventCompleted(TutorialEvent asked) => completedEvents.Contains(asked);
}
