namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>A ranked entry in the plugin's general form; the value may arrive as text, which reads as a number.</summary>
public sealed class UserLeaderboardData
{
    public string playFabId = "";
    public string displayName = "";
    public double value;
    public int position;
    public string? region;

    /// <summary>The same entry without its region.</summary>
    public static UserLeaderboardData Copy(UserLeaderboardData data) =>
        new() { playFabId = data.playFabId, displayName = data.displayName, value = data.value, position = data.position };
}
