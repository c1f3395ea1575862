using Farlane.Core;

namespace Farlane.Economy;

/// <summary>
/// One prize of a level-up: an item and amount, or a sniper rifle instead when <see cref="weaponId"/> is set. In the
/// video pool it carries its chance as a share of 1.
/// </summary>
public sealed class LevelUpReward
{
    public const int NoWeapon = 0;

    public int id;
    public float chance;
    public int rewardId;
    public int rewardAmount;
    public int weaponId = NoWeapon;

    public void LoadData(Dictionary<string, string> row)
    {
        row.TryParseInt("id", ref id);
        row.TryParseFloat("chance_reward", ref chance);
        row.TryParseInt("reward_id", ref rewardId);
        row.TryParseInt("reward_amount", ref rewardAmount);
        row.TryParseInt("weapon_id", ref weaponId);
    }

    public float GetChance() => chance;
}
