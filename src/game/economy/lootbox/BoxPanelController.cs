using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The base of every box panel: a row of reward icons, one per card kind, and the reward rows built from a crate or
/// free box row. Panels that roll read rows 5 to 9, so they build ten.
/// </summary>
public class BoxPanelController : Popup
{
    public LootboxRewardIcon?[] rewardIcon = [];
    public LootboxReward[] lootboxReward = [];
    public int rewards = 5;

    protected override void OnStart()
    {
        var pictures = LootboxRng.instance?.rewardIconSprite;
        if (pictures is null) return;
        for (var i = 0; i < rewardIcon.Length && i < pictures.Length; i++) rewardIcon[i]?.SetImage(pictures[i]);
    }

    /// <summary>Shows icon <paramref name="rewardNum"/> with its range, but only for a certain reward (at least 1).</summary>
    public void UpdateRewardIcon(int rewardNum, int minValue, int maxValue)
    {
        if (minValue < 1 || Icon(rewardNum) is not { } icon) return;
        icon.SetValues(rewardNum, minValue, maxValue);
        icon.SceneObject.SetActive(true);
        icon.SetRewardName(rewardNum);
    }

    protected void HideRewardIcon(int rewardNum) => Icon(rewardNum)?.SceneObject.SetActive(false);

    LootboxRewardIcon? Icon(int rewardNum) => rewardNum >= 0 && rewardNum < rewardIcon.Length ? rewardIcon[rewardNum] : null;

    /// <summary>The reward rows of a crate: its ranges, and for each mod quality (chance, guaranteed, most).</summary>
    public static LootboxReward LoadLootboxReward(Lootbox myLootbox, int rewardNum) => rewardNum switch
    {
        0 => new(0, myLootbox.softLootChance, myLootbox.softLootAmountMin, myLootbox.softLootAmountMax),
        1 => new(1, myLootbox.premiumLootChance, myLootbox.premiumLootAmountMin, myLootbox.premiumLootAmountMax),
        2 => new(2, myLootbox.sniperLootChance, myLootbox.sniperLootAmountMin, myLootbox.sniperLootAmountMax),
        3 => new(3, myLootbox.shotgunLootChance, myLootbox.shotgunLootAmountMin, myLootbox.shotgunLootAmountMax),
        4 => new(4, myLootbox.arifleLootChance, myLootbox.arifleLootAmountMin, myLootbox.arifleLootAmountMax),
        5 => new(5, myLootbox.commonModDropChance, myLootbox.commonModGuaranted, myLootbox.commonModMaxDrop),
        6 => new(6, myLootbox.uncommonModDropChance, myLootbox.uncommonModGuaranted, myLootbox.uncommonModMaxDrop),
        7 => new(7, myLootbox.rareModDropChance, myLootbox.rareModGuaranted, myLootbox.rareModMaxDrop),
        8 => new(8, myLootbox.epicModDropChance, myLootbox.epicModGuaranted, myLootbox.epicModMaxDrop),
        9 => new(9, myLootbox.legendaryModDropChance, myLootbox.legendaryModGuaranted, myLootbox.legendaryModMaxDrop),
        _ => new(0, 0f, 0, 0),
    };

    /// <summary>The reward rows of a free box: its ranges, and one mod of each quality at its chance.</summary>
    public static LootboxReward LoadLootboxReward(Freebox myLootbox, int rewardNum) => rewardNum switch
    {
        0 => new(0, myLootbox.softLootChance, myLootbox.softLootAmountMin, myLootbox.softLootAmountMax),
        1 => new(1, myLootbox.premiumLootChance, myLootbox.premiumLootAmountMin, myLootbox.premiumLootAmountMax),
        2 => new(2, myLootbox.sniperLootChance, myLootbox.sniperLootAmountMin, myLootbox.sniperLootAmountMax),
        3 => new(3, myLootbox.shotgunLootChance, myLootbox.shotgunLootAmountMin, myLootbox.shotgunLootAmountMax),
        4 => new(4, myLootbox.arifleLootChance, myLootbox.arifleLootAmountMin, myLootbox.arifleLootAmountMax),
        5 => new(5, myLootbox.commonModDropChance, 1, 1),
        6 => new(6, myLootbox.uncommonModDropChance, 1, 1),
        7 => new(7, myLootbox.rareModDropChance, 1, 1),
        8 => new(8, myLootbox.epicModDropChance, 1, 1),
        9 => new(9, myLootbox.legendaryModDropChance, 1, 1),
        _ => new(0, 0f, 0, 0),
    };

    /// <summary>Builds every row, hiding each icon and showing it again with its range when its chance is above 0.</summary>
    protected void BuildRows(Func<int, LootboxReward> load)
    {
        lootboxReward = new LootboxReward[rewards];
        for (var i = 0; i < rewards; i++)
        {
            HideRewardIcon(i);
            lootboxReward[i] = load(i);
        }
    }

    /// <summary>Icon n with the range of row n, when its chance is above 0.</summary>
    protected void ShowRow(int n)
    {
        if (n >= lootboxReward.Length) return;
        var row = lootboxReward[n];
        if (row.chance > 0f) UpdateRewardIcon(n, row.minValue, row.maxValue);
    }

    /// <summary>Hides icon n, builds row n again, and shows the icon with its range when its chance is above 0.</summary>
    protected void UpdateReward(int rewardNum, Func<int, LootboxReward> load)
    {
        HideRewardIcon(rewardNum);
        if (rewardNum >= lootboxReward.Length) return;
        lootboxReward[rewardNum] = load(rewardNum);
        ShowRow(rewardNum);
    }

    /// <summary>The blueprint icon stands for all three kinds and shows the sniper range.</summary>
    protected void ShowBlueprints()
    {
        if (lootboxReward.Length <= LootboxRng.idRifle) return;
        if (lootboxReward[2].chance > 0f || lootboxReward[3].chance > 0f || lootboxReward[4].chance > 0f)
            UpdateRewardIcon(2, lootboxReward[2].minValue, lootboxReward[2].maxValue);
    }
}
