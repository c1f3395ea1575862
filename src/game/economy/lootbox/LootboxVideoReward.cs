namespace Farlane.Economy;

/// <summary>
/// What a watched video adds to a box: more gold in proportion to the box's, and a number of bonus items, each
/// diamonds, blueprints or one mod. Crates carry fewer of these values than the free box.
/// </summary>
public sealed class LootboxVideoReward
{
    public float adGoldMultiplier;
    public int adBonusItemAmount;
    public float adPremiumChance;
    public int adPremiumMin, adPremiumMax;
    public float adBlueprintChance;
    public float adBlueprintSniperChance, adBlueprintShotgunChance, adBlueprintRifleChance;
    public float adBluepprintMultiplier;
    public float adModChance;
    public float adCommonModDropChance, adUncommonModDropChance, adRareModDropChance, adEpicModDropChance, adLegendaryModDropChance;

    public LootboxVideoReward()
    {
    }

    public LootboxVideoReward(float goldMultiplier, int bonusItemAmount, float premiumChance, float blueprintChance, float blueprintMultiplier)
    {
        adGoldMultiplier = goldMultiplier;
        adBonusItemAmount = bonusItemAmount;
        adPremiumChance = premiumChance;
        adBlueprintChance = blueprintChance;
        adBluepprintMultiplier = blueprintMultiplier;
    }

    public LootboxVideoReward(float goldMultiplier, int bonusItemAmount, float premiumChance, float blueprintChance, float blueprintMultiplier, float modChance)
        : this(goldMultiplier, bonusItemAmount, premiumChance, blueprintChance, blueprintMultiplier) => adModChance = modChance;

    /// <summary>All sixteen values of a free box row.</summary>
    public static LootboxVideoReward Of(Freebox box) => new(box.adGoldMultiplier, box.adBonusItemAmount, box.adPremiumChance, box.adBlueprintChance, box.adBlueprintMultiplier, box.adModChance)
    {
        adPremiumMin = box.adPremiumLootAmountMin,
        adPremiumMax = box.adPremiumLootAmountMax,
        adBlueprintSniperChance = box.adBlueprintSniperChance,
        adBlueprintShotgunChance = box.adBlueprintShotgunChance,
        adBlueprintRifleChance = box.adBlueprintRifleChance,
        adCommonModDropChance = box.adCommonModDropChance,
        adUncommonModDropChance = box.adUncommonModDropChance,
        adRareModDropChance = box.adRareModDropChance,
        adEpicModDropChance = box.adEpicModDropChance,
        adLegendaryModDropChance = box.adLegendaryModDropChance,
    };

    /// <summary>The six video values of a crate row.</summary>
    public static LootboxVideoReward Of(Lootbox box) =>
        new(box.adGoldMultiplier, box.adBonusItemAmount, box.adPremiumChance, box.adBlueprintChance, box.adBlueprintMultiplier, box.adModChance);
}
