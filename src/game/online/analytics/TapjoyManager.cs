using Farlane.Engine.Scene;
using Farlane.Engine.Settings;
using Farlane.Profile;

namespace Farlane.Online;

/// <summary>
/// The offer wall's front end. Nothing connects it to a service; its handlers pay earned units as diamonds and
/// silence the game while the wall is on screen.
/// </summary>
public sealed class TapjoyManager : Component
{
    public static TapjoyManager? instance;
    public const string ENABLE_LOGGING_IOS = "TJC_OPTION_ENABLE_LOGGING";
    public const string ENABLE_LOGGING_ANDROID = "enable_logging";
    public static bool viewIsShowing;
    public static bool contentIsReadyForPlacement;
    public static bool isConnected;
    static readonly WebAddress appKey = new("offer_wall_app_key");

    /// <summary>The wall's app key: a setting of the data folder, empty unless set.</summary>
    public static string appID => appKey.Value;

    /// <summary>Whether the game was muted before the wall opened, so that closing it gives back what was.</summary>
    static bool mutedBeforeView;

    public static void Init() { }
    public static void CheckBalance() { }
    public static void GetCurrencyBalance() { }
    public static void ShowOffers() { }
    public void Setup() { }
    public static void HandleVideoStart() { }
    public static void HandleVideoError(string status) { }
    public static void HandleVideoComplete() { }
    public static void Tapjoy_OnGetCurrencyBalanceResponse(string currencyName, int balance) { }
    public static void Tapjoy_OnGetCurrencyBalanceResponseFailure(string errorMessage) { }
    public static void Tapjoy_OnAwardCurrencyResponse(string currencyName, int balance) { }
    public static void Tapjoy_OnAwardCurrencyResponseFailure(string errorMessage) { }
    public static void HandleConnectSuccess() { }
    public static void HandleConnectFailure() { }
    public static void HandleViewWillOpen(int viewType) { }
    public static void HandleViewWillClose(int viewType) { }

    /// <summary>Earned units become diamonds; a negative amount is no earning and is refused.</summary>
    public static void HandleOnEarnedCurrency(string currencyName, int amount)
    {
        if (amount < 0)
        {
            Farlane.Engine.Log.Warning($"[TapjoyManager] A negative award of {amount} {currencyName} is refused.");
            return;
        }
        PlayerData.AddDiamonds(amount, true, true);
    }

    public static void HandleViewDidOpen(int viewType)
    {
        if (!viewIsShowing) mutedBeforeView = Options.Mute;
        viewIsShowing = true;
        Options.Mute = true;
    }

    public static void HandleViewDidClose(int viewType)
    {
        var wasShowing = viewIsShowing;
        viewIsShowing = false;
        Options.Mute = wasShowing && mutedBeforeView;
    }

    public static bool CanAddWithAnim() => Scenes.Active.Name == Farlane.Data.Global.MenuSceneName;
}
