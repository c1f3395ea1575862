using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Data;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>
/// The survival pane: one of three difficulties of the tier chosen on the map, the gold each point pays, the day's
/// three tries and the prizes of the mode. What the pane shows is always the mission its hunt would start.
/// </summary>
public sealed class SurvivalStagePane : Pane
{
    public const int Difficulties = 3;

    public static SurvivalStagePane? instance;

    [Wired] public SurvivalStatsWindow? statsWindow;
    /// <summary>The prize table was opened from here; the prize popup reads and clears it.</summary>
    public bool popupCalled;

    public SurvivalStagePane() => type = PaneType.SurvivalStage;

    public TierProgress currentTier => StagePane.instance?.currentTier ?? PlayerData.GetTierProgress(Math.Max(1, StagePane.currentTierNo));

    public static int currentTierNo => StagePane.currentTierNo;

    public Difficulty currentSelectedDifficulty
    {
        get => currentTier.lastSelectedSurvivalDifficulty;
        set => currentTier.lastSelectedSurvivalDifficulty = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        if (statsWindow is not null) statsWindow.stagePane = this;
        ResetLimit();
    }

    protected override void OnDestroyed()
    {
        AppStateEventDispatcher.WillRegainFocus -= OnAppFocus;
        if (instance == this) instance = null;
    }

    /// <summary>Gives back the day's tries once the server clock has passed the reset date; a visible pane shows it at once.</summary>
    public static void ResetLimit()
    {
        if (PlayFabConnection.Instance.ServerTime <= PlayerData.survivalResetDate) return;
        PlayerData.ResetSurvival();
        if (instance.IsAlive && instance!.IsVisible()) instance.OnChanged();
    }

    public void OnChanged()
    {
        SetCurrentMission();
        statsWindow?.Refresh();
    }

    public void SetCurrentMission() =>
        PlayerData.selectedMissionGameData = new GameMissionData(GameDataHolder.survivalMissions[GetSurvivalMissionID()], MissionModes.Survival);

    /// <summary>The records of tier t are 3t - 2 (easy), 3t - 1 (medium) and 3t (hard).</summary>
    public int GetSurvivalMissionID() => (int)currentTier.lastSelectedSurvivalDifficulty + currentTier.tier * Difficulties - Difficulties;

    public int GetDifficulty() => (int)currentSelectedDifficulty;

    public TierProgress GetTier() => currentTier;

    public override void WillShow()
    {
        base.WillShow();
        OnChanged();
    }

    public override void Refresh()
    {
        base.Refresh();
        OnChanged();
    }

    public override void Show()
    {
        base.Show();
        AppStateEventDispatcher.WillRegainFocus -= OnAppFocus;
        AppStateEventDispatcher.WillRegainFocus += OnAppFocus;
        statsWindow?.Show();
    }

    public override void Hide()
    {
        base.Hide();
        AppStateEventDispatcher.WillRegainFocus -= OnAppFocus;
        statsWindow?.Hide();
    }

    void OnAppFocus() => OnChanged();

    public void NextDifficulty()
    {
        currentSelectedDifficulty = (Difficulty)((int)currentSelectedDifficulty % Difficulties + 1);
        OnChanged();
    }

    public void PrevDifficulty()
    {
        var d = ((int)currentSelectedDifficulty - 1) % Difficulties;
        currentSelectedDifficulty = (Difficulty)(d == 0 ? Difficulties : d);
        OnChanged();
    }

    /// <summary>The map's own start of a hunt; the map loader counts the try once the hunt begins.</summary>
    public void Hunt() => StagePane.instance?.Hunt();

    public void OpenRewardsPopup()
    {
        popupCalled = true;
        PopupManager.Instance.NewPopup(PopupType.ExterminationRewards)?
            .SetCloseableViaButtons(true)
            .SetCloseableViaEscape(true)
            .Finish();
    }
}
