using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The body of the dialog that stops a hunt no owned rifle fits: the card of the rifle that would, with its picture,
/// name, tier and stats, so the player sees what the armory has for it before going there.
/// </summary>
public sealed class BuyBetterWeaponPopup : Component
{
    public GunOffer? gunOffer;
    /// <summary>The rifle on offer; the dialog hands its id to <see cref="PrepareOffer"/> and never stores it here.</summary>
    public int offerGunID;

    public BuyBetterWeaponPopup PrepareOffer(int gunID)
    {
        gunOffer?.PrepareOffer(gunID);
        return this;
    }
}
