/*
 * Feeds small hand-written tables to the loaders of levels, achievements, shop rows, offers, mods,
 * crates, rewards and daily goals, and checks how odd cells are read. A table is a header and rows
 * of comma-separated cells, with a semicolon between the items of a list inside one cell. The
 * loaders differ in strictness: some cells fall back to a default when empty or not a number,
 * others throw a FormatException. Each test fills its own objects and dictionaries, so the tests
 * don't depend on each other.
 */
using Farlane.Ads;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Missions;
using Xunit;

namespace Farlane.Tests.Game;

public class EconomyRowTests
{
    [Fact]
    public void Each_level_starts_at_the_experience_of_the_levels_before_it()
    {
        var table = Table.Of("id_level,exp_needed,id_reward_ad,energy_refil", "1,100,1;2,1", "2,150,,true", "3,200,3,");
        var sum = 0;
        var levels = new List<LevelUpPrize>();
        for (var i = 0; i < table.Count; i++)
        {
            var level = new LevelUpPrize();
            // The running sum goes through by reference: a level takes it as its start and then
            // adds its own need. The starts are 0, 100 and 100 + 150 = 250, and 250 + 200 = 450 is
            // left over. Rows must therefore load in level order.
            level.LoadData(table[i], ref sum);
            levels.Add(level);
        }
        Assert.Equal([0, 100, 250], levels.Select(l => l.sumXpNeeded));
        Assert.Equal(450, sum);
        // Only the text 1 switches the refill on; the word true in the second row does not.
        Assert.Equal([true, false, false], levels.Select(l => l.energyRefill));
        Assert.Equal([1, 2], levels[0].GetAdsRewards()!);
        Assert.Null(levels[1].GetAdsRewards());
    }

    [Fact]
    public void An_achievement_row_switched_off_is_refused_and_levels_beyond_the_list_repeat_the_last()
    {
        const string header = "active,id,order,quantity,reward_quantity,target_id";
        var off = new AchievementData();
        Assert.False(off.LoadData(Table.Row(header, "0,kill_head,1,10,500,Any")));

        var heads = new AchievementData();
        // An empty active cell still lets the row in, unlike the 0 above, and the target All is
        // stored as AnyTarget.
        Assert.True(heads.LoadData(Table.Row(header, ",kill_head,1,10;50;150,500;2000;6000,All")));
        Assert.Equal([AchievementData.AnyTarget], heads.targetsID);
        // Levels count from zero here, so three amounts sit at 0 to 2. Level 7 gets the last
        // amount, 150, and a negative level gets 0 instead of an index error.
        Assert.Equal((3, 10, 150, 0), (heads.GetMaxLevel(), heads.GetRequiredAmount(0), heads.GetRequiredAmount(7), heads.GetRequiredAmount(-1)));
        Assert.Equal(6000, heads.GetReward(3));

        var raptors = new AchievementData();
        raptors.LoadData(Table.Row(header, "1,kill_enemy_4,3,10,5,4;31"));
        Assert.Equal([4, 31], raptors.targetsID);

        // A row without amounts has no level: never ready, and nothing to pay.
        var bare = new AchievementData();
        bare.LoadData(Table.Row("id,order", "keep_progress,2"));
        Assert.Equal((0, AchievementData.Unreachable, 0), (bare.GetMaxLevel(), bare.GetRequiredAmount(0), bare.GetReward(0)));
    }

    /// <summary>
    /// The cost item is the currency cell read as a number: 1 stays 1, while Watch Movie and $ are
    /// no numbers and give -1. The second row has no group column and so lands in Boosts.
    /// </summary>
    [Theory]
    [InlineData("group,iap_item_quant,cost_currency", "Gold,2000,1", ShopItemTypes.Gold, 1)]
    [InlineData("iap_item_quant,cost_currency", "5,Watch Movie", ShopItemTypes.Boosts, -1)]
    [InlineData("group,iap_item_quant,cost_currency", "Diamonds,100,$", ShopItemTypes.Diamonds, -1)]
    public void A_shop_row_is_in_the_boost_group_unless_named_and_its_cost_item_is_the_currency_as_a_number(string header, string row, ShopItemTypes group, int costItem)
    {
        var item = new ShopItemData();
        item.Load(Table.Row(header, row));
        Assert.Equal((group, costItem), (item.type, item.costItemID));
    }

