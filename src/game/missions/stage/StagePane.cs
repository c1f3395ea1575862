using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The menu page where the player picks a map and a mode and sets off: one tier at a time on the map carousel, the
/// pins of its modes, and the chosen mission's window with the hunt button. What the pane shows is always the
/// mission that the hunt would start.
/// </summary>
public sealed partial class StagePane : Pane
{
    public const int Tiers = 5;

    public static StagePane? instance;
    public static int currentTierNo = -1;

    [Wired] public MissionStatsWindow? statsWindow;
    public DailyHuntStatsWindow? dailyStatsWindow;
    public NotifierDailyMissions? notifierDailyMissions;
    [Wired] public MapSelection? mapBG;
    public MissionModePin[] pins = [];
    public MissionModes selectedMode = MissionModes.None;
    public MissionModePin? currentSelectedPin;
    public TierProgress? currentTier;
    /// <summary>Shown over the map while its tier is still locked.</summary>
    public SceneObject? lockedNotice;

    public StagePane() => type = PaneType.Stage;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        foreach (var pin in pins) pin.stagePane = this;
        if (statsWindow is not null) statsWindow.stagePane = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public override void WillShow()
    {
        base.WillShow();
        if (currentTierNo == -1) currentTierNo = PlayerData.latestTier;
        mapBG?.ShowMap(currentTierNo);
        RefreshTier();
    }

    public override void Show()
    {
        base.Show();
        notifierDailyMissions?.Refresh();
        RefreshOfferButton();
        Invoke(CheckTutorial, TutorialDelay);
    }

    const float TutorialDelay = 0.1f;

