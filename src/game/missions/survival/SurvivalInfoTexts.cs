/*
 * Fills the scoring labels each time the component is enabled, from the survival record of the
 * mission selected in PlayerData; a selection changed while it stays enabled shows only at the
 * next enabling.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The scoring lines of the survival rules, each filled with its value of the chosen mission's record.</summary>
public sealed class SurvivalInfoTexts : Component
{
    [Wired] public StringLabelRich? eachKill;
    [Wired] public StringLabelRich? bonusHeadshot;
    [Wired] public StringLabelRich? bonusBrainshot;
    [Wired] public StringLabelRich? bonusHeartshot;
    [Wired] public StringLabelRich? bonusLungshot;
    [Wired] public StringLabelRich? comboPoints;

    protected override void OnEnabled()
    {
        // With no mission selected the labels keep the text they had. The id is looked up in the
        // survival table without a check of the mode, so the selection must come from
        // SurvivalStagePane.SetCurrentMission.
        if (PlayerData.selectedMissionGameData is not { } selected) return;
        var mission = GameDataHolder.survivalMissions[selected.id];
        Fill(eachKill, "survival_info_4", mission.pointForKill);
        Fill(bonusHeadshot, "survival_info_5", mission.pointForHeadshot);
        Fill(bonusBrainshot, "survival_info_6", mission.pointForBrainshot);
        Fill(bonusHeartshot, "survival_info_7", mission.pointForHeartshot);
        Fill(bonusLungshot, "survival_info_8", mission.pointForLungshot);
        Fill(comboPoints, "survival_info_9", mission.comboPoints);
    }

    /// <summary>
    /// A label left unwired is skipped, and the others are still filled.
    /// </summary>
    static void Fill(StringLabelRich? label, string id, int value) =>
        label?.RefreshWithParams(id, value.ToString(CultureInfo.InvariantCulture));
}
