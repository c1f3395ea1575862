using Farlane.Data;
using Farlane.Economy;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Economy.CrateRolls;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class LootboxRollTests
{
    const int Rolls = 4000;

    /// <summary>
    /// A mod card's name is its language's phrase around the mod's kind: English puts the kind first, Arabic the kit;
    /// a kind outside the list leaves the phrase empty of it.
    /// </summary>
    [Fact]
    public void A_mod_cards_name_puts_the_kind_where_its_language_reads_it() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Farlane.Engine.Scene.Resources.RegisterText("Raw/language_characters", "short_name\tunique_characters\nen\tabc\nar\tabc\n");
        Farlane.Engine.Scene.Resources.RegisterText("Raw/Translations - en", "string_id\tstring\tsize_mod\nmod_id\t{0} Kit\t\nmod_type_damage\tDamage Mod\t\nmod_type_gold\tGold Mod\t\n");
        Farlane.Engine.Scene.Resources.RegisterText("Raw/Translations - ar", "string_id\tstring\tsize_mod\nmod_id\tعُدّة {0}\t\nmod_type_damage\tتعديل ضرر\t\nmod_type_gold\tتعديل ذهب\t\n");
        var cases = new (string lang, int addon, string name)[]
        {
            ("en", 0, "Damage Mod Kit"), ("en", 8 * LootboxRng.Qualities + 4, "Gold Mod Kit"), ("en", 9 * LootboxRng.Qualities, " Kit"),
            ("ar", 3, "عُدّة تعديل ضرر"), ("ar", 8 * LootboxRng.Qualities, "عُدّة تعديل ذهب"), ("ar", -LootboxRng.Qualities, "عُدّة "),
        };
        foreach (var (lang, addon, name) in cases)
        {
            StringManager.SwitchTo(lang);
            Assert.Equal(name, LootboxRng.RewardDescription(LootboxRng.idCommonMod, addon));
        }
    });

    /// <summary>The crate panel's price groups its digits as every other amount of the game does.</summary>
    [Fact]
    public void The_crate_panel_prices_its_crate_in_the_games_own_grouping() => Isolated.Run(static () =>
    {
        BootHost();
        foreach (var (price, shown) in new[] { (40, "40<sprite=1>"), (1500, "1 500<sprite=1>"), (250000, "250 000<sprite=1>") })
            Assert.Equal(shown, LootboxPanelController.PriceText(new Lootbox { lootboxPrice = price }));
    });

    /// <summary>
    /// Every shipped crate, rolled many times: gold always within its range, a blueprint card as often as the three
    /// chances add up to (within four standard errors), never diamonds, and exactly as many mods as the row asks,
    /// each quality between its guaranteed count and its ceiling.
    /// </summary>
    [Fact]
    public void Shipped_crate_odds_over_many_rolls_match_their_table() => Isolated.Run(static () =>
    {
        BootHost();
        GameDataHolder.LoadLootbox();
        var rng = RollEngine();
        foreach (var box in GameDataHolder.lootbox.Values)
        {
            var blueprints = 0;
            var gold = 0L;
            var qualityCounts = new int[5];
            float[] chances = [box.commonModDropChance, box.uncommonModDropChance, box.rareModDropChance, box.epicModDropChance, box.legendaryModDropChance];
            int[] guaranteed = [box.commonModGuaranted, box.uncommonModGuaranted, box.rareModGuaranted, box.epicModGuaranted, box.legendaryModGuaranted];
            int[] most = [box.commonModMaxDrop, box.uncommonModMaxDrop, box.rareModMaxDrop, box.epicModMaxDrop, box.legendaryModMaxDrop];
            for (var i = 0; i < Rolls; i++)
            {
                rng.rewardCard.Clear();
                Roll(rng, box);
                var goldCard = rng.rewardCard.Find(static c => c.rewardId == LootboxRng.idSoft);
                Check(goldCard is not null && goldCard.rewardValue >= box.softLootAmountMin && goldCard.rewardValue <= box.softLootAmountMax,
                    $"crate {box.id} roll {i}: gold {goldCard?.rewardValue} outside {box.softLootAmountMin}-{box.softLootAmountMax}");
                gold += goldCard!.rewardValue;
                Check(Count(rng, static c => c.rewardId == LootboxRng.idPremium) == 0, $"crate {box.id} gave diamonds");
                var bp = Count(rng, static c => c.rewardId is >= LootboxRng.idSniper and <= LootboxRng.idRifle);
                Check(bp <= 1, $"crate {box.id} gave {bp} blueprint cards");
                blueprints += bp;
                var perQuality = new int[5];
                foreach (var card in rng.rewardCard)
                    if (card.rewardId >= LootboxRng.idCommonMod)
                    {
                        Check(card.rewardValue == 1 && card.modId % 5 == card.rewardId - LootboxRng.idCommonMod, $"crate {box.id}: mod card {card.rewardId} x{card.rewardValue} with id {card.modId}");
                        perQuality[card.rewardId - LootboxRng.idCommonMod]++;
                    }
                var sumGuaranteed = 0;
                for (var q = 0; q < 5; q++)
                {
                    sumGuaranteed += guaranteed[q];
                    Check(perQuality[q] >= guaranteed[q] && perQuality[q] <= Math.Max(guaranteed[q], most[q]),
                        $"crate {box.id}: {perQuality[q]} mods of quality {q}, guaranteed {guaranteed[q]}, at most {most[q]}");
                    qualityCounts[q] += perQuality[q];
                }
                var mods = perQuality.Sum();
                Check(mods == Math.Max(box.modDropAmount, sumGuaranteed), $"crate {box.id} gave {mods} mods, not {Math.Max(box.modDropAmount, sumGuaranteed)}");
            }
            var p = (box.sniperLootChance + box.shotgunLootChance + box.arifleLootChance) / 100.0;
            var margin = 4 * Math.Sqrt(Math.Max(p * (1 - p), 1e-9) / Rolls) + 1e-6;
            Check(Math.Abs(blueprints / (double)Rolls - p) <= margin, $"crate {box.id}: blueprints in {blueprints} of {Rolls} rolls, chance {p:P0}");
            var meanGold = gold / (double)Rolls;
            var mid = (box.softLootAmountMin + box.softLootAmountMax) / 2.0;
            Check(Math.Abs(meanGold - mid) < (box.softLootAmountMax - box.softLootAmountMin) * 0.03, $"crate {box.id}: mean gold {meanGold:F0}, expected about {mid:F0}");
            for (var q = 0; q < 5; q++)
                if (chances[q] == 0f) Check(qualityCounts[q] == guaranteed[q] * Rolls, $"crate {box.id}: quality {q} has no chance but was drawn");
        }
    });

    /// <summary>Without ceilings in the way, each drawn mod's quality follows the chances: 50, 30 and 20 in 100.</summary>
    [Fact]
    public void The_quality_of_a_drawn_mod_follows_the_chances() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        var rng = RollEngine();
        var rows = Mods((50f, 0, 99), (30f, 0, 99), (20f, 0, 99));
        for (var i = 0; i < Rolls; i++) rng.TryRngMod(rows, 1, false, 0);
        double[] expected = [0.5, 0.3, 0.2];
        for (var q = 0; q < 3; q++)
        {
            var share = Count(rng, c => c.rewardId == q + LootboxRng.idCommonMod) / (double)Rolls;
            Check(Math.Abs(share - expected[q]) < 4 * Math.Sqrt(expected[q] * (1 - expected[q]) / Rolls), $"quality {q}: share {share:P1}, expected {expected[q]:P0}");
        }
    });

    /// <summary>
    /// Rows whose qualities cannot hold what the crate asks for end with what they hold, where the draw used to run
    /// for ever after the crate was paid for; rows within the limit give exactly the asked amount.
    /// </summary>
    [Fact]
    public void The_crate_mod_draw_always_ends_with_the_mods_its_qualities_can_hold() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        // Asked for, (chance, guaranteed, most) of two qualities, given.
        (int Asked, (float, int, int) First, (float, int, int) Second, int Given)[] cases =
        [
            (5, (60f, 0, 1), (40f, 0, 1), 2),  // asks for 5, the two qualities hold 2
            (3, (0f, 1, 5), (0f, 0, 0), 1),    // no chance anywhere: the guaranteed mod alone
            (2, (50f, 3, 1), (50f, 0, 1), 3),  // guaranteed 3 beyond a ceiling of 1 and beyond the 2 asked: all 3, no draw
            (4, (50f, 2, 1), (50f, 0, 2), 4),  // the first starts full and takes no room; the second fills to 2
        ];
        foreach (var (asked, first, second, given) in cases)
        {
            var rng = RollEngine();
            rng.TryRngMod(Mods(first, second), asked, false, 0);
            Check(rng.rewardCard.Count == given, $"asked for {asked} with {first} and {second}: {rng.rewardCard.Count} mods given, not {given}");
            Check(rng.lootboxCard.TrueForAll(static c => c.cardValue == 1 && c.modId >= 0), "every mod is a card of one");
        }
    });

    [Fact]
    public void Blueprint_chances_that_fill_the_hundred_give_one_blueprint_card_and_a_free_box_at_most_one_mod() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        var rng = RollEngine();
        LootboxReward[] blueprints = [new(2, 30f, 1, 1), new(3, 30f, 1, 1), new(4, 40f, 1, 1)];
        var freeMods = Mods((40f, 1, 1), (40f, 1, 1), (20f, 1, 1));
        for (var i = 0; i < 500; i++)
        {
            rng.rewardCard.Clear();
            rng.TryRng(blueprints);
            rng.TryRngMod(freeMods, false, 0);
            Check(Count(rng, static c => c.rewardId is >= 2 and <= 4) == 1, $"roll {i}: {rng.rewardCard.Count} cards for chances adding up to 100");
            Check(Count(rng, static c => c.rewardId >= LootboxRng.idCommonMod) <= 1, $"roll {i}: the free box gave more than one mod");
        }
    });

    /// <summary>
    /// The free box's video bonus over a box gold card of 101: the gold bonus is rounded up, a premium range's top is
    /// never drawn, and a blueprint draw beyond the sniper and shotgun chances gives assault rifle blueprints whatever
    /// the rifle chance says.
    /// </summary>
    [Fact]
    public void The_video_bonus_rounds_its_gold_up_and_draws_its_items_from_the_free_box_values() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        var rows = new LootboxReward[LootboxRng.Kinds];
        for (var k = 0; k < rows.Length; k++) rows[k] = new LootboxReward(k, 0f, 3, 4);
        var cases = new (string what, LootboxVideoReward video, Func<RewardCard, bool> item)[]
        {
            ("no bonus items", new(1.5f, 0, 0f, 0f, 1f), static _ => false),
            ("diamonds 10 to 11", new(1.5f, 4, 100f, 10, 11, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 0f, 0f),
                static c => c is { rewardId: LootboxRng.idPremium, rewardValue: 10 }),
            ("blueprints beyond sniper and shotgun", new(1.5f, 4, 0f, 0, 0, 100f, 0f, 0f, 0f, 2f, 0f, 0f, 0f, 0f, 0f, 0f),
                static c => c is { rewardId: LootboxRng.idRifle, rewardValue: 6 }),
        };
        foreach (var (what, video, item) in cases)
            for (var seed = 1; seed <= 50; seed++)
            {
                var rng = RollEngine(seed);
                rng.SetCard(LootboxRng.idSoft, 101, null);
                rng.AddGoldReward(video);
                rng.TryRngVideo(rows, video);
                var bonus = rng.rewardCard.Skip(1).ToList();
                Check(bonus.Count == 1 + video.adBonusItemAmount && bonus[0] is { rewardId: LootboxRng.idSoft, rewardValue: 152 },
                    $"{what}, seed {seed}: {bonus.Count} bonus cards, the first {bonus[0].rewardId}×{bonus[0].rewardValue}");
                Check(bonus.Skip(1).All(item), $"{what}, seed {seed}: {string.Join(", ", bonus.Skip(1).Select(c => $"{c.rewardId}×{c.rewardValue}"))}");
            }
    });
}
