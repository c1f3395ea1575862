namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The plugin's settings and hooks, set by the game or left at their defaults.</summary>
public static class PlayFabPluginSettings
{
    /// <summary>Answers whether the device is online; the platform's report when unset.</summary>
    public static InternetConnectionResult? CheckInternetConnection;

    /// <summary>Supplies the date for token signing; the device's UTC clock when unset.</summary>
    public static DateResult? GetDate;

    /// <summary>Where log lines go, when logging is on.</summary>
    public static StringResult? LogAction;

    public static bool LogEnable { get; set; }

    /// <summary>Echo the lines a server function logged into the plugin's log.</summary>
    public static bool ServerLogEnable { get; set; }

    /// <summary>The longest back-off wait still tried, in seconds; 0 until the session's set-up.</summary>
    public static float MaxRequestTime { get; set; }
}
