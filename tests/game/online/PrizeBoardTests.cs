/*
 * Checks a prize leaderboard client against a local backend whose clock the test moves by hand.
 * Calls on PlayFabConnection answer through callbacks that append short texts to the shared list;
 * Settle lets them arrive, and comparing the whole list then checks both outcome and order.
 * Skipping seven days ends a season and turns a place into a prize to claim. The two theories
 * check band lookup and prize keys directly, without a backend.
 */
using Farlane.Online;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Tests.Game.Online;

public class PrizeBoardTests
{
    const string Board = PlayFabConnection.ExterminationBoard;
    /// <summary>
    /// Static because the callbacks are static lambdas and can capture nothing. The first
    /// comparison of a test expects only its own entries, so the list must be empty when the body
    /// starts.
    /// </summary>
    static readonly List<string> seen = [];

    static void Record(string what) => seen.Add(what);
    /// <summary>
    /// Records the label, the error and, unless it is empty, the message in quotes, as in "submit
    /// RewardToCollect" or "login PlayFab 'Set session ticket fail.'". The message must not be
    /// null, as its length is read.
    /// </summary>
    static Error Failed(string what) => (e, m) => seen.Add($"{what} {e}{(m.Length > 0 ? " '" + m + "'" : "")}");

    /// <summary>
    /// Gives null when no reward waits. The prizes are joined in the order they enumerate, so the
    /// expected texts depend on that order.
    /// </summary>
    static string? Prize() => PlayFabConnection.Instance.GetPlayerReward(Board) is { } p
        ? $"pos {p.pos} score {p.score} " + string.Join(",", p.prizes.Select(static kv => kv.Key + " " + kv.Value))
        : null;

    [Fact]
    public void A_week_later_the_season_pays_its_place_once_and_takes_no_score_until_then() => Isolated.Run(static () =>
    {
        var clock = LocalBackendRun.StartLoggedIn();
        PlayFabConnection.Instance.SubmitScore(Board, 40, static () => Record("submit"), Failed("submit"));
        // A lower score is accepted without an error but does not replace the better one: the own
        // row still shows 40.
        PlayFabConnection.Instance.SubmitScore(Board, 25, static () => Record("lower"), Failed("lower"));
        PlayFabConnection.Instance.LoadPlayers(Board, static (players, own) => Record($"players {players.Count} own {own?.position} {own?.score} {own?.name == PlayFabConnection.GetPlayerName()}"), Failed("players"));
        LocalBackendRun.Settle();
        Assert.Equal(["submit", "lower", "players 1 own 0 40 True"], seen);
        Assert.Null(Prize());

        clock.Skip(TimeSpan.FromDays(7));
        seen.Clear();
        PlayFabConnection.Instance.GetPrizeLeaderboardData(static () => Record("reload"), Failed("reload"));
        PlayFabConnection.Instance.SubmitScore(Board, 5, static () => Record("submit"), Failed("submit"));
        LocalBackendRun.Settle();
        Assert.Equal(["reload", "submit RewardToCollect"], seen);
        Assert.Equal("pos 0 score 40 soft 20000,hard 200,legendary_chest 1", Prize());

        seen.Clear();
        // The callback reads Prize() while it runs, so the cached reward must be gone before
        // success is reported. Settling before the second claim makes that one meet a prize
        // already paid.
        PlayFabConnection.Instance.ClaimReward(Board, static () => Record($"claimed, cached {Prize() ?? "none"}"), Failed("claim"));
        LocalBackendRun.Settle();
        PlayFabConnection.Instance.ClaimReward(Board, static () => Record("claimed again"), Failed("claim"));
        PlayFabConnection.Instance.SubmitScore(Board, 5, static () => Record("submit"), Failed("submit"));
        PlayFabConnection.Instance.GetPrizeLeaderboardData(static () => Record($"reload {Prize() ?? "none"}"), Failed("reload"));
        LocalBackendRun.Settle();
        Assert.Equal(["claimed, cached none", "claim NoRewardToCollect", "submit", "reload none"], seen);
        Assert.True(PlayFabConnection.Instance.IsLeaderboardValid(Board));
    });

