using Farlane.Profile;

namespace Farlane.Online;

/// <summary>Counts the player's visits to the shop for a social-network event that is built and dropped.</summary>
public static class FacebookEvent
{
    public const string totalShopPrefs = "totalShopPrefs";
    public const string Tag = "[FacebookEvent] ";

    public static int shopEntry
    {
        get => DistributedPrefs.GetInt(totalShopPrefs, 0);
        set => DistributedPrefs.SetInt(totalShopPrefs, value);
    }

    public static void totalShopEntries()
    {
        shopEntry += 1;
        _ = new Dictionary<string, object> { ["total_shop_entries"] = shopEntry };
    }
}
