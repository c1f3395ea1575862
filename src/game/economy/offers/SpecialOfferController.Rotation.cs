using Farlane.Data;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Economy;

public sealed partial class SpecialOfferController
{
    const int OfferTypes = 4;

    /// <summary>
    /// Searches the types after the last one in rotation order and starts and shows the first offer found. When no
    /// type has an eligible row, the rotation has gone round once: nothing starts and the last type stays as it was.
    /// </summary>
    bool GetNewOffer()
    {
        for (var searched = 0; searched < OfferTypes; searched++)
        {
            currentOfferType = (OfferType)(((int)currentOfferType + 1) % OfferTypes);
            if (FindOffer(currentOfferType) is not { } offer) continue;
            SetNewOffer(offer.id);
            ShowCurrentOffer();
            return true;
        }
        return false;
    }

    /// <summary>The offer of a type for this player: the last eligible row for guns and currency, the first for the rest.</summary>
    public static SpecialOffer? FindOffer(OfferType type)
    {
        SpecialOffer? found = null;
        var tier = PlayerData.latestTier;
        foreach (var offer in GameDataHolder.specialOffers.Values)
        {
            if (!IsEligible(offer, type, tier)) continue;
            if (type is OfferType.Items or OfferType.GunPremium) return offer;
            found = offer;
        }
        return found;
    }

    static bool IsEligible(SpecialOffer offer, OfferType type, int tier) => type switch
    {
        OfferType.Gun => offer.popupType == GunOffer && !IsPremium(offer) && offer.tierLock == tier && OwnsNoneOf(offer.lockGunID),
        OfferType.Currency => offer.popupType == CurrencyOffer && PlayerData.BossCompleted >= offer.lockHeadHuntingID,
        OfferType.Items => offer.popupType == ItemsOffer && offer.tierLock == tier,
        OfferType.GunPremium => offer.popupType == GunOffer && IsPremium(offer) && OwnsNoneOf(offer.lockGunID) && offer.tierLock >= tier,
        _ => false,
    };

    const int GunOffer = 0, CurrencyOffer = 1, ItemsOffer = 2;

    /// <summary>The type an offer id stands for: offer 0 is a gun offer, premium when its rifle is, 1 the currency pack, any other the items.</summary>
    public static OfferType OfferIdToType(int offerId) => offerId switch
    {
        0 => GameDataHolder.specialOffers.TryGetValue(0, out var offer) && IsPremium(offer) ? OfferType.GunPremium : OfferType.Gun,
        1 => OfferType.Currency,
        _ => OfferType.Items,
    };

    static bool IsPremium(SpecialOffer offer) => Constants.premiumGunsArray.Contains(offer.gunID);

    /// <summary>A gun offer needs its lock list, and none of the listed rifles may be owned yet.</summary>
    static bool OwnsNoneOf(List<int>? guns)
    {
        if (guns is null) return false;
        foreach (var gun in guns)
            if (PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gun)?.IsOwned() == true) return false;
        return true;
    }
}
