using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>
/// One prize of a level-up: an item and amount, or a sniper rifle instead when <see cref="weaponId"/> is set. In the
/// video pool it carries its chance as a share of 1.
/// </summary>
public sealed class LevelUpReward
{
    public const int NoWeapon = 0;
    const string GunNamePrefix = "gunName_";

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

    public static LevelUpReward GetLevelAds(int id) => GameDataHolder.levelUpAds[id];

    public static float GetRewardChance(int id) => GetLevelAds(id).chance;

    /// <summary>What a prize box says: the rifle's name, or the amount in the item's own words.</summary>
    public string GetRewardAmountText() =>
        weaponId != NoWeapon ? StringManager.Get(GunNamePrefix + (weaponId - 1)) : ItemRewardName();

    public string ItemRewardName() => (ItemId)rewardId switch
    {
        ItemId.Diamonds or ItemId.Gold => rewardAmount.ToStringCurrency(Global.numberFormat),
        ItemId.PowerRecharger or ItemId.CrystalBullet or ItemId.RareCrate or ItemId.EpicCrate or ItemId.LegendaryCrate
            or ItemId.TimeWarp or ItemId.UncommonCrate => rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + GlobalHelper.GetItemName(rewardId, rewardAmount),
        ItemId.SniperRifleBlueprint => rewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Grants the prize without moving any counter; <see cref="RewardAddAnim"/> shows it later.</summary>
    public void AddReward()
    {
        if (weaponId != NoWeapon) PlayerData.BuyWeapon((int)WeaponType.SniperRifle, weaponId);
        else PlayerData.AddRewardWithoutAnim(rewardId, rewardAmount);
    }

    /// <summary>The visible half of <see cref="AddReward"/>: the top bar counts up to the balance it already holds.</summary>
    public void RewardAddAnim()
    {
        if (weaponId != NoWeapon || !TopBar.instance.IsAlive) return;
        var bar = TopBar.instance!;
        if (rewardId == (int)ItemId.Diamonds) bar.HardChanged();
        else if (rewardId == (int)ItemId.Gold) bar.SoftChanged();
    }
}