    void CheckTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.GoToStageMenu)) TutorialManager.ChangeStep(TutorialStep.GoToArmory);
        else if (TutorialManager.CurrentStep(TutorialStep.GoBackToStage)) Invoke(static () => TutorialManager.ChangeStep(TutorialStep.PlayMainContract), TutorialDelay);
        else if (TutorialManager.CurrentStep(TutorialStep.GoBackToStage2)) TutorialManager.ChangeStep(TutorialStep.BossHunt2);
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshTier();
    }

    public override void StartHide()
    {
        base.StartHide();
        mapBG?.Stop();
    }

    public override void Hide()
    {
        base.Hide();
        statsWindow?.Hide();
        dailyStatsWindow?.Hide();
    }

    /// <summary>
    /// Shows the tier's pins and mission. A mode the tier has used up (a finished story or the last boss beaten)
    /// is not kept: its mission number would run past the tier into the next one's missions, and past the last tier
    /// into none. The tier's own default mode takes its place.
    /// </summary>
    public void RefreshTier()
    {
        if (currentTierNo == -1) currentTierNo = PlayerData.latestTier;
        currentTier = PlayerData.GetTierProgress(currentTierNo);
        lockedNotice?.SetActive(!currentTier.unlocked);
        if (!currentTier.unlocked || !IsOpenOn(selectedMode, currentTier)) selectedMode = MissionModes.None;
        ResetDailyModes();
        SelectMode();
        foreach (var pin in pins) pin.Refresh(currentTier);
    }

    /// <summary>
    /// A new server day opens the daily hunt again and brings new daily goals. It comes before the mode is shown, so
    /// the daily window of a new day does not still say that the hunt is won.
    /// </summary>
    static void ResetDailyModes()
    {
        var today = PlayFabConnection.Instance.ServerTime.Date;
        if (today >= PlayerData.DailyHuntResetDate)
        {
            PlayerPrefsController.Prefs.SetDailyHuntResetDate();
            PlayerData.DailyHuntCompleted = false;
        }
        if (today >= PlayerData.DailyMissionResetDate) PlayerData.ResetDailyMission();
    }

    static bool IsOpenOn(MissionModes mode, TierProgress tier) => mode switch
    {
        MissionModes.Mission => !tier.IsStoryCompleted(),
        MissionModes.Boss => !tier.IsBossCompleted(),
        _ => true,
    };

    /// <summary>Keeps the chosen mode, or picks the tier's default: its story, then its bosses, then the wanted hunt.</summary>
    public void SelectMode()
    {
        if (selectedMode == MissionModes.None) selectedMode = DefaultMode(currentTier!);
        currentSelectedPin?.Deselect();
        currentSelectedPin = null;
        if (selectedMode == MissionModes.None)
        {
            // A locked map has nothing to hunt: its band says how to open it, and no empty mission window stands beside it.
            SetCurrentMission();
            dailyStatsWindow?.Hide();
            statsWindow?.Clear();
            statsWindow?.Hide();
            return;
        }
        currentSelectedPin = Array.Find(pins, pin => pin.mode == selectedMode);
        currentSelectedPin?.Select();
        OnModeChanged();
    }

    static MissionModes DefaultMode(TierProgress tier)
    {
        if (TutorialManager.CurrentStep(TutorialStep.BossHunt2)) return MissionModes.Boss;
        if (!tier.unlocked) return MissionModes.None;
        if (!tier.IsStoryCompleted()) return MissionModes.Mission;
        return tier.IsBossCompleted() ? MissionModes.Wanted : MissionModes.Boss;
    }

    public void SelectMode(MissionModePin newPin)
    {
        selectedMode = newPin.mode;
        currentSelectedPin?.Deselect();
        currentSelectedPin = newPin;
        newPin.Select();
        OnModeChanged();
    }

    void OnModeChanged()
    {
        if (TutorialManager.CurrentStep(TutorialStep.BossUnlocked) && selectedMode == MissionModes.Boss)
            TutorialManager.ChangeStep(TutorialStep.BossHunt1);
        switch (selectedMode)
        {
            case MissionModes.Mission or MissionModes.Boss or MissionModes.Wanted:
                SetCurrentMission();
                dailyStatsWindow?.Hide();
                statsWindow?.Show();
                statsWindow?.Refresh();
                break;
            case MissionModes.DailyHunting:
                SetCurrentMission();
                statsWindow?.Hide();
                dailyStatsWindow?.Show();
                dailyStatsWindow?.Refresh();
                break;
            default:
                throw new NotImplementedException("OnModeChanged not implemented case " + selectedMode);
        }
        RefreshPinColor();
    }

    void SetCurrentMission()
    {
        var tier = currentTier!;
        PlayerData.selectedMissionGameData = selectedMode switch
        {
            MissionModes.Mission => new GameMissionData(GameDataHolder.missions[tier.GetMissionID()], MissionModes.Mission),
            MissionModes.Boss => new GameMissionData(GameDataHolder.bosses[tier.GetBossID()], MissionModes.Boss),
            MissionModes.Wanted => new GameMissionData(GameDataHolder.wantedMissions[GetWantedMissionID()], MissionModes.Wanted),
            MissionModes.DailyHunting => DailyHunting.SelectDailyHunt(),
            MissionModes.None => null,
            _ => throw new NotImplementedException("SetCurrentMission not implemented case " + selectedMode),
        };
    }

    void RefreshPinColor()
    {
        if (currentSelectedPin is null) return;
        if (IsMissionRequirementsFullfilled()) currentSelectedPin.SetAvailableColor();
        else if (selectedMode == MissionModes.Boss) currentSelectedPin.SetLockedColor();
        else currentSelectedPin.SetChallengeColor();
    }

    public MissionModes GetSelectedMode() => selectedMode;

    public static int GetCurrentTierNo() => currentTierNo;

    public TierProgress? GetCurrentTier() => currentTier;

    public bool IsMissionRequirementsFullfilled() => statsWindow?.IsRequirementsFullfilled() ?? true;

    /// <summary>The tier's wanted mission, drawn when it has none; the same one shows until it is replaced.</summary>
    public int GetWantedMissionID()
    {
        var tier = currentTier!;
        if (tier.wantedMissionID == -1) tier.RandomNewWantedMission();
        return tier.wantedMissionID;
    }

    public void NextMap() => ChangeTier(currentTierNo + 1);

    public void PrevMap() => ChangeTier(currentTierNo - 1);

    void ChangeTier(int tier)
    {
        if (tier < 1 || tier > Tiers || tier == currentTierNo) return;
        currentTierNo = tier;
        RefreshTier();
        mapBG?.ChangeTo(tier);
    }
}
