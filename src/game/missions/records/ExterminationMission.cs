using Farlane.Data;
using Farlane.Economy;

namespace Farlane.Missions;

/// <summary>An extermination mission: one wave whose enemies are all targets, paid in badges per kill zone.</summary>
public sealed class ExterminationMission : BasicMission
{
    public Difficulty difficulty;
    public int maxBadgeReward;
    public int badgesBody, badgesHead, badgesBrain, badgesHeart, badgesLung;

    public override void LoadBaseData(Dictionary<string, string> row, MissionModes mode)
    {
        base.LoadBaseData(row, mode);
        rewardID = (int)ItemId.ExterminationToken;
        LoadWaves(row, loadTargets: true, waves: 1);
        row.ReadFilled("difficulty_level", ref difficulty);
        row.ReadFilled("badge_reward", ref maxBadgeReward);
        row.ReadFilled("badges_body", ref badgesBody);
        row.ReadFilled("badges_head", ref badgesHead);
        row.ReadFilled("badges_brain", ref badgesBrain);
        row.ReadFilled("badges_heart", ref badgesHeart);
        row.ReadFilled("badges_lung", ref badgesLung);
    }

    /// <summary>Extermination is open on every tier.</summary>
    public bool IsAvailable(int tier) => true;
}
