using Farlane.Content.Screens.Shop;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuShopPopupTests
{
    static UIButton Button(Transform under, string name)
    {
        foreach (var button in under.SceneObject.GetComponentsInChildren<UIButton>())
            if (button.SceneObject.Name == name) return button;
        throw new InvalidOperationException($"the popup has no button \"{name}\"");
    }

    /// <summary>
    /// The two popups no screen opens still work from their templates: the close buttons take them off the stack,
    /// the armory button only writes its line and leaves the popup open.
    /// </summary>
    [Fact]
    public void The_unopened_popups_buttons_do_what_they_say() => Isolated.Run(static () =>
    {
        (string Path, string Button, bool Closes)[] cases =
        [
            (ShopPopups.BuyWeaponPath, ShopPopups.CloseName, true),
            (ShopPopups.BuyWeaponPath, ShopPopups.ArmoryName, false),
            (ShopPopups.NoResourcesPath, ShopPopups.CloseName, true),
        ];
        EnterMenu();
        var stack = PopupManager.Instance;
        foreach (var (path, buttonName, closes) in cases)
        {
            stack.CloseAllPopups();
            Headless.Steps(5);
            var popup = stack.NewPopup(Templates.Get(path), stack.Transform) ?? throw new InvalidOperationException("no popup");
            popup.Finish();
            Headless.Steps(5);
            Assert.Equal(1, stack.Count);
            Button(popup.Transform, buttonName).customEvent!();
            Headless.Steps(30);
            Assert.True((closes ? 0 : 1) == stack.Count, $"{path} after {buttonName}: {stack.Count} popups open");
        }
        Assert.Equal(PopupType.BuyWeapon, Templates.Get(ShopPopups.BuyWeaponPath).Prototype.GetComponent<Popup>()!.type);
    });

    /// <summary>
    /// The gun offer's popup, which the menu never opens, shows its rifle and amounts, and once its pack is granted it
    /// closes, ends the offer and sends the next menu entry to that rifle's upgrades.
    /// </summary>
    [Fact]
    public void The_gun_offer_popup_shows_its_rifle_and_sends_the_menu_to_it_once_bought() => Isolated.Run(static () =>
    {
        EnterMenu();
        var stack = PopupManager.Instance;
        stack.CloseAllPopups();
        Headless.Steps(5);
        var popup = stack.NewPopup(PopupType.SpecialPack) as SpecialPackPopup ?? throw new InvalidOperationException("no gun offer popup");
        popup.PrepareOffer("offer_gun", 2, 1500, 40);
        popup.Finish();
        Headless.Steps(5);
        Assert.Equal(2, popup.gunOffer!.offerGunID);
        Assert.Equal("1500", popup.goldLabel!.display!.Content);
        Assert.Equal("40", popup.diamondsLabel!.display!.Content);
        Assert.Equal("offer_gun", popup.iapID);
        MenuFlowTrigger.forcePane = null;
        popup.OfferBought();
        Headless.Steps(30);
        Assert.Equal(0, stack.Count);
        Assert.Equal(PaneType.WeaponUpgrades, MenuFlowTrigger.forcePane);
        Assert.Equal(2, MenuFlowTrigger.forcedGunID);
    });
}
