using Newtonsoft.Json.Linq;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

public sealed partial class LocalBackend
{
    /// <summary>The weekly board: seasons run from Monday 00:00 UTC to the next Monday.</summary>
    public const string WeeklyBoard = "extermination_7d";

    /// <summary>How many entries a players load lists, from the first place on.</summary>
    public const int ListedPlayers = 100;

    static readonly DateTime firstMonday = new(1970, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The prize bands by 0-based place, as the ranking prizes table shows them by place from 1.</summary>
    static readonly PrizeData[] bands =
    [
        Band(0, 0, ("soft", 20000), ("hard", 200), ("legendary_chest", 1)),
        Band(1, 2, ("soft", 12000), ("hard", 120), ("epic_chest", 1)),
        Band(3, 9, ("soft", 6000), ("hard", 60), ("rare_chest", 1)),
        Band(10, 49, ("soft", 3000), ("hard", 25), ("uncommon_chest", 1)),
        Band(50, -1, ("soft", 1000), ("hard", 5)),
    ];

    /// <summary>The season the backend's clock is in, counted in weeks from the first Monday of 1970.</summary>
    public static long SeasonAt(DateTime utc) => (long)Math.Floor((utc - firstMonday).TotalDays / 7);

    /// <summary>
    /// A board, its running season brought up to date first: when a week has ended, every place of the season that
    /// ended earns its band's prize, held until claimed, and the new season starts empty.
    /// </summary>
    BoardState? Board(string name)
    {
        if (name != WeeklyBoard) return null;
        var board = State.boards.Find(b => b.name == name);
        if (board is null)
        {
            board = new BoardState { name = name, season = SeasonAt(Now) };
            State.boards.Add(board);
            Save();
        }
        if (board.season < SeasonAt(Now)) CloseSeason(board);
        return board;
    }

    void CloseSeason(BoardState board)
    {
        var ranked = Ranked(board);
        for (var place = 0; place < ranked.Count; place++)
        {
            var entry = ranked[place];
            if (BandFor(place) is not { } band) continue;
            var prize = board.pending.TryGetValue(entry.playerId, out var earlier) ? earlier : new PlayerPrize();
            prize.pos = place;
            prize.score = entry.score;
            foreach (var (key, amount) in band.prizes) prize.prizes[key] = prize.prizes.GetValueOrDefault(key) + amount;
            board.pending[entry.playerId] = prize;
        }
        board.entries.Clear();
        board.season = SeasonAt(Now);
        Save();
    }

    /// <summary>
    /// Keeps the best score of the season. While a prize of a finished season waits, no score is taken: the player
    /// collects first, so the game can start its new season from nothing.
    /// </summary>
    JObject? SubmitScore(BoardState board, BackendAccount account, JToken? score)
    {
        if (score is not { Type: JTokenType.Integer } || score.Value<long>() is < 0 or > int.MaxValue) return null;
        if (board.pending.ContainsKey(account.playerId)) return Envelope(RewardPending);
        var entry = board.entries.Find(e => e.playerId == account.playerId);
        if (entry is null) board.entries.Add(entry = new BoardEntry { playerId = account.playerId, raised = Now });
        entry.submissions++;
        if (score.Value<int>() > entry.score)
        {
            entry.score = score.Value<int>();
            entry.raised = Now;
        }
        Save();
        return Envelope(Success);
    }

    JObject PlayersOf(BoardState board, BackendAccount account)
    {
        var ranked = Ranked(board);
        var players = new JArray();
        JObject? own = null;
        for (var place = 0; place < ranked.Count; place++)
        {
            var row = EntryJson(ranked[place], place);
            if (place < ListedPlayers) players.Add(row);
            if (ranked[place].playerId == account.playerId) own = row;
        }
        var value = new JObject { ["players"] = players };
        if (own is not null) value["player"] = own;
        return value;
    }

    JArray BoardsFor(BackendAccount account)
    {
        var board = Board(WeeklyBoard)!;
        var json = new JObject
        {
            ["name"] = board.name,
            ["prizes"] = JArray.FromObject(bands),
            ["updateScoreCount"] = board.entries.Find(e => e.playerId == account.playerId)?.submissions ?? 0,
        };
        if (board.pending.TryGetValue(account.playerId, out var prize)) json["playerPrize"] = JObject.FromObject(prize);
        return [json];
    }

    /// <summary>Hands the prize over once: a second claim finds none.</summary>
    JObject Claim(BoardState board, BackendAccount account)
    {
        if (!board.pending.Remove(account.playerId)) return Envelope(NoReward);
        Save();
        return Envelope(Success);
    }

    /// <summary>Highest score first; of two equal scores the one reached first.</summary>
    static List<BoardEntry> Ranked(BoardState board) =>
        [.. board.entries.OrderByDescending(e => e.score).ThenBy(e => e.raised).ThenBy(e => e.playerId, StringComparer.Ordinal)];

    JObject EntryJson(BoardEntry entry, int place) => new()
    {
        ["score"] = entry.score,
        ["position"] = place,
        ["name"] = State.accounts.Find(a => a.playerId == entry.playerId)?.displayName ?? "",
        ["playfabid"] = entry.playerId,
    };

    static PrizeData? BandFor(int place) => Array.Find(bands, b => b.IsRewaredPosition(place));

    static PrizeData Band(int min, int max, params (string Key, int Amount)[] prizes)
    {
        var band = new PrizeData { minPos = min, maxPos = max };
        foreach (var (key, amount) in prizes) band.prizes[key] = amount;
        return band;
    }
}
