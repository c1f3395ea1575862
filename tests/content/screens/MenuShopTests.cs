using Farlane.Core;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuShopTests
{
    /// <summary>
    /// Energy bought for diamonds asks first: the drink's name over its price, under the diamond that pays for it;
    /// confirming takes the price and gives the energy.
    /// </summary>
    [Fact]
    public void An_exchange_asks_with_the_name_over_the_price_under_the_cost_items_picture() => Isolated.Run(static () =>
    {
        var menu = EnterMenu();
        PopupManager.Instance.CloseAllPopups();
        PlayerData.SetDiamonds(100, false);
        PlayerData.energy = 0;
        menu.ShowShopPane(ShopItemTypes.Energy);
        Headless.Steps(60);
        var entry = ShopPane.instance!.list![0];
        var row = entry.Row()!;
        entry.ClickAction();
        Headless.Steps(10);
        var popup = PopupManager.Instance.GetTopPopup()!;
        var body = popup.popupBody!;
        Assert.Equal((row.GetName(), row.GetCostString()), (body.GetBodyLabel(0)!.display!.Content, body.GetBodyLabel(1)!.display!.Content));
        Assert.Same(entry.itemSprites.GetSprite("icon_" + (int)ItemId.Diamonds), body.images[0].image!.Sprite);
        popup.ButtonAction(1);
        Headless.Steps(30);
        Assert.Equal((100 - (int)row.GetCost(), row.shopItemPurchaseItemAmount), (PlayerData.diamonds, PlayerData.energy));
    });

    /// <summary>The shop button's dot lights when it shows while a boost has run out, and stays dark while the player holds one of each.</summary>
    [Fact]
    public void The_shop_buttons_dot_is_lit_while_a_boost_has_run_out() => Isolated.Run(static () =>
    {
        EnterMenu();
        var dot = MenuControl.instance!.mainPane!.SceneObject.GetComponentInChildren<NotifierItems>()!;
        (int Recharger, int Bullet, int Warp, bool Lit)[] cases = [(5, 0, 5, true), (1, 1, 1, false), (0, 3, 3, true), (2, 2, 0, true)];
        foreach (var (recharger, bullet, warp, lit) in cases)
        {
            PlayerData.SetItem((int)ItemId.PowerRecharger, recharger);
            PlayerData.SetItem((int)ItemId.CrystalBullet, bullet);
            PlayerData.SetItem((int)ItemId.TimeWarp, warp);
            dot.SceneObject.SetActive(false);
            dot.SceneObject.SetActive(true);
            Assert.True(dot.IsLit == lit, $"{recharger}, {bullet} and {warp} boosts: the dot is {(dot.IsLit ? "lit" : "dark")}");
        }
    });
}
