using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The extermination mode's own page, opened from its pin on the map: five difficulties, each its own map, with a
/// mission drawn for the one chosen; the season's milestones and its board in two tabs; and the hunt, paid in
/// extermination energy, which the top bar shows while the page is open.
/// </summary>
public sealed class ExterminationStagePane : Pane
{
    public static ExterminationStagePane? instance;

    [Wired] public ExterminationStatsWindow? statsWindow;
    [Wired] public ExterminationLeaderboardWindow? leaderboard;
    [Wired] public ExterminationRewardsWindow? rewards;
    public ExterminationMission? mission;
    public bool popupCalled;

    public ExterminationStagePane() => type = PaneType.ExterminationStage;

    public static TierProgress currentTier => PlayerData.GetTierProgress(currentTierNo);

    /// <summary>The tier of the map page beneath, whose last extermination the draw avoids.</summary>
    public static int currentTierNo => StagePane.currentTierNo is >= 1 and <= StagePane.Tiers ? StagePane.currentTierNo : PlayerData.latestTier;

    public static Difficulty currentSelectedDifficulty
    {
        get => PlayerPrefsController.Prefs.selectedExterminationDifficulty;
        set => PlayerPrefsController.Prefs.selectedExterminationDifficulty = value;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        statsWindow?.Init(this);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public override void WillShow()
    {
        base.WillShow();
        OnChanged();
    }

    public override void Show()
    {
        base.Show();
        rewards?.Show();
        leaderboard?.Hide();
        statsWindow?.Show();
        leaderboard?.PrepareRewards();
        TopBar.instance?.SetCurrentEnergyType(EnergyType.Extermination);
    }

    public override void Hide()
    {
        base.Hide();
        TopBar.instance?.SetCurrentEnergyType(EnergyType.Normal);
        statsWindow?.Hide();
    }

    public void OnChanged()
    {
        SetCurrentMission();
        statsWindow?.Refresh();
    }

    public void SetCurrentMission()
    {
        mission = GetExterminationMission();
        PlayerData.selectedMissionGameData = mission is null ? null : new GameMissionData(mission, MissionModes.Extermination);
    }

    /// <summary>
    /// A mission of the map that the difficulty stands for, other than the one last started on this tier, drawn
    /// evenly; none when the map has no other.
    /// </summary>
    public static ExterminationMission? GetExterminationMission()
    {
        var map = (int)currentSelectedDifficulty;
        var last = PlayerPrefsController.Prefs.lastPlayedExtermination[currentTierNo - 1];
        var candidates = new List<ExterminationMission>();
        foreach (var row in GameDataHolder.exterminationMissions.Values)
            if (row.mapGroupID == map && row.id != last) candidates.Add(row);
        return candidates.Count == 0 ? null : candidates[Rng.Shared.Range(0, candidates.Count)];
    }

    public void NextDifficulty()
    {
        currentSelectedDifficulty = (Difficulty)((int)currentSelectedDifficulty % Constants.EXTERMINATION_DIFFICULTY_COUNT + 1);
        OnChanged();
    }

    public void PrevDifficulty()
    {
        var d = ((int)currentSelectedDifficulty - 1) % Constants.EXTERMINATION_DIFFICULTY_COUNT;
        currentSelectedDifficulty = (Difficulty)(d == 0 ? Constants.EXTERMINATION_DIFFICULTY_COUNT : d);
        OnChanged();
    }

    /// <summary>
    /// Books the season and the tier's last mission, then hands a fresh copy of the mission to the map page's hunt,
    /// which checks the energy and the rifle and pays.
    /// </summary>
    public void Hunt()
    {
        if (mission is null) return;
        var seasonStart = ExterminationLeaderboard.GetNextWeekday().AddDays(-ExterminationLeaderboard.RESET_DAYS);
        if (seasonStart > PlayerPrefsController.Prefs.lastExterminationDate) PlayerPrefsController.Prefs.lastExterminationDate = seasonStart;
        PlayerPrefsController.Prefs.lastPlayedExtermination[currentTierNo - 1] = mission.id;
        PlayerData.selectedMissionGameData = new GameMissionData(mission, MissionModes.Extermination);
        StagePane.instance?.Hunt();
    }

    public void SwitchToLeaderboards()
    {
        rewards?.Hide();
        leaderboard?.Show();
    }

    public void SwitchToRewards()
    {
        rewards?.Show();
        leaderboard?.Hide();
    }

    public void OpenRewardsPopup()
    {
        popupCalled = true;
        PopupManager.Instance.NewPopup(PopupType.ExterminationRewards)?
            .SetCloseableViaButtons(true)
            .SetCloseableViaEscape(true)
            .Finish();
    }

    public static TierProgress GetTier() => currentTier;
    public static Difficulty GetDifficulty() => currentSelectedDifficulty;
}
