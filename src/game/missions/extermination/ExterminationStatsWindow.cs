/*
 * Redraws the mission window of the extermination page from the chosen difficulty and the current
 * mission. ExterminationStagePane hands itself over through Init, then calls Refresh whenever its
 * mission is drawn anew, after the difficulty has been stored. Refresh settles the hunt button
 * first and then fills the difficulty, reward, energy and requirement labels, each skipped when it
 * is not wired.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The extermination pane's mission window: the chosen difficulty between its neighbours, the rifle the mission
/// asks for, the badges it can pay and the extermination energy it costs, over the hunt button.
/// </summary>
public sealed class ExterminationStatsWindow : GameModeStatsWindow
{
    public const string difficultyColorFormat = "<color=#{0}>{1}</color>";
    public const string difficultyFormat = "{0}/{1}/{2}";

    public ExterminationStagePane? stagePane;
    public ColorMapSO difficultyColors = new();
    [Wired] public StringLabelRich? difficultyLabel;
    [Wired] public MissionRequirements? missionRequirements;

    public void Init(ExterminationStagePane pane) => stagePane = pane;

    public override void Refresh()
    {
        // Without a mission only the button changes; the labels keep their last text.
        if (currentMission is null)
        {
            playButton?.DeactivateWithAnim();
            return;
        }
        if (PlayerData.equippedGun is not null) playButton?.ActivateWithAnim();
        else playButton?.DeactivateWithAnim();
        difficultyLabel?.RefreshText(GetDifficultyText());
        SetReward();
        SetEnergy();
        missionRequirements?.RefreshMissionRequirements(currentMission);
    }

    /// <summary>Three difficulty names around the chosen one, which stands out in its own colour.</summary>
    public string GetDifficultyText()
    {
        var d = (int)ExterminationStagePane.currentSelectedDifficulty;
        // The window of three slides but stays within 1 to 5, so the chosen name is centred only
        // for 2, 3 and 4: choosing 5 gives first = 3 and shows 3/4/5 with the last one
        // highlighted.
        var first = d switch
        {
            1 or 2 => 1,
            3 => 2,
            4 or 5 => 3,
            _ => 0,
        };
        if (first == 0) return "";
        return string.Format(CultureInfo.InvariantCulture, difficultyFormat, GetDiffFormat(first), GetDiffFormat(first + 1), GetDiffFormat(first + 2));
    }

    /// <summary>
    /// Colour 0 marks the chosen difficulty and colour 1 its neighbours, so difficultyColors needs
    /// both entries.
    /// </summary>
    public string GetDiffFormat(int diff) =>
        string.Format(CultureInfo.InvariantCulture, difficultyColorFormat,
            difficultyColors.GetHex(diff == (int)ExterminationStagePane.currentSelectedDifficulty ? 0 : 1), TranslatedDiff(diff));

    public static string TranslatedDiff(int diff) => diff switch
    {
        1 => StringManager.Get("survive_easy"),
        2 => StringManager.Get("survive_medium"),
        3 => StringManager.Get("survive_hard"),
        4 => StringManager.Get("extermination_very_hard"),
        5 => StringManager.Get("extermination_extreme"),
        _ => "",
    };

    public override void SetReward() => rewardRichLabel?.RefreshText(currentMission?.GetExterminationRewardString() ?? "");

    /// <summary>
    /// A missing mission shows a cost of 0.
    /// </summary>
    public override void SetEnergy() =>
        energyRequirements?.RefreshText((currentMission?.energyCost ?? 0).ToString(CultureInfo.InvariantCulture) + StringManager.GetSpriteFormat((int)ItemId.ExterminationEnergy));
}
