using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Tests.Game.Economy;

/// <summary>A roll engine of its own, on a seeded source, with mod kinds from a table of two kinds.</summary>
static class CrateRolls
{
    public static LootboxRng RollEngine(int seed = 7)
    {
        GameDataHolder.weaponAddons.Clear();
        for (var i = 0; i < 10; i++) GameDataHolder.weaponAddons[i] = new AddonContentData();
        return new SceneObject("rolls").Add(new LootboxRng { random = new Rng(seed) });
    }

    /// <summary>Quality rows common to legendary from (chance, guaranteed, most) triples.</summary>
    public static LootboxReward[] Mods(params (float Chance, int Guaranteed, int Most)[] qualities)
    {
        var rows = new LootboxReward[5];
        for (var q = 0; q < 5; q++)
        {
            var (chance, guaranteed, most) = q < qualities.Length ? qualities[q] : (0f, 0, 0);
            rows[q] = new LootboxReward(q + LootboxRng.idCommonMod, chance, guaranteed, most);
        }
        return rows;
    }

    /// <summary>The crate roll of one row, as the crate opener draws it: gold, one kind of blueprints, the mods.</summary>
    public static void Roll(LootboxRng rng, Lootbox box)
    {
        var rows = new LootboxReward[LootboxRng.Kinds];
        for (var i = 0; i < rows.Length; i++) rows[i] = BoxPanelController.LoadLootboxReward(box, i);
        rng.TryRng(rows[0]);
        rng.TryRng([rows[2], rows[3], rows[4]]);
        rng.TryRngMod(rows[5..], box.modDropAmount, false, 0);
    }

    public static int Count(LootboxRng rng, Func<RewardCard, bool> which)
    {
        var n = 0;
        foreach (var card in rng.rewardCard)
            if (which(card)) n++;
        return n;
    }
}
