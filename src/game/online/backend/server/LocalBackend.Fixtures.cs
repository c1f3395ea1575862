namespace Farlane.Online;

public sealed partial class LocalBackend
{
    /// <summary>
    /// Enters a player of another device in the running season of a board, as a test or a picture of a full board
    /// needs; the backend itself never makes one up. Returns the new player's id.
    /// </summary>
    public string AddFixturePlayer(string board, string displayName, int score)
    {
        var season = Board(board) ?? throw new ArgumentException($"There is no board \"{board}\"; the board is \"{WeeklyBoard}\".", nameof(board));
        var account = new BackendAccount { playerId = RandomHex(PlayerIdBytes), customId = RandomHex(TicketBytes), displayName = displayName, created = Now };
        State.accounts.Add(account);
        season.entries.Add(new BoardEntry { playerId = account.playerId, score = score, raised = Now, submissions = 1 });
        Save();
        return account.playerId;
    }
}
