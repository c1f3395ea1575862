using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>
/// The survival pane's window: the three difficulties with the chosen one in colour, the gold paid per point, the
/// day's tries and the time to their reset, and the rifle the mission asks for.
/// </summary>
public sealed class SurvivalStatsWindow : GameModeStatsWindow
{
    public const string difficultyColorFormat = "<color=#{0}>{1}</color>";
    public const string difficultyFormat = "{0}/{1}/{2}";
    public const string TriesText = "daily_entrance";
    public const string TriesTail = "<color=#FECC40>/{1}</color>";
    /// <summary>Tries per tier and day.</summary>
    public const int DailyTries = 3;

    public SurvivalStagePane? stagePane;
    public static bool infoPopupSet;
    /// <summary>Colour 0 for the chosen difficulty, 1 for the others.</summary>
    public ColorMapSO difficultyColors = new();
    [Wired] public StringLabelRich? difficultyLabel;
    [Wired] public StringLabelRich? timesPlayedLabel;
    public TimerUpdater? refreshDate;
    /// <summary>The tier the rifle must come from, shown as a hard requirement.</summary>
    public MissionRequirements? missionRequired;
    /// <summary>The stats the hunt recommends.</summary>
    public MissionRequirements? missionRequirements;

    public void Init(SurvivalStagePane pane) => stagePane = pane;

    public override void Refresh()
    {
        if (currentMission is not { } mission || stagePane is null)
        {
            playButton?.DeactivateWithAnim();
            return;
        }
        var played = stagePane.currentTier.survivalTimesPlayed;
        var format = StringManager.Get(TriesText) + TriesTail;
        timesPlayedLabel?.RefreshText(string.Format(Global.numberFormat, format, played, DailyTries));
        if (played < DailyTries && PlayerData.equippedGun is not null) playButton?.ActivateWithAnim();
        else playButton?.DeactivateWithAnim();
        difficultyLabel?.RefreshText(GetDifficultyText());
        SetReward();
        missionRequired?.RefreshSurvivalRequired(mission);
        missionRequirements?.RefreshSurvivalRequirements(mission);
        refreshDate?.Run(GlobalHelper.GetSecondsBetweenDates(PlayFabConnection.Instance.ServerTime, PlayerData.survivalResetDate), null);
    }

    /// <summary>The gold one survival point pays.</summary>
    public override void SetReward()
    {
        if (currentMission is not { } mission) return;
        var record = GameDataHolder.survivalMissions[mission.id];
        rewardRichLabel?.RefreshText(record.softForPoint.ToString(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.Gold));
    }

    public string GetDifficultyText() =>
        string.Format(difficultyFormat, GetDiffFormat(Difficulty.Easy), GetDiffFormat(Difficulty.Medium), GetDiffFormat(Difficulty.Hard));

    public string GetDiffFormat(Difficulty diff)
    {
        var chosen = stagePane is not null && stagePane.currentSelectedDifficulty == diff;
        return string.Format(difficultyColorFormat, difficultyColors.GetHex(chosen ? 0 : 1), TranslatedDiff(diff));
    }

    public static string TranslatedDiff(Difficulty diff) => diff switch
    {
        Difficulty.Easy => StringManager.Get("survive_easy"),
        Difficulty.Medium => StringManager.Get("survive_medium"),
        Difficulty.Hard => StringManager.Get("survive_hard"),
        Difficulty.VeryHard => StringManager.Get("extermination_very_hard"),
        Difficulty.Extreme => StringManager.Get("extermination_extreme"),
        _ => "",
    };

    public void OpenInfoPopup() =>
        PopupManager.Instance.NewPopup(PopupType.SurvivalStageInfo)?
            .SetCloseableViaButtons(true)
            .SetCloseableViaEscape(true)
            .Finish();
}
