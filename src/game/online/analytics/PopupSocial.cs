using Farlane.Data;
using Zelvo.ProjectModificators;
using Farlane.Engine.Settings;
using Farlane.Profile;

namespace Farlane.Online;

/// <summary>
/// The social share: its settings and the reward text. The service's key and secret and the share pages are
/// settings of the data folder, empty unless a developer sets them; every share operation does nothing.
/// </summary>
public static class PopupSocial
{
    static readonly WebAddress apiKey = new("share_api_key"), apiSecret = new("share_api_secret");
    static readonly WebAddress shareUrl = new("share_url"), shareImage = new("share_image"), storeTitle = new("share_title");
    static readonly WebAddress storeShortLink = new("share_store_short_link"), storePage = new("share_store_page");

    public static string API_KEY => apiKey.Value;
    public static string API_SECRET => apiSecret.Value;
    public static string url => shareUrl.Value;
    public static string urlImage => shareImage.Value;
    public static string title => storeTitle.Value;
    public static string smartUrl => storeShortLink.Value;
    public static string ogurl => storePage.Value;
    public static List<string> StringParm => [title, smartUrl];
    public const string hashtagGame = "farlane";
    public static Action? onShareFail;
    public static string? currTwit;

    public const string RewardKey = "ShareReward_Tier";
    public const string RewardIcon = "<quad material=1 size=0 x=0 y=0.275 width=0.25 height=0.25/>";

    /// <summary>The share page's query; each part is escaped, so a title with "&amp;" or "#" stays one part.</summary>
    public static string getURLParm(string title, string description) =>
        "?title=" + Uri.EscapeDataString(title) + "&description=" + Uri.EscapeDataString(description) + "&tag=" + Uri.EscapeDataString(hashtagGame);

    /// <summary>Online, and the next share's date (never written, so long past) has come.</summary>
    public static bool twitterIsAvailable()
    {
        if (!Device.IsConnected()) return false;
        var next = new DateTime(DistributedPrefs.GetInt("year", 1000), DistributedPrefs.GetInt("month", 1), DistributedPrefs.GetInt("day", 1),
            DistributedPrefs.GetInt("hours", 0), DistributedPrefs.GetInt("minutes", 0), 0);
        return (next - PlayFabConnection.Instance.ServerTime).TotalSeconds <= 0;
    }

    public static string GetReward() =>
        "+" + ModificatorsManager.Instance.GetInt(RewardKey + PlayerData.latestTier.ToString(System.Globalization.CultureInfo.InvariantCulture)) + RewardIcon;

    public static void FacebookShareAddGold() { }
    public static void FacebookShareAddGoldSucceeded(string postId) { }
    public static void FacebookShareAddGoldFailed(string error) { }
    public static void FacebookShareAddEnergySucceeded(string postId) { }
    public static void FacebookShareAddEnergyFailed(string error) { }
    public static void TwitterAddGold() { }
    public static void TwitterAddGoldCompletedEvent(bool value) { }
    public static void TwitterAddEnergyCompletedEvent(bool value) { }
    public static void SendTwit(string text) { }
    public static void TwitterManager_loginFailedEvent(string text) { }
    public static void SendTweetLoggedIn(string text) { }
    public static void SendTweet(string text) { }
    public static void LevelUPFB() { }
    public static void LevelUPTwitter() { }
    public static void TwitterManager_requestDidFailEvent(string text) { }
    public static void TwitterAddEnergy() { }
    public static void FacebookShareAddEnergy() { }
    public static void FacebookShareBoosWin() { }
    public static void TwitterShareBoosWin() { }
}
