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
}
