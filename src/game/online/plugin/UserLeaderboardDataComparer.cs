namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>Orders entries by value, greatest first; a value that is no number ties with everything.</summary>
public sealed class UserLeaderboardDataComparer : IComparer<UserLeaderboardData>
{
    public int Compare(UserLeaderboardData? x, UserLeaderboardData? y)
    {
        if (x is null || y is null) return 0;
        if (x.value > y.value) return -1;
        return x.value < y.value ? 1 : 0;
    }
}
