using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Weapons;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuRequirementTests
{
    /// <summary>
    /// A hunt that no owned rifle fits names the rifle that would and shows its card: picture, name and stats, the
    /// stats of that rifle and not of the one in hand.
    /// </summary>
    [Fact]
    public void The_better_rifle_dialog_shows_the_card_of_the_rifle_it_names() => Isolated.Run(static () =>
    {
        EnterMenu();
        PopupManager.Instance.CloseAllPopups();
        var offered = GameDataHolder.sniperRifles.Values.First(static g => g.gunID != 2 && g.damage != GameDataHolder.GetGun((int)WeaponType.SniperRifle, 2)!.damage);
        MenuActions.instance!.BuyBetterWeapon(Farlane.Data.MainLoader.TutorialHunt(), offered.gunID, static () => { }, static () => { });
        Headless.Steps(3);
        var popup = PopupManager.Instance.GetTopPopup() ?? throw new InvalidOperationException("no dialog opened");
        var card = popup.popupBody?.GetComponent<BuyBetterWeaponPopup>()?.gunOffer;
        Assert.True(card is not null, "the dialog's body holds no rifle card");
        Assert.Equal(offered.gunID, card!.offerGunID);
        Assert.Equal(offered.GetGunName(), card.weaponNameText!.display!.Content);
        Assert.Equal(offered.GetDamageString(), card.damageLabel!.display!.Content);
        Assert.True(card.gunImage!.SceneObject.ActiveInHierarchy, "the card's picture is not shown");
    });
}
