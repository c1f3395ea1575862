using Farlane.Core;
using Farlane.Economy;

namespace Farlane.Missions;

/// <summary>A wanted hunt: single spawns and one wave, paid in gold; only the listed targets count.</summary>
public sealed class WantedMission : BasicMission
{
    public override void LoadBaseData(Dictionary<string, string> row, MissionModes mode)
    {
        base.LoadBaseData(row, mode);
        LoadSingleTargets(row);
        rewardID = (int)ItemId.Gold;
        LoadWaves(row, loadTargets: false, waves: 1);
        row.TryParseInt("aim_mission", ref targetsToKill);
    }
}
