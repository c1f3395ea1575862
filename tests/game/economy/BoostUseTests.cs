/*
 * Tests buying and using a boost, and how using one moves the boost lesson along. Recharge starts
 * a profile with no power rechargers and returns a control set to that item, which the two confirm
 * tests then call twice in a row. The lesson test skips the control and calls ItemsActivateHelper
 * directly for a table of starting steps.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class BoostUseTests
{
    const int Recharger = (int)ItemId.PowerRecharger;

    /// <summary>The shipped catalogue prices the power recharger, the first boost row, at 15 diamonds.</summary>
    static SpecialItemControl Recharge()
    {
        BootHost();
        Start();
        // Takes away whatever the new profile holds, so the tests start from exactly zero.
        PlayerData.AddItem(Recharger, -PlayerData.GetItem(Recharger));
        // The pattern matches whatever the call returns and serves to name the component within
        // one expression, so Set receives it and the null branch is not taken.
        return new SceneObject("recharger").AddComponent<SpecialItemControl>() is var c ? Set(c) : null!;
    }

    static SpecialItemControl Set(SpecialItemControl c)
    {
        c.no = Recharger;
        c.shopItemID = 0;
        return c;
    }

    [Fact]
    public void A_double_confirm_buys_and_uses_one_boost_for_the_diamonds_of_one() => Isolated.Run(static () =>
    {
        var control = Recharge();
        Check(control.Price == 15, $"the recharger costs {control.Price}");
        // Enough for one at the price of 15. The second confirm finds no diamonds and no stock,
        // and must neither go into debt nor count towards an achievement.
        PlayerData.SetDiamonds(15, false);
        control.BuyAndUseItem();
        control.BuyAndUseItem();
        Check(PlayerData.diamonds == 0 && PlayerData.GetItem(Recharger) == 0, $"left {PlayerData.diamonds} diamonds and {PlayerData.GetItem(Recharger)} rechargers");
        Check(PlayerData.GetAchievementProgress("use_power_recharger") == 1 && PlayerData.GetAchievementProgress(SpecialItemControl.BuyItemsKey) == 1,
            "the second confirm counted a use or a purchase");
    });

    [Fact]
    public void A_double_confirm_of_a_carried_boost_uses_one_and_only_the_first_purchase_of_a_kind_counts() => Isolated.Run(static () =>
    {
        var control = Recharge();
        PlayerData.AddItem(Recharger, 1);
        control.UseItem();
        // The one carried boost is gone by now, so this call must leave the stock at zero and not
        // below.
        control.UseItem();
        Check(PlayerData.GetItem(Recharger) == 0 && PlayerData.GetAchievementProgress("use_power_recharger") == 1, $"{PlayerData.GetItem(Recharger)} left after one carried");
        control.AddItem();
        // Both calls add to the stock, giving 2, but the purchase achievement counts kinds, so it
        // stays at 1.
        control.AddItem();
        Check(PlayerData.GetItem(Recharger) == 2 && PlayerData.GetAchievementProgress(SpecialItemControl.BuyItemsKey) == 1, "a second purchase of the kind counted again");
    });

    [Fact]
    public void Finishing_a_boost_use_moves_the_boost_lesson_on_only_outside_the_recharger_lesson() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        (BoostTutStep From, bool RechargerLesson, BoostTutStep To, bool Completed)[] cases =
        [
            (BoostTutStep.NotTrigerred, false, BoostTutStep.BoostTutorialComplete, true),
            (BoostTutStep.ShowInfo, false, BoostTutStep.GoToItemsPage, false),
            (BoostTutStep.ChooseBoost, false, BoostTutStep.GoToItemsPage, false),
            (BoostTutStep.GoToItemsPage, false, BoostTutStep.GoToItemsPage, false),
            (BoostTutStep.ItemsPageTutSetted, false, BoostTutStep.ItemsPageTutSetted, false),
            (BoostTutStep.NotTrigerred, true, BoostTutStep.NotTrigerred, false),
            (BoostTutStep.ChooseBoost, true, BoostTutStep.ChooseBoost, false),
        ];
        foreach (var (from, rechargerLesson, to, completed) in cases)
        {
            // Progress is cleared for each case because a completed lesson event would otherwise
            // carry over into the next. A lesson not yet triggered is completed outright, the
            // steps before the items page jump to it, and later ones stay put. With the recharger
            // lesson flag set, the step stays where it was.
            TutorialManager.ResetProgress();
            TutorialManager.ChangeBoostStep(from);
            ItemsActivateHelper.TryCompleteBoostTut(rechargerLesson, GlobalHelper.GetItemName((int)ItemId.CrystalBullet));
            Check(TutorialManager.boostStep == to && TutorialManager.IsEventCompleted(TutorialEvent.BoostTut) == completed,
                $"from {from}, recharger lesson {rechargerLesson}: {TutorialManager.boostStep}, lesson event {TutorialManager.IsEventCompleted(TutorialEvent.BoostTut)}");
        }
    });
}