    [Fact]
    public void A_failure_at_any_call_of_a_login_or_a_claim_loses_no_account_and_no_prize() => Isolated.Run(static () =>
    {
        var clock = LocalBackendRun.StartLoggedIn();
        PlayFabConnection.Instance.SubmitScore(Board, 40, null, null);
        LocalBackendRun.Settle();
        clock.Skip(TimeSpan.FromDays(7));
        var player = PlayFabAuthentication.PlayFabId;

        foreach (var call in (string[])[BackendCalls.Login, "SetSessionTicket", BackendCalls.Time, "GetPrizeLeaderboardData"])
        {
            // A fault does not last: the one put on Login in the first round no longer stops the
            // third. A failed login or ticket fails the whole login, while a failed time or prize
            // reload still lets it succeed.
            LocalBackendRun.Server.Inject(call, BackendFault.Fail);
            PlayFabConnection.Instance.Login(static () => Record("login"), Failed("login"));
            LocalBackendRun.Settle();
        }
        Assert.Equal(["login PlayFab 'The backend could not be reached.'", "login PlayFab 'Set session ticket fail.'", "login", "login"], seen);
        Assert.Equal(1, LocalBackendRun.Server.AccountCount);
        Assert.Equal(player, PlayFabAuthentication.PlayFabId);
        Assert.NotNull(Prize());     // the reload that failed kept the board loaded before it

        seen.Clear();
        LocalBackendRun.Server.Inject("ClaimReward", BackendFault.Fail);
        PlayFabConnection.Instance.ClaimReward(Board, static () => Record("claimed"), Failed("claim"));
        LocalBackendRun.Settle();
        Assert.NotNull(Prize());
        // A failed claim must leave the prize in place, so that it survives a new login and the
        // second claim succeeds.
        PlayFabConnection.Instance.Login(static () => Record($"login {Prize() is not null}"), Failed("login"));
        LocalBackendRun.Settle();
        PlayFabConnection.Instance.ClaimReward(Board, static () => Record("claimed"), Failed("claim"));
        LocalBackendRun.Settle();
        Assert.Equal(["claim PlayFab 'The backend could not be reached.'", "login True", "claimed"], seen);
    });

    [Fact]
    public void A_full_board_lists_its_first_hundred_and_pays_the_player_the_band_of_the_place_reached() => Isolated.Run(static () =>
    {
        var clock = LocalBackendRun.StartLoggedIn();
        for (var i = 0; i < 150; i++) LocalBackendRun.Server.AddFixturePlayer(Board, $"Fixture {i}", 1000 - i);  // scores 1000 down to 851
        // Fixtures 0 to 59 hold 1000 down to 941 and Fixture 60 holds place 60, so the later 940
        // lands at 61.
        PlayFabConnection.Instance.SubmitScore(Board, 940, null, null);    // ties with Fixture 60, who was there first
        PlayFabConnection.Instance.LoadPlayers(Board, static (players, own) => Record(
            $"{players.Count} rows, {players[0].name} {players[0].score} at {players[0].position}, {players[99].position}; own {own!.position} {own.score}"), Failed("players"));
        LocalBackendRun.Settle();
        Assert.Equal(["100 rows, Fixture 0 1000 at 0, 99; own 61 940"], seen);

        clock.Skip(TimeSpan.FromDays(7));
        PlayFabConnection.Instance.GetPrizeLeaderboardData(null, null);
        LocalBackendRun.Settle();
        Assert.Equal("pos 61 score 940 soft 1000,hard 5", Prize());
    });

    /// <summary>
    /// Bands are searched in list order. Place 3 lies in both 2 to 10 and 2 to 3, and the earlier,
    /// index 1, wins; 500 falls in the band from 11, whose maxPos of -1 sets no upper limit. Place
    /// 0 is in none. Places count from 1 here, while LoadPlayers rows start at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(500, 2)]
    [InlineData(11, 2)]
    [InlineData(10, 1)]
    [InlineData(0, -1)]
    public void A_place_takes_the_first_band_that_covers_it(int position, int band)
    {
        var board = new PrizeLeaderboardData { prizes = [new() { minPos = 1, maxPos = 1 }, new() { minPos = 2, maxPos = 10 }, new() { minPos = 11, maxPos = -1 }, new() { minPos = 2, maxPos = 3 }] };
        Assert.Equal(band, board.GetPrize(position) is { } found ? board.prizes.IndexOf(found) : -1);
    }

    /// <summary>
    /// Keys match by exact case, and 0 stands for no item.
    /// </summary>
    [Theory]
    [InlineData("hard", 1)]
    [InlineData("soft", 3)]
    [InlineData("sniper_blueprint", 9)]
    [InlineData("rare_chest", 12)]
    [InlineData("epic_chest", 13)]
    [InlineData("legendary_chest", 14)]
    [InlineData("uncommon_chest", 19)]
    [InlineData("Hard", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void A_prize_key_names_its_item(string? key, int item) => Assert.Equal(item, PlayFabConnection.ParseReward(key));
}
