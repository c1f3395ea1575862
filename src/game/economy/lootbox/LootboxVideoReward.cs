/*
 * Carries the numbers of a video bonus, copied out of a free box or crate row, so a later change
 * to the row does not reach them. The constructors that take values form a chain: five shared
 * values, then the mod chance, then the ranges and the split chances. One Of fills the whole set
 * from a free box, the other goes through the shorter form for a crate. Nothing is rolled here,
 * and a value that is not passed stays 0.
 */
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
    /// <summary>
    /// Both stay 0 when built from a crate, as do the blueprint split chances and the mod drop
    /// chances below.
    /// </summary>
    public int adPremiumMin, adPremiumMax;
    public float adBlueprintChance;
    public float adBlueprintSniperChance, adBlueprintShotgunChance, adBlueprintRifleChance;
    public float adBluepprintMultiplier;
    public float adModChance;
    public float adCommonModDropChance, adUncommonModDropChance, adRareModDropChance, adEpicModDropChance, adLegendaryModDropChance;

    /// <summary>
    /// Leaves each number at 0; a caller can then set the public fields itself.
    /// </summary>
    public LootboxVideoReward()
    {
    }

    /// <summary>
    /// The base of the chain: the longer constructors run this first. Called alone, it leaves
    /// adModChance at 0.
    /// </summary>
    public LootboxVideoReward(float goldMultiplier, int bonusItemAmount, float premiumChance, float blueprintChance, float blueprintMultiplier)
    {
        adGoldMultiplier = goldMultiplier;
        adBonusItemAmount = bonusItemAmount;
        adPremiumChance = premiumChance;
        adBlueprintChance = blueprintChance;
        adBluepprintMultiplier = blueprintMultiplier;
    }

    /// <summary>
    /// The five shared values are set first, then the mod chance.
    /// </summary>
    public LootboxVideoReward(float goldMultiplier, int bonusItemAmount, float premiumChance, float blueprintChance, float blueprintMultiplier, float modChance)
        : this(goldMultiplier, bonusItemAmount, premiumChance, blueprintChance, blueprintMultiplier) => adModChance = modChance;

    /// <summary>
    /// Arguments go by position and many neighbours are floats, so two swapped ones would still
    /// compile; keep this order in step with the Of that reads a free box.
    /// </summary>
    public LootboxVideoReward(float goldMultiplier, int bonusItemAmount, float premiumChance, int premiumMin, int premiumMax,
        float blueprintChance, float blueprintSniperChance, float blueprintShotgunChance, float blueprintRifleChance, float blueprintMultiplier,
        float modChance, float commonModDropChance, float uncommonModDropChance, float rareModDropChance, float epicModDropChance, float legendaryModDropChance)
        : this(goldMultiplier, bonusItemAmount, premiumChance, blueprintChance, blueprintMultiplier, modChance)
    {
        adPremiumMin = premiumMin;
        adPremiumMax = premiumMax;
        adBlueprintSniperChance = blueprintSniperChance;
        adBlueprintShotgunChance = blueprintShotgunChance;
        adBlueprintRifleChance = blueprintRifleChance;
        adCommonModDropChance = commonModDropChance;
        adUncommonModDropChance = uncommonModDropChance;
        adRareModDropChance = rareModDropChance;
        adEpicModDropChance = epicModDropChance;
        adLegendaryModDropChance = legendaryModDropChance;
    }

    /// <summary>All sixteen values of a free box row.</summary>
    public static LootboxVideoReward Of(Freebox box) => new(box.adGoldMultiplier, box.adBonusItemAmount, box.adPremiumChance,
        box.adPremiumLootAmountMin, box.adPremiumLootAmountMax, box.adBlueprintChance, box.adBlueprintSniperChance, box.adBlueprintShotgunChance,
        box.adBlueprintRifleChance, box.adBlueprintMultiplier, box.adModChance, box.adCommonModDropChance, box.adUncommonModDropChance,
        box.adRareModDropChance, box.adEpicModDropChance, box.adLegendaryModDropChance);

    /// <summary>The six video values of a crate row.</summary>
    public static LootboxVideoReward Of(Lootbox box) =>
        new(box.adGoldMultiplier, box.adBonusItemAmount, box.adPremiumChance, box.adBlueprintChance, box.adBlueprintMultiplier, box.adModChance);
}
