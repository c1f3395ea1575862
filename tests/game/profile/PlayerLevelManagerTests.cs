/*
 * Checks how experience turns into levels and prepared rewards, and how the level bar and its
 * label show them. The first test replaces the prize tables with small ones and feeds the
 * PlayerLevelManager singleton; the second builds the bar and its item by hand from bare scene
 * objects.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Profile;

public class PlayerLevelManagerTests
{
    [Fact]
    public void Experience_past_a_level_carries_into_the_next_and_prepares_each_level_once() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // The boot has loaded content, so the tables are emptied to leave reward 7 as the sole
        // normal reward and no video rewards at all.
        GameDataHolder.levelUpAds.Clear();
        GameDataHolder.levelUpAds[7] = new LevelUpReward { id = 7, rewardId = 3, rewardAmount = 500 };
        GameDataHolder.levelUpPrizes.Clear();
        // Levels 1 and 2 need 100 each and level 3 needs 400, so 250 climbs two levels and leaves
        // 250 - 100 - 100 = 50, too little to leave level 3.
        for (var level = 1; level <= 3; level++)
            GameDataHolder.levelUpPrizes[level] = new LevelUpPrize { id = level, xpNeeded = level < 3 ? 100 : 400, normalRewardId = 7 };
        var manager = PlayerLevelManager.Instance;
        manager.PlayerLevel = 1;
        manager.PlayerExpCurrentLevel = 0;

        manager.AddExpCurrentLevel(250);

        Assert.Equal(3, manager.PlayerLevel);
        Assert.Equal(50, manager.PlayerExpCurrentLevel);
        // The rewards are filed under the levels that were completed, 1 and 2, not under the level
        // reached.
        Assert.Equal([1, 2], manager.rewardsNormalGlobal.ConvertAll(static r => r.forPlayerLevel));
        Assert.Equal(500, manager.rewardsNormalGlobal[0].rewardAmount);
        manager.PrepareAwardForLevelUp(2);
        Assert.Equal(2, manager.rewardsNormalGlobal.Count);                 // a prepared level is left as it is
        Assert.Equal(0, manager.rewardPremiumGlobal!.rewardId);              // an empty video pool draws the empty prize
    });

    [Fact]
    public void The_scene_bar_stretches_with_the_level_and_its_label_shows_the_level_once() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var root = new SceneObject("bar");
        var bar = root.Add(new PlayerLevelProgressBar
        {
            leftItem = new SceneObject("left", root.Transform),
            middleItem = new SceneObject("middle", root.Transform),
            rightItem = new SceneObject("right", root.Transform),
        });
        // 30 against 20 stretches the middle piece to 30 / 20 = 1.5 and keeps the right end; equal
        // values hide the right end.
        bar.SetBar(30, 20);
        Assert.Equal(1.5f, bar.middleItem!.Transform.LocalScale.X);
        Assert.True(bar.rightItem!.ActiveSelf);
        bar.SetBar(20, 20);
        Assert.False(bar.rightItem.ActiveSelf);

        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        GameDataHolder.levelUpPrizes[2] = new LevelUpPrize { id = 2, xpNeeded = 100 };
        PlayerData.rank = 2;
        var label = new SceneObject("label").Add(new Text());
        var holder = new SceneObject("level item");
        // The holder is inactive while the item is added, so the item starts up on activation,
        // with its fields and the rank of 2 already in place.
        holder.SetActive(false);
        var item = holder.Add(new PlayerLevelUpBarItem { playerLevelUpBarItem = holder, lvlLabel = label, playerLevelProgressBar = bar });
        holder.SetActive(true);                                               // made now: it shows the manager's level
        Assert.Equal("LV. 2", label.Content);
        item.SetLevelValues(7, 0, 20);
        // Repeating the same values must leave the label at one prefix and one number.
        item.SetLevelValues(7, 0, 20);
        Assert.Equal("LV. 7", label.Content);
    });
}
