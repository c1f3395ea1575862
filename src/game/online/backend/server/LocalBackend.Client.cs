/*
 * Logs players in by custom id and answers their requests for title data, account facts, names,
 * time, inventory and currency. Login finds or creates the account and ends in LoginAs, which
 * records a new ticket in the in-memory sessions. The other requests pass their ticket through
 * AccountOf first and stop with NotAuthenticated when it matches no account. Refusals come back as
 * BackendError values. A change is made on the account object held in State, and Save then writes
 * the whole state.
 */
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

public sealed partial class LocalBackend
{
    /// <summary>The title data every login hands back: the script revision of each module.</summary>
    public const string ScriptVersions = "{\"PlayFabAuthentication\":1,\"PlayfabPrizeLeaderboard\":1}";

    const int NameMin = 3;
    const int NameMax = 25;

    /// <summary>The currencies every account holds, from zero.</summary>
    static readonly string[] currencyCodes = ["HD", "SF"];

    static readonly IReadOnlyDictionary<string, string> titleData = new Dictionary<string, string>
    {
        ["cloudScriptVersions4"] = ScriptVersions,
    };

    /// <summary>
    /// An unknown id without createAccount gets AccountNotFound and leaves the state untouched.
    /// With it, the account is stored before the ticket is issued, and the result's created flag is
    /// true.
    /// </summary>
    internal BackendAnswer<LoginResult> LoginWithCustomId(string title, string customId, bool createAccount)
    {
        if (title != TitleId) return InvalidParams($"There is no title \"{title}\" here.");
        if (customId.Length == 0) return InvalidParams("A custom id is needed.");
        var account = State.accounts.Find(a => a.customId == customId);
        var created = false;
        if (account is null)
        {
            if (!createAccount) return new BackendError(BackendErrorCode.AccountNotFound, "User not found.");
            account = new BackendAccount { playerId = RandomHex(PlayerIdBytes), customId = customId, created = Now };
            // ChangeCurrency refuses a code the account has no entry for, so each one must start
            // here at zero.
            foreach (var code in currencyCodes) account.currencies[code] = 0;
            State.accounts.Add(account);
            Save();
            created = true;
        }
        return LoginAs(account, created);
    }

    internal BackendAnswer<IReadOnlyDictionary<string, string>> GetTitleData(string? ticket, IReadOnlyList<string> keys)
    {
        if (AccountOf(ticket) is null) return NotAuthenticated();
        var asked = new Dictionary<string, string>();
        // Unknown keys are left out of the answer without an error, so it may hold fewer entries
        // than were asked for, or none.
        foreach (var key in keys)
            if (titleData.TryGetValue(key, out var value)) asked[key] = value;
        return asked;
    }

    internal BackendAnswer<AccountFacts> GetAccountInfo(string? ticket) =>
        AccountOf(ticket) is { } account ? FactsOf(account) : NotAuthenticated();

    /// <summary>Names are plain text of 3 to 25 characters without control characters, and no two accounts share one, whatever the case.</summary>
    internal BackendAnswer<string> UpdateDisplayName(string? ticket, string name)
    {
        if (AccountOf(ticket) is not { } account) return NotAuthenticated();
        if (name.Length is < NameMin or > NameMax || name.Any(char.IsControl))
            return InvalidParams($"A display name has {NameMin} to {NameMax} characters and no control characters.");
        // Leaving out the account itself lets a player keep a name or change only its case, such
        // as "anna" to "Anna".
        if (State.accounts.Exists(a => a != account && string.Equals(a.displayName, name, StringComparison.OrdinalIgnoreCase)))
            return new BackendError(BackendErrorCode.NameNotAvailable, "Name not available.");
        account.displayName = name;
        Save();
        return name;
    }

    internal BackendAnswer<DateTime> GetTime(string? ticket) => AccountOf(ticket) is null ? NotAuthenticated() : Now;

    /// <summary>
    /// Both dictionaries are copied, so later changes to the account do not alter an answer already
    /// given.
    /// </summary>
    internal BackendAnswer<InventoryResult> GetInventory(string? ticket) =>
        AccountOf(ticket) is { } account ? new InventoryResult(new Dictionary<string, int>(account.items), new Dictionary<string, int>(account.currencies)) : NotAuthenticated();

    /// <summary>Adds or, with a negative change, takes; a currency never goes below zero or past the largest whole number.</summary>
    internal BackendAnswer<CurrencyResult> ChangeCurrency(string? ticket, string currency, long change)
    {
        if (AccountOf(ticket) is not { } account) return NotAuthenticated();
        if (!account.currencies.TryGetValue(currency, out var balance)) return InvalidParams($"There is no currency \"{currency}\".");
        // The long change makes this a long sum: 2147483647 plus 1 gives 2147483648, which the
        // upper check refuses before the cast to int.
        var after = balance + change;
        if (after < 0) return new BackendError(BackendErrorCode.InsufficientFunds, "Insufficient funds.");
        if (after > int.MaxValue) return InvalidParams("The balance would overflow.");
        account.currencies[currency] = (int)after;
        Save();
        return new CurrencyResult(currency, (int)after, (int)change);
    }

    /// <summary>
    /// The account keeps unset texts as empty strings; here they become null.
    /// </summary>
    static AccountFacts FactsOf(BackendAccount account) =>
        new(account.playerId, account.customId, account.displayName.Length > 0 ? account.displayName : null,
            account.userName.Length > 0 ? account.userName : null, account.email.Length > 0 ? account.email : null)
        {
            AndroidDevice = Linked(account, AccountType.AndroidDeviceID),
            Facebook = Linked(account, AccountType.Facebook),
            GameCenter = Linked(account, AccountType.GameCenter),
            Google = Linked(account, AccountType.GoogleAccount),
            IosDevice = Linked(account, AccountType.IOSDeviceID),
            Kongregate = Linked(account, AccountType.Kongregate),
            Steam = Linked(account, AccountType.Steam),
        };

    /// <summary>
    /// Identities are keyed by the kind's enum name, as LinkIdentity stores them, so renaming an
    /// enum member would lose saved links. Null means that kind is not linked.
    /// </summary>
    static LinkedIdentity? Linked(BackendAccount account, AccountType kind) =>
        account.identities.TryGetValue(kind.ToString(), out var identity) ? new LinkedIdentity(identity.id, identity.detail) : null;
}
