namespace Farlane.Economy;

/// <summary>
/// The extra loot of a watched video: more gold in proportion to the box's gold card, and bonus items, each
/// diamonds, blueprints or one mod. Bonus amounts drawn from a range never reach its top.
/// </summary>
public sealed partial class LootboxRng
{
    /// <summary>A gold card of ⌈multiplier × the box's gold⌉; a box that drew no gold gets no gold bonus.</summary>
    public void AddGoldReward(LootboxVideoReward lootboxVideoReward)
    {
        var gold = rewardCardVideo.Find(static c => c.rewardId == idSoft);
        if (gold is null) return;
        SetCard(idSoft, (int)MathF.Ceiling(lootboxVideoReward.adGoldMultiplier * gold.rewardValue), SlotOf(0));
    }

    /// <summary>The free box's bonus items: diamonds, a kind of blueprints or a mod of a drawn quality.</summary>
    public void TryRngVideo(LootboxReward[] lootboxReward, LootboxVideoReward video)
    {
        for (var i = 0; i < video.adBonusItemAmount; i++)
        {
            var r = ChanceDraw();
            if (r < video.adPremiumChance)
            {
                SetCard(idPremium, AmountDraw(video.adPremiumMin, video.adPremiumMax), SlotOf(i + 1));
                continue;
            }
            if (r < video.adPremiumChance + video.adBlueprintChance)
            {
                var r2 = ChanceDraw();
                var kind = r2 < video.adBlueprintSniperChance ? idSniper
                    : r2 < video.adBlueprintSniperChance + video.adBlueprintShotgunChance ? idShotgun
                    : idRifle;
                var row = lootboxReward[kind];
                SetCard(kind, (int)MathF.Ceiling(video.adBluepprintMultiplier * AmountDraw(row.minValue, row.maxValue)), SlotOf(i + 1));
                continue;
            }
            SetCard(VideoModQuality(video, ChanceDraw()) + idCommonMod, 1, SlotOf(i + 1));
        }
    }

    /// <summary>The first quality whose interval holds the draw; legendary takes whatever the others leave.</summary>
    static int VideoModQuality(LootboxVideoReward video, float r)
    {
        float[] chances = [video.adCommonModDropChance, video.adUncommonModDropChance, video.adRareModDropChance, video.adEpicModDropChance];
        var s = 0f;
        for (var q = 0; q < chances.Length; q++)
        {
            if (s <= r && r < s + chances[q]) return q;
            s += chances[q];
        }
        return Qualities - 1;
    }

    /// <summary>The crate's bonus items: diamonds from the crate's range, blueprints, or one more mod draw.</summary>
    public void TryRngVideoMod(LootboxReward[] lootboxReward, LootboxVideoReward video)
    {
        for (var i = 0; i < video.adBonusItemAmount; i++)
        {
            var r = ChanceDraw();
            if (r < video.adPremiumChance)
            {
                var row = lootboxReward[idPremium];
                SetCard(idPremium, AmountDraw(row.minValue, row.maxValue), SlotOf(i + 1));
            }
            else if (r < video.adPremiumChance + video.adBlueprintChance) RngBlueprint(lootboxReward, video, i);
            else TryRngMod(lootboxReward[idCommonMod..(idLegendaryMod + 1)], 1, true, i + 1);
        }
    }

    public void RngBlueprint(LootboxReward[] lootboxReward, LootboxVideoReward video, int itemsAdded)
    {
        var sniper = lootboxReward[idSniper].chance;
        var shotgun = lootboxReward[idShotgun].chance;
        var rifle = lootboxReward[idRifle].chance;
        var r2 = Random.Range(0f, sniper + shotgun + rifle);
        if (r2 < sniper) SetBlueprintCard(lootboxReward[idSniper], video.adBluepprintMultiplier, idSniper, itemsAdded + 1);
        else if (r2 < sniper + shotgun) SetBlueprintCard(lootboxReward[idShotgun], video.adBluepprintMultiplier, idShotgun, itemsAdded + 1);
        else if (r2 < sniper + shotgun + rifle) SetBlueprintCard(lootboxReward[idRifle], video.adBluepprintMultiplier, idRifle, itemsAdded + 1);
    }

    public void SetBlueprintCard(LootboxReward lootboxReward, float multiplier, int cardId, int vieoCardHolderNum) =>
        SetCard(cardId, (int)MathF.Ceiling(AmountDraw(lootboxReward.minValue, lootboxReward.maxValue) * multiplier), SlotOf(vieoCardHolderNum));

    Engine.Scene.Transform? SlotOf(int videoHolder) => videoHolder < videoCardHolder.Count ? videoCardHolder[videoHolder] : null;
}
