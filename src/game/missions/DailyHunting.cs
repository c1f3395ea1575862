using Farlane.Core;
using Farlane.Data;

namespace Farlane.Missions;

/// <summary>
/// One daily hunt: a mission of another mode played with a premium sniper rifle the player does not own yet, with
/// some of that mission's values overridden.
/// </summary>
public sealed partial class DailyHunting
{
    /// <summary>Boss missions of a tier to finish before its rifle is offered.</summary>
    public const int BOSSES_FOR_GUN = 3;
    /// <summary>A target count or time of this value keeps the wrapped mission's own.</summary>
    public const int KeepMissionValue = -1;

    public int id;
    public int gunID;
    public MissionModes type = MissionModes.Mission;
    public int missionID;
    public int targetsToKill = KeepMissionValue;
    public int timeForKill = KeepMissionValue;
    public int rewardID;
    public int rewardQuant;
    public int energyCost;
    public int winXP;
    public int loseXP;
    /// <summary>Percent off the hunt's rifle in the weapon-of-the-day offer.</summary>
    public int gunDiscount;

    public void LoadData(Dictionary<string, string> row)
    {
        row.TryParseInt("id", ref id);
        row.TryParseInt("gun_id", ref gunID);
        row.ReadFilled("mission_mode", ref type);
        row.TryParseInt("mission_id", ref missionID);
        row.TryParseInt("aim_mission", ref targetsToKill);
        row.TryParseInt("time", ref timeForKill);
        row.TryParseInt("reward_id", ref rewardID);
        row.TryParseInt("quantity", ref rewardQuant);
        row.TryParseInt("xp_success", ref winXP);
        row.TryParseInt("xp_fail", ref loseXP);
        row.TryParseInt("gun_discount", ref gunDiscount);
    }
}
