using Farlane.Core;

namespace Farlane.Economy;

/// <summary>One day of the daily login calendar and its reward.</summary>
public struct DailyRewardData
{
    public int id;
    public int order;
    public bool loop;
    public int rewardID1;
    public int rewardQuant1;

    /// <summary>Numbers that are absent or no number leave their field at 0; "loop" is on only for 1.</summary>
    public void Load(Dictionary<string, string> row)
    {
        row.TryParseInt("id", ref id);
        row.TryParseInt("order", ref order);
        var loopNumber = 0;
        if (row.TryParseInt("loop", ref loopNumber)) loop = loopNumber == 1;
        row.TryParseInt("reward_id1", ref rewardID1);
        row.TryParseInt("reward_quantity1", ref rewardQuant1);
    }

    public readonly string GetRewardIconName() => "icon_" + rewardID1;
}