    [Theory]
    [InlineData("group,iap_item_quant", "Pets,1", "group")]
    [InlineData("group,iap_item_quant", "Gold,", "iap_item_quant")]
    public void A_shop_row_with_an_unknown_group_or_an_empty_amount_stops_the_load(string header, string row, string column)
    {
        var error = Assert.Throws<FormatException>(() => new ShopItemData().Load(Table.Row(header, row)));
        // The message has to quote the column, so that whoever edits the table can find the bad
        // cell.
        Assert.Contains($"\"{column}\"", error.Message);
    }

    [Fact]
    public void Only_the_text_1_turns_a_shop_row_ad_free_while_offers_read_the_words()
    {
        var item = new ShopItemData();
        item.Load(Table.Row("iap_item_quant,no_ads", "1,true"));
        Assert.False(item.noAds);

        var offers = new Dictionary<int, SpecialOffer>();
        SpecialOffer.Load(Table.Of("id,no_ads,lock_gun_id,item1_id,item1_amount,item2_amount,expected_price", "1,True,6;9,1,50,2000,4.99", "2,1,,,,,"), offers);
        // Offers read the flag the other way round from shop rows: the word True sets it, and the
        // 1 in the second row leaves it off. Sharing one flag reader between the two would break
        // one of these checks.
        Assert.True(offers[1].noAds);
        Assert.Equal([6, 9], offers[1].lockGunID!);
        Assert.Equal((1, 50, 2000, 4.99f), (offers[1].offerItems[0].itemID, offers[1].offerItems[0].itemAmount, offers[1].offerItems[1].itemAmount, offers[1].expectedPrice));
        Assert.False(offers[2].noAds);
        // An empty lock cell gives null, not an empty list, so readers must check for it.
        Assert.Null(offers[2].lockGunID);
    }

    [Fact]
    public void A_mod_keeps_its_kind_when_the_cell_is_no_number_and_sums_add_every_increment_but_the_fuse()
    {
        // The kind is set before the load because the cell holds the word reload; a cell that is
        // no number leaves the existing kind alone.
        var mod = new AddonContentData { addonType = AddonType.ReloadMod };
        mod.LoadData(Table.Row("id,mod,quality_lvl,upgr_reload_time,upgr_fuse", "17,reload,4,-0.2,3"));
        Assert.Equal((17, AddonType.ReloadMod, Quality.Epic, Farlane.Weapons.WeaponType.All), (mod.id, mod.addonType, mod.quality, mod.weaponType));

        var sum = new AddonContentData();
        sum.Sum(mod);
        sum.Sum(mod);
        // Two sums of -0.2 make -0.4, and doubling a float is exact, so no tolerance is needed.
        // The fuse amount of 3 is left out of the sum and stays 0.
        Assert.Equal((-0.4f, 0), (sum.reloadMod, sum.fuseAmount));
    }

    [Fact]
    public void A_crate_price_is_lenient_but_its_other_cells_are_strict()
    {
        var boxes = new Dictionary<int, Lootbox>();
        Lootbox.Load(Table.Of("id,lootbox_price,soft_loot_chance", "1,soon,100"), boxes);
        // The word soon in the price cell reads as 0, whereas a word in the chance cell below
        // stops the load.
        Assert.Equal((0, 100f), (boxes[1].lootboxPrice, boxes[1].softLootChance));

        Assert.Throws<FormatException>(() => Lootbox.Load(Table.Of("id,soft_loot_chance", "1,often"), boxes));
        Assert.Throws<FormatException>(() => Freebox.Load(Table.Of("id,freebox_wait_time", "1,"), new Dictionary<int, Freebox>()));
    }

