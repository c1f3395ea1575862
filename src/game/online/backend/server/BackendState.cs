/*
 * Holds the embedded backend's accounts and boards as one object graph and repairs that graph in
 * place. The repair works from the outside in: the two lists first, then the records in them, then
 * the fields of the records that remain. This order lets each later step read what it reaches
 * without meeting a null. A second run over a repaired state returns 0.
 */
namespace Farlane.Online;

/// <summary>Everything the embedded backend keeps across runs: its accounts and its boards.</summary>
sealed class BackendState
{
    public List<BackendAccount> accounts = [];
    public List<BoardState> boards = [];

    /// <summary>
    /// Fills what a damaged text left empty: lists, names and tables that are null, accounts without an id. Returns how
    /// many records it dropped or filled.
    /// </summary>
    public int FillHoles()
    {
        var holes = 0;
        if (accounts is null) { accounts = []; holes++; }
        if (boards is null) { boards = []; holes++; }
        // An account missing either id is dropped whole, with its currencies and items. RemoveAll
        // returns the number removed, so two such accounts add 2.
        holes += accounts.RemoveAll(a => a is null || string.IsNullOrEmpty(a.playerId) || string.IsNullOrEmpty(a.customId));
        foreach (var account in accounts)
        {
            if (account.displayName is null) { account.displayName = ""; holes++; }
            if (account.currencies is null) { account.currencies = []; holes++; }
            if (account.items is null) { account.items = []; holes++; }
            if (account.identities is null) { account.identities = []; holes++; }
            holes += RemoveWhere(account.identities, static i => i is null || string.IsNullOrEmpty(i.id));
            foreach (var identity in account.identities.Values) identity.detail ??= "";
            if (account.data is null) { account.data = []; holes++; }
            if (account.secondTitle is null) { account.secondTitle = []; holes++; }
            account.releasedFacebookId ??= "";
            if (account.userName is null) { account.userName = ""; holes++; }
            if (account.email is null) { account.email = ""; holes++; }
            // Salt and hash are only usable as a pair, so losing either clears both and counts as
            // one hole.
            if (account.passwordSalt is null || account.passwordHash is null) { account.passwordSalt = account.passwordHash = ""; holes++; }
        }
        holes += boards.RemoveAll(b => b is null || string.IsNullOrEmpty(b.name));
        foreach (var board in boards)
        {
            if (board.entries is null) { board.entries = []; holes++; }
            if (board.pending is null) { board.pending = []; holes++; }
            holes += board.entries.RemoveAll(e => e is null || string.IsNullOrEmpty(e.playerId));
            // A prize without its list is removed, not filled. ToList copies the keys first, so
            // the removals do not disturb the running query.
            foreach (var key in board.pending.Where(p => p.Value is null || p.Value.prizes is null).Select(p => p.Key).ToList())
            {
                board.pending.Remove(key);
                holes++;
            }
        }
        return holes;
    }

    static int RemoveWhere<T>(Dictionary<string, T> map, Func<T, bool> bad)
    {
        var keys = map.Where(p => bad(p.Value)).Select(p => p.Key).ToList();
        foreach (var key in keys) map.Remove(key);
        return keys.Count;
    }
}
