namespace Farlane.Online;

/// <summary>
/// Twelve player statistics kept ready for the games service's leaderboards; a statistic is sent only after its
/// value changed.
/// </summary>
public static class Leaderboards
{
    /// <summary>The service's leaderboard ids, one per slot in slot order; the title has none registered yet.</summary>
    static readonly string[] ids = ["", "", "", "", "", "", "", "", "", "", "", ""];

    public static readonly List<LeaderboardData> leaderboards = [.. ids.Select(static id => new LeaderboardData(id))];

    public sealed class LeaderboardData(string id)
    {
        public readonly string id = id;
        public bool isDirty;
        public long Value;

        public void Send() => GooglePlayManager.SubmitScore(id, Value);
    }

    public static void Init()
    {
    }

    public static void SetEvents()
    {
    }

    public static void ReleaseEvents()
    {
    }

    public static void ShowLeaderboards() => GooglePlayManager.ShowLeaderboards();

    public static void UpdateLeaderboard(int slot, int value)
    {
        var board = leaderboards[slot];
        if (board.Value == value) return;
        board.isDirty = true;
        board.Value = value;
    }

    public static void UpdateHeadshots(int value) => UpdateLeaderboard(0, value);
    public static void UpdateHeartshots(int value) => UpdateLeaderboard(1, value);
    public static void UpdateLungshots(int value) => UpdateLeaderboard(2, value);
    public static void UpdateBrainShots(int value) => UpdateLeaderboard(3, value);
    public static void UpdateHunterKilled(int value) => UpdateLeaderboard(4, value);
    public static void UpdatePreyKilled(int value) => UpdateLeaderboard(5, value);
    public static void UpdateZombieKilled(int value) => UpdateLeaderboard(6, value);
    public static void UpdateQTEWon(int value) => UpdateLeaderboard(7, value);
    public static void UpdateGoldGained(int value) => UpdateLeaderboard(8, value);
    public static void UpdateTimeBonus(int value) => UpdateLeaderboard(9, value);
    public static void UpdateNoscopeBonus(int value) => UpdateLeaderboard(10, value);
    public static void UpdateAccuracyBonus(int value) => UpdateLeaderboard(11, value);

    /// <summary>Submits every changed statistic, in slot order, while the player is signed in.</summary>
    public static void SendLeaderboards()
    {
        if (!GooglePlayManager.IsSignedIn()) return;
        foreach (var board in leaderboards)
        {
            if (!board.isDirty) continue;
            board.Send();
            board.isDirty = false;
        }
    }
}
