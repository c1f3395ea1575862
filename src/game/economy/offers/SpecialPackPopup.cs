using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// A gun offer: the rifle's card with gold and diamonds beside it. The menu never opens it, so gun offers count down
/// without a popup; bought, it would also send the player to the rifle's upgrades at the next menu entry.
/// </summary>
public sealed class SpecialPackPopup : SpecialOfferBasePopup
{
    public GunOffer? gunOffer;
    public StringLabelRich? goldLabel;
    public StringLabelRich? diamondsLabel;

    public SpecialPackPopup() => type = PopupType.SpecialPack;

    public SpecialPackPopup PrepareOffer(string productId, int gunID, int gold, int diamonds)
    {
        iapID = productId;
        gunOffer?.PrepareOffer(gunID);
        goldLabel?.RefreshText(gold.ToString(CultureInfo.InvariantCulture));
        diamondsLabel?.RefreshText(diamonds.ToString(CultureInfo.InvariantCulture));
        return this;
    }

    public override void OfferBought()
    {
        PlayerPrefsController.forceSave = true;
        ForceWeaponPane();
        PopupManager.Instance.ClosePopup();
        SpecialOfferController.Instance.OfferBought();
    }

    /// <summary>The next menu entry opens the weapon upgrades pane on the offered rifle.</summary>
    public void ForceWeaponPane()
    {
        MenuFlowTrigger.forcePane = PaneType.WeaponUpgrades;
        MenuFlowTrigger.forcedGunID = gunOffer?.offerGunID ?? 0;
    }
}
