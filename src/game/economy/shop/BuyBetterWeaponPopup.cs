using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The body of the dialog that stops a hunt no owned rifle fits: the card of the rifle that would, with its picture,
/// name, tier and stats, so the player sees what the armory has for it before going there.
/// </summary>
public sealed class BuyBetterWeaponPopup : Component
{
    public GunOffer? gunOffer;

    public BuyBetterWeaponPopup PrepareOffer(int gunID)
    {
        gunOffer?.PrepareOffer(gunID);
        return this;
    }
}
