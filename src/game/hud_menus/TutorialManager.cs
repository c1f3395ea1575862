using Farlane.Core;
using Farlane.KillcamQte;
using Farlane.Profile;
using Farlane.Weapons;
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

    /// <summary>True only while the loading screen refreshes the step, so that the overlay fades in behind it.</summary>
    public static bool loaderRefresh;

    /// <summary>The zoom-in lesson once succeeded; a later return to the knob skips straight to zooming out.</summary>
    public static bool zoomInCompleted;

    /// <summary>Gates the boost lesson's touch areas; only ever cleared.</summary>
    public static bool boostTutControlEnabled;

    public static InfravisionTutStep infravisionStep;
    public static BoostTutStep boostStep;
    public static PowerRechargerTutStep rechargerStep;
    public static BountyTutStep bountyStep { get; set; }
    public static DailyMissionTutStep dailyMissionStep { get; set; }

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

    public static event Action<InfravisionTutStep>? InfravisionStepChangedEvent;
    public static event Action<BoostTutStep>? BoostStepChangedEvent;
    public static event Action<PowerRechargerTutStep>? RechargerStepChangedEvent;

    public static string GetTag() => "[TutorialManager] ";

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

    /// <summary>
    /// Wipes the store for a new start of the tutorial. A store that holds a profile the game could not read, or one
    /// that never started the tutorial, may hold a player's real progress: its file is set aside first, never lost,
    /// and only the profile is started anew. Every other key stays, the backend account's id above all, for the
    /// damage cost the player the profile's text, not the account and the rest of the store. The language chosen
    /// stays in any case: a new player who started the game in German learns it in German.
    /// </summary>
    public static void RestartTutorial()
    {
        var autoLogin = DistributedPrefs.GetInt(AutoLoginKey, AutoLoginUnset);
        var language = DistributedPrefs.GetString(Data.StringManager.PrefsKey);
        var accepted = PlayerData.acceptedPolicy;
        if (MayHoldProgress())
        {
            DistributedPrefs.SetAsideFile();
            PlayerPrefsController.ResetPrefs();
            DistributedPrefs.DeleteKey(PlayerPrefsController.fullPrefsName);
        }
        else DistributedPrefs.DeleteAll();
        DistributedPrefs.SetInt(AutoLoginKey, autoLogin);
        if (language.Length > 0) DistributedPrefs.SetString(Data.StringManager.PrefsKey, language);
        PlayerData.acceptedPolicy = accepted;
        StartTutorial();
    }

    static bool MayHoldProgress() =>
        PlayerPrefsController.ProfileRecovered
        || DistributedPrefs.HasKey(PlayerPrefsController.unreadablePrefsName)
        || (step == NotStarted && DistributedPrefs.HasKey(PlayerPrefsController.fullPrefsName));

    public static void StartTutorial() => ChangeStep(TutorialStarted);

    public static void ChangeStep(TutorialStep newStep)
    {
        if (newStep == step) return;
        step = newStep;
        StepChangedEvent?.Invoke(step);
        ForceSave();
    }

    /// <summary>
    /// Changes the step once <paramref name="delay"/> seconds of game time have passed, on the game-wide routine
    /// host. The change is made only if the step is still the one it was asked from, so a player who moved on in
    /// the meantime is never sent back.
    /// </summary>
    public static void ChangeStep(TutorialStep newStep, float delay)
    {
        var from = step;
        CoroutineManager.RunDelayed(delay, () =>
        {
            if (step == from) ChangeStep(newStep);
        });
    }

    /// <summary>Raises the step event again for the live step, as if it had just been entered.</summary>
    public static void RefreshStep()
    {
        StepChangedEvent?.Invoke(step);
        ForceSave();
    }

    /// <summary>The loading screen has gone: the overlay shows the step again, fading in.</summary>
    public static void LoaderRefreshStep()
    {
        loaderRefresh = true;
        try
        {
            RefreshStep();
        }
        finally
        {
            loaderRefresh = false;
        }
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

    /// <summary>The first mission's duel is on and can still be won, so the tap lesson shows.</summary>
    public static bool IsQTETutActive() => IsBetween(ShowQTEInfoPopup, QTEWellDone) && QTEManager.QtePossibleToWin();

    public static bool InfraStepIsDone(InfravisionTutStep asked) => asked < infravisionStep;

    public static void ChangeInfravisionStep(InfravisionTutStep newStep)
    {
        infravisionStep = newStep;
        InfravisionStepChangedEvent?.Invoke(newStep);
    }

    public static void ChangeBoostStep(BoostTutStep newStep)
    {
        boostStep = newStep;
        BoostStepChangedEvent?.Invoke(newStep);
    }

    public static void ChangePowerRechargerStep(PowerRechargerTutStep newStep)
    {
        rechargerStep = newStep;
        RechargerStepChangedEvent?.Invoke(newStep);
    }

    /// <summary>Back to the first purchase, with every small lesson untriggered; no event, no save.</summary>
    public static void ResetProgress()
    {
        step = BuyFirstGun;
        infravisionStep = InfravisionTutStep.NotTrigerred;
        boostStep = BoostTutStep.NotTrigerred;
        rechargerStep = PowerRechargerTutStep.NotTrigerred;
        bountyStep = BountyTutStep.NotTrigerred;
        dailyMissionStep = DailyMissionTutStep.NotTrigerred;
        completedEvents.Clear();
    }

    /// <summary>
    /// A developer's jump to a step, without an event. Past the first purchase the player gets what the armory
    /// lesson leaves behind: the sniper rifles reset, the armory's gun 2 bought and sniper rifle 2 equipped. The
    /// ends of the infravision and boss hunts then move on as the menu would.
    /// </summary>
    public static void DebugSetStep(TutorialStep newStep)
    {
        step = newStep;
        if (newStep > (TutorialStep)109)
        {
            var sniper = (int)WeaponType.SniperRifle;
            PlayerPrefsController.Prefs.EquipWeapon(sniper, -1);
            PlayerData.equippedGun = null;
            PlayerData.ResetOwnedGuns();
            PlayerData.BuyWeapon((int)WeaponUpgradesPane.currentWeaponType, 2);
            PlayerData.EquipWeapon(sniper, PlayerData.GetOwnedWeaponData(sniper, 2));
        }
        if (newStep == BossCompleted) ChangeStep(LootBoxRewardPopup, 0.3f);
        else if (newStep == InfraCompleted) ChangeStep(BossUnlocked, 0.3f);
    }

    /// <summary>Records an event once; with all of them recorded the tutorial is finished, without an event or a save.</summary>
    public static void TutorialEventCompleted(TutorialEvent completed)
    {
        if (completedEvents.Contains(completed)) return;
        completedEvents.Add(completed);
        if (completedEvents.Count == Enum.GetValues<TutorialEvent>().Length) step = TutorialFinished;
    }

    public static bool IsEventCompleted(TutorialEvent asked) => completedEvents.Contains(asked);
}
