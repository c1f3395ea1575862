using Farlane.Core;
using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The weapon of the day: after a won daily hunt, the rifle it lent, for diamonds at the hunt's discount. Bought, it
/// is the player's, and the menu opens on its upgrades.
/// </summary>
public sealed class DailyHuntingGunOfferPopup : Popup
{
    public const string DiscountTextId = "weapon_of_the_day_discount";
    public const string InsufficientDiamondsId = "popup_insufficient_diamonds";

    public StringLabelRich? weaponTierLabel;
    public StringLabelRich? discountLabel;
    public StringLabelRich? oldPriceLabel;
    public StringLabelRich? newPriceLabel;
    public GunOffer? gunOffer;
    /// <summary>The price after the discount, in diamonds.</summary>
    public int newCost;

    public DailyHuntingGunOfferPopup() => type = PopupType.DailyHuntOffer;

    public DailyHuntingGunOfferPopup PrepareOffer(int gunID)
    {
        gunOffer!.PrepareOffer(gunID);
        var gun = gunOffer.offerGun!;
        oldPriceLabel?.RefreshText(gun.GetHardPriceString());
        newCost = DiscountedPrice(GetDiscount(), gun.GetHardPrice());
        discountLabel?.RefreshWithParams(DiscountTextId, DiscountPercent);
        newPriceLabel?.RefreshText(newCost.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(gun.cost2Id));
        return this;
    }

    static int DiscountPercent => PlayerData.selectedMissionGameData?.gunDiscount ?? 0;

    /// <summary>The share of the price that is left: 0.7 for a discount of 30 percent.</summary>
    public static float GetDiscount() => (100 - DiscountPercent) / 100f;

    /// <summary>The share of the price in single precision, rounded to the nearest whole diamond, halves to the even one.</summary>
    public static int DiscountedPrice(float share, int price) => (int)MathF.Round(share * price, MidpointRounding.ToEven);

    /// <summary>The price is paid in diamonds; without enough, the diamond packs are offered and this popup stays beneath.</summary>
    public void BuyOffer()
    {
        if (PlayerData.diamonds < newCost)
        {
            PopupFactory.ShowNotEnoughResourcePopup((int)ItemId.Diamonds, newCost, InsufficientDiamondsId, null);
            return;
        }
        ForceWeaponPane();
        PlayerData.SpendDiamonds(newCost, false, true);
        PlayerPrefsController.forceSave = true;
        PlayerData.BuyWeapon((int)WeaponType.SniperRifle, gunOffer!.offerGunID);
        PopupManager.Instance.ClosePopup();
    }

    /// <summary>The menu opens on the offered rifle's upgrades the next time it is entered.</summary>
    public void ForceWeaponPane()
    {
        MenuFlowTrigger.forcePane = PaneType.WeaponUpgrades;
        MenuFlowTrigger.forcedGunID = gunOffer!.offerGunID;
    }
}
