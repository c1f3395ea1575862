/*
 * Tests how achievements are counted, claimed and listed. Bounties loads a two-row table into a
 * fresh profile and must run first, since the entries, the list and the kill reports all work on
 * what it loads. The tests then raise progress through PlayerData or BountyHelper and check the
 * gold, the level, the shown text and the queue that holds increments during a hunt.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class AchievementClaimTests
{
    /// <summary>Head shots pay 10 then 20 gold at 50 and 100 in all; brain shots are one level, listed first by order.</summary>
    static void Bounties()
    {
        // The host is started without the shipped tables, and the small table is registered before
        // LoadBounties reads it. Gold is set to zero so that the balance equals what the claims
        // have paid.
        BootHost(shippedTables: false);
        Resources.RegisterText("Raw/bounties", Table("active\tid\torder\tdescription_no\treward_id\tquantity\treward_quantity",
            "1\tkill_head\t5\tkill_head\t3\t50;100\t10;20", "1\tkill_brain\t1\tkill_brain\t3\t5\t7"));
        GameDataHolder.LoadBounties();
        PlayerPrefsController.LoadPrefs();
        PlayerData.SetGold(0, false);
    }

    /// <summary>
    /// Wires one entry by hand for kill_head. The counter handed back is the same text the entry
    /// writes its progress to, so the tests can read what a player would see.
    /// </summary>
    static AchievementItem Entry(out Text counter)
    {
        var o = new SceneObject("entry");
        var label = new SceneObject("counter", o.Transform);
        counter = label.Add(new Text());
        var face = new SceneObject("button", o.Transform);
        var button = face.Add(new UIButton { labelDisplay = face.Add(new StringLabelRich { display = face.Add(new Text()) }) });
        var item = o.Add(new AchievementItem { progressText = label.Add(new StringLabelRich { display = counter }), button = button });
        item.SetData(0, GameDataHolder.achievements["kill_head"]);
        return item;
    }

    [Fact]
    public void A_claim_pays_its_level_once_however_fast_the_second_click_comes_and_the_entry_moves_on() => Isolated.Run(static () =>
    {
        Bounties();
        // 73 is past the first goal of 50, and the counter shows the goal as reached, 50/50, not
        // the surplus.
        PlayerData.AddBountyProgress("kill_head", 73);
        var item = Entry(out var counter);
        Check(item.IsReadyToClaim() && counter.Content == "50/50", $"73 of 50 shows \"{counter.Content}\", claimable {item.IsReadyToClaim()}");

        item.Claim();
        // By now the entry has moved to the goal of 100, which 73 does not meet, so the second
        // call pays nothing.
        item.Claim();
        Check(PlayerData.gold == 10 && PlayerData.GetAchievementLevel("kill_head") == 1, $"two clicks paid {PlayerData.gold} gold, level {PlayerData.GetAchievementLevel("kill_head")}");
        Check(!item.IsReadyToClaim() && counter.Content == "73/100", $"after the claim it shows \"{counter.Content}\"");

        PlayerData.AddBountyProgress("kill_head", 30);
        // Progress was added behind the entry's back, so it must be refreshed before it can see
        // 103 of 100. The claim then pays 20 on top of 10, and no level is left for the repeated
        // one.
        item.RefreshAchievement();
        item.Claim();
        item.Claim();
        Check(PlayerData.gold == 30 && PlayerData.IsAchievementMaxed("kill_head") && !item.IsReadyToClaim(), $"the last level paid {PlayerData.gold} in all; maxed {PlayerData.IsAchievementMaxed("kill_head")}");
        Check(!counter.SceneObject.ActiveSelf, "a claimed-out entry still shows a counter");
        Check(item.button!.labelDisplay!.id == "dailyMissionCompleted" && !item.button.buttonActive, $"a claimed-out entry's button reads \"{item.button.labelDisplay.id}\"");
    });

    [Fact]
    public void The_list_puts_claimable_entries_first_and_hides_what_a_shorter_table_no_longer_has() => Isolated.Run(static () =>
    {
        Bounties();
        // Exactly the goal, which already counts as claimable.
        PlayerData.AddBountyProgress("kill_head", 50);
        var row = Templates.Register("achievement row", static () =>
        {
            var o = new SceneObject("row");
            o.Add(new RectTransform());
            o.Add(new AchievementItem());
            return o;
        });
        var holder = new SceneObject("holder");
        var list = holder.Add(new AchievementsList { contentHolder = holder.Add(new RectTransform()), itemTemplate = row });
        list.RefreshList(GameDataHolder.achievements.Count, null, true);
        Check(list.Count == 2 && list[0].data?.key == "kill_head" && list[0].Transform.SiblingIndex == 0,
            $"listed {string.Join(", ", list.elements.Select(static e => e.data?.key))}: the claimable order 5 should come before the unclaimable order 1");

        // One row is left in the table but the list keeps its two elements, so the spare one has
        // to be switched off; the check counts active objects for that reason.
        GameDataHolder.achievements.Remove("kill_brain");
        list.RefreshList(GameDataHolder.achievements.Count, null, true);
        Check(list.elements.Count(static e => e.SceneObject.ActiveSelf) == 1, "the entry of a row the table lost still shows");
    });

    [Fact]
    public void Progress_counts_at_once_while_the_services_increments_wait_for_the_end_of_the_hunt() => Isolated.Run(static () =>
    {
        Bounties();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var updates = 0;
        BountyHelper.onBountyUpdated += () => updates++;
        // Each head-shot kill counts for two keys, kill_head and kill_enemy_7, so three kills
        // raise six updates. The queue merges by key: two entries, the first holding 3, not six
        // entries of 1.
        for (var i = 0; i < 3; i++) BountyHelper.ReportKill(7, Farlane.Hit.HitBoxType.HeadShot);
        Check(PlayerData.GetAchievementProgress("kill_head") == 3 && PlayerData.GetAchievementProgress("kill_enemy_7") == 3 && updates == 6,
            $"three head-shot kills counted {PlayerData.GetAchievementProgress("kill_head")}, raised {updates} updates");
        Check(BountyHelper.queuedAchievements.Count == 2 && BountyHelper.queuedAchievements[0] is { Key: "kill_head", Value: 3 },
            $"queued: {string.Join(", ", BountyHelper.queuedAchievements)}");
        // The status leaves the hunt before the queue is checked, which is what lets the waiting
        // increments go out.
        GameStatusHolder.gameStatus = GameStatus.Postgame;
        BountyHelper.CheckQueuedAchievements();
        Check(BountyHelper.queuedAchievements.Count == 0, "the queue outlived its flush");
    });
}
