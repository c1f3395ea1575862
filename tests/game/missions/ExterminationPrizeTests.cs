/*
 * Checks two parts of the extermination event: the payout of a season prize and the drawing of one
 * leaderboard row. The first test claims a PlayerPrize through
 * ExterminationLeaderboardWindow.ClaimReward and reads the result back from the static PlayerData,
 * so the boot, the profile start and the zeroed wallets must come before the claim. The second
 * builds a list item by hand and inspects the text its labels end up with.
 */
using Farlane.Dev;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class ExterminationPrizeTests
{
    /// <summary>
    /// Rows of a key, a value and two empty columns, split by tabs, for a host booted without the
    /// shipped tables.
    /// </summary>
    const string Tuning = "MaximumEnergy\t5\t\t\nMaximumExtermiantionEnergy\t5\t\t\nStartGoldAmount\t0\t\t\nStartPremiumAmount\t0\t\t\n";

    /// <summary>Every amount of a season's prize is paid: two rare crates are two, not one, and an unknown key pays nothing.</summary>
    [Fact]
    public void A_prize_pays_each_amount_in_full_boxes_included() => Isolated.Run(static () =>
    {
        WindowlessHost.Boot(seed: 1);
        Start();
        // Both wallets start from zero, so the totals after the claim are the prize's own amounts
        // and not start amounts plus prize.
        PlayerData.SetGold(0, false);
        PlayerData.SetDiamonds(0, false);
        var prize = new PlayerPrize { pos = 12 };
        prize.prizes["soft"] = 3000;
        prize.prizes["hard"] = 25;
        prize.prizes["rare_chest"] = 2;
        prize.prizes["epic_chest"] = 1;
        // This is the unknown key of the test: a lookup that fell back to id 0 would raise item 0,
        // which the last check reads.
        prize.prizes["golden_horn"] = 4;
        ExterminationLeaderboardWindow.ClaimReward(prize);
        Check(PlayerData.gold == 3000 && PlayerData.diamonds == 25, $"{PlayerData.gold} gold and {PlayerData.diamonds} diamonds");
        Check(PlayerData.GetItem((int)ItemId.RareCrate) == 2 && PlayerData.GetItem((int)ItemId.EpicCrate) == 1,
            $"{PlayerData.GetItem((int)ItemId.RareCrate)} rare and {PlayerData.GetItem((int)ItemId.EpicCrate)} epic crates");
        Check(PlayerData.GetItem(0) == 0, "an unknown prize key was paid as item 0");
    });

    /// <summary>Names on the board are other players' typing: shown letter for letter, never as colour or pictures.</summary>
    [Fact]
    public void A_name_on_the_board_is_shown_as_typed() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false, tuning: Tuning);
        PlayerPrefsController.LoadPrefs();
        var row = new SceneObject("row");
        row.Add(new RectTransform());
        Farlane.Data.StringLabelRich Label(string name)
        {
            var o = new SceneObject(name, row.Transform);
            o.Add(new RectTransform());
            var label = o.Add(new Farlane.Data.StringLabelRich());
            label.display = o.Add(new Text());
            return label;
        }
        var item = row.Add(new ExterminationListItem { rankIdLabel = Label("place"), playerNameLabel = Label("name"), badgesLabel = Label("badges") });
        // If the tags were read, only "Rex" would remain visible; the check wants the whole string
        // and RichTags off.
        const string typed = "<color=#FF0000>Rex</color><sprite=1>";
        item.RefreshData(new ExterminationListItem.ListItemData { position = 3, name = typed, score = 40 }, 3);
        var shown = item.playerNameLabel!.display!;
        Check(shown.Content == typed && !shown.RichTags, $"the name shows as \"{shown.Content}\", tags read: {shown.RichTags}");
        // The row is given position 3 and must read 4: positions count from zero, places on the
        // board from one.
        Check(item.rankIdLabel!.GetText() == "4", $"place {item.rankIdLabel.GetText()}");
    });
}
