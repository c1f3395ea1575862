using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// The one running special offer. The menu's greeting shows the running offer once a run of the game, or, with
/// none running, starts the next one of the rotation GunPremium, Gun, Currency, Items and shows it. The offer's id,
/// end, type and the tier it was picked for live in the key-value store, so it runs on across restarts; its end is
/// a wall-clock timer, and buying it ends it at once.
/// </summary>
public sealed partial class SpecialOfferController : Component
{
    public const string IdKey = "SpecialOfferId";
    public const string TimeKey = "SpecialOfferTime";
    public const string TypeKey = "SpecialOfferType";
    public const string LastTierKey = "SpecialOfferLastTier";
    const int NoOffer = -1;
    const int FirstTier = 1;

    public static SpecialOfferController? instance;
    /// <summary>An offer popup was shown since the game started.</summary>
    public static bool popupShown;

    public int currentOfferId = NoOffer;
    public OfferType currentOfferType = OfferType.Items;
    public string currentOfferTimeStr = "";
    public bool offerActive;
    public DateTime currentOfferTime;
    /// <summary>Tested before reading the saved offer; nothing sets it, so every call reads the store again.</summary>
    public bool initialized;

    public static SpecialOfferController Instance
    {
        get
        {
            if (!instance.IsAlive) instance = GlobalHelper.SpawnScriptInstance<SpecialOfferController>(PersistentAnchor.Get());
            return instance!;
        }
    }

    /// <summary>Whether the offer of <paramref name="offerId"/> is the one running now.</summary>
    public static bool IsRunning(int offerId) => instance.IsAlive && instance!.offerActive && instance.currentOfferId == offerId;

    static DateTime Now => PlayFabConnection.Instance.ServerTime;

    /// <summary>
    /// Reads the saved offer back. An end that has passed, a text that is no date, or an id the offer table no
    /// longer has all leave no offer running; none of them stops the menu.
    /// </summary>
    public void Init()
    {
        if (initialized) return;
        SpecialOfferTimer.onTimerEnded -= OfferEnded;
        SpecialOfferTimer.onTimerEnded += OfferEnded;
        currentOfferId = DistributedPrefs.GetInt(IdKey, NoOffer);
        currentOfferTimeStr = DistributedPrefs.GetString(TimeKey, "");
        currentOfferType = (OfferType)Math.Clamp(DistributedPrefs.GetInt(TypeKey, (int)OfferType.Items), (int)OfferType.GunPremium, (int)OfferType.Items);
        offerActive = false;
        if (currentOfferTimeStr.Length == 0 || !OfferDates.TryRead(currentOfferTimeStr, out var end)) return;
        currentOfferTime = end;
        if (currentOfferTime < Now || !GameDataHolder.specialOffers.ContainsKey(currentOfferId)) return;
        offerActive = true;
        StartTimer(currentOfferTime);
    }

    public bool IsOfferActive() => offerActive;

    /// <summary>
    /// The menu's offer step: nothing during the main tutorial; the running offer's popup once a run; or the next
    /// offer of the rotation. True when a popup was asked for.
    /// </summary>
    public bool OfferTrigger()
    {
        Init();
        if (!TutorialManager.IsMainDone()) return false;
        if (offerActive)
        {
            if (popupShown) return false;
            ShowCurrentOffer();
        }
        else
        {
            if (DistributedPrefs.GetInt(LastTierKey, FirstTier) != PlayerData.latestTier)
            {
                DistributedPrefs.SetInt(LastTierKey, PlayerData.latestTier);
                currentOfferType = OfferType.Items;
            }
            if (!GetNewOffer()) return false;
        }
        popupShown = true;
        return true;
    }

    /// <summary>Opens the running offer's popup again, counting the opening.</summary>
    public void ShowCurrentOffer()
    {
        if (!GameDataHolder.specialOffers.TryGetValue(currentOfferId, out var offer)) return;
        PlayerPrefsController.Prefs.specialOfferOpenCount++;
        PlayerData.Save();
        var seconds = (int)(currentOfferTime - Now).TotalSeconds;
        var price = offer.GetItemPriceString();
        var menu = MenuActions.instance;
        if (menu is null) return;
        switch (currentOfferType)
        {
            case OfferType.Gun or OfferType.GunPremium:
                menu.SpecialPackPopup(offer.iapID, offer.gunID, offer.offerItems[1].itemAmount, offer.offerItems[0].itemAmount, offer.increasedValue, price, seconds);
                break;
            case OfferType.Currency:
                menu.CurrencyPackPopup(offer.iapID, offer.offerItems[1].itemAmount, offer.offerItems[0].itemAmount, offer.increasedValue, price, seconds);
                break;
            case OfferType.Items:
                menu.ItemPackPopup(offer.iapID, PackItems(offer), offer.increasedValue, price, seconds);
                break;
        }
    }

    static ItemPackItem.PackItem[] PackItems(SpecialOffer offer)
    {
        var items = new ItemPackItem.PackItem[SpecialOffer.ItemSlots];
        for (var i = 0; i < items.Length; i++) items[i] = new ItemPackItem.PackItem(offer.offerItems[i].itemID, offer.offerItems[i].itemAmount);
        return items;
    }

    /// <summary>Ends the running offer now; asking twice changes nothing more.</summary>
    public void OfferBought()
    {
        if (!offerActive) return;
        offerActive = false;
        currentOfferTime = Now;
        DistributedPrefs.SetString(TimeKey, OfferDates.Write(currentOfferTime));
        DistributedPrefs.Save();
        StartTimer(currentOfferTime);
        HideStageButton();
    }

    void OfferEnded()
    {
        offerActive = false;
        HideStageButton();
    }

    static void HideStageButton() => StagePane.instance?.specialOfferButton?.SetActive(false);

    void SetNewOffer(int offerId)
    {
        var offer = GameDataHolder.specialOffers[offerId];
        PlayerPrefsController.Prefs.specialOfferOpenCount = 0;
        PlayerData.Save();
        currentOfferTime = Now.AddHours(offer.duration);
        currentOfferId = offerId;
        offerActive = true;
        DistributedPrefs.SetInt(IdKey, offerId);
        DistributedPrefs.SetString(TimeKey, OfferDates.Write(currentOfferTime));
        DistributedPrefs.SetInt(TypeKey, (int)currentOfferType);
        DistributedPrefs.Save();
        StartTimer(currentOfferTime);
    }

    static void StartTimer(DateTime end) => GameTimers.Instance.StartSpecialOfferTimer(new SpecialOfferTimer(end));
}