    [Fact]
    public void A_milestone_needs_its_total_less_the_one_before_and_an_empty_third_reward_is_nothing()
    {
        var milestones = new Dictionary<int, ExterminationLocalRewards>();
        ExterminationLocalRewards.Load(Table.Of("id,badge_requirement,reward3_id,reward3_amount", "1,10,,", "2,25,12,1", "3,45,,"), milestones);
        // The table holds running totals, 10, 25 and 45, and each milestone asks for the
        // difference: 10, 25 - 10 = 15, 45 - 25 = 20. This makes the row order part of the result.
        Assert.Equal([10, 15, 20], milestones.Values.Select(m => m.GetBadgeRequirement()));
        Assert.Equal((0, 0), (milestones[1].reward3Id, milestones[1].reward3Amount));

        // An empty amount cell was fine above; here the reward3_amount column itself is absent,
        // and that is an error.
        Assert.Throws<FormatException>(() => ExterminationLocalRewards.Load(Table.Of("id,badge_requirement,reward3_id", "1,10,"), milestones));
    }

    /// <summary>
    /// Each case has one of the two required columns and lacks the other.
    /// </summary>
    [Theory]
    [InlineData("id,item3_amount", "1,")]
    [InlineData("id,item4_id", "1,")]
    public void A_survival_prize_table_needs_the_third_amount_and_fourth_item_columns(string header, string row)
    {
        Assert.Throws<FormatException>(() => SurvivalRewards.Load(Table.Of(header, row), new Dictionary<int, SurvivalRewards>()));
    }

    [Fact]
    public void Survival_prizes_read_empty_cells_as_nothing_and_refuse_a_repeated_id()
    {
        var prizes = new Dictionary<int, SurvivalRewards>();
        SurvivalRewards.Load(Table.Of("id,item1_amount,item3_amount,item4_id", "2,2500,,"), prizes);
        Assert.Equal((2500, 0, 0), (prizes[2].GetItem1Amount(), prizes[2].GetItem3Amount(), prizes[2].GetItem4id()));

        // Both required columns are present, so the repeated id 2 is what stops this load.
        Assert.Throws<FormatException>(() => SurvivalRewards.Load(Table.Of("id,item3_amount,item4_id", "2,,", "2,,"), prizes));
    }

    [Fact]
    public void A_gift_without_an_id_is_gift_zero_and_empty_rows_are_skipped()
    {
        var gifts = new Dictionary<int, BonusGiftAdRewards>();
        var table = Table.Of("id,reward_wait,reward_id,reward_amount", ",1800,3,500");
        // This row has no cells at all. It must be skipped, because a gift without an id is stored
        // under 0, the key the first row already uses.
        table.Add(new());
        BonusGiftAdRewards.Load(table, gifts);
        Assert.Equal((1800, 3, 500), (gifts[0].rewardWait, gifts[0].rewardId, gifts[0].rewardAmount));
    }

    [Fact]
    public void A_daily_hunt_keeps_the_wrapped_mission_values_unless_it_overrides_them()
    {
        var hunt = new DailyHunting();
        hunt.LoadData(Table.Row("id,gun_id,mission_mode,mission_id,aim_mission,xp_fail", "2,6,Boss,1,,20"));
        // The aim cell is empty and the time column is absent; both read as -1, which marks a
        // value the hunt does not override.
        Assert.Equal((MissionModes.Boss, 1, -1, -1, 20), (hunt.type, hunt.missionID, hunt.targetsToKill, hunt.timeForKill, hunt.loseXP));

        var story = new DailyHunting();
        story.LoadData(Table.Row("id,aim_mission,time", "1,2,150"));
        // Without a mode column the hunt is a story mission, and its own aim and time replace the
        // -1 marks.
        Assert.Equal((MissionModes.Mission, 2, 150), (story.type, story.targetsToKill, story.timeForKill));
    }

    [Fact]
    public void Daily_goals_and_calendar_days_read_lists_and_flags()
    {
        var goal = new DailyMissionData();
        goal.LoadData(Table.Row("ID,QUANTITY,Reward_id,RewardQuantity", "2,15,3,500;1500;4000"));
        Assert.Equal((2, 15, 3), (goal.id, goal.targetQuantity, goal.rewardId));
        Assert.Equal([500, 1500, 4000], goal.rewardsAmount!);

        var day = new DailyRewardData();
        day.Load(Table.Row("id,loop,reward_id1,reward_quantity1", "4,1,9,lots"));
        // The word lots reads as an amount of 0 without an error, and the icon name is built from
        // the reward id, 9.
        Assert.Equal((true, 0, "icon_9"), (day.loop, day.rewardQuant1, day.GetRewardIconName()));
    }
}
