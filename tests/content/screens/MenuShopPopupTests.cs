using Farlane.Content.Screens.Shop;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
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
}
