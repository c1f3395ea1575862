namespace Farlane.Online;

/// <summary>One account of the embedded backend.</summary>
sealed class BackendAccount
{
    public string playerId = "";

    /// <summary>The credential the account logs in with.</summary>
    public string customId = "";

    public string displayName = "";
    public DateTime created;
    public Dictionary<string, int> currencies = [];
    public Dictionary<string, int> items = [];

    /// <summary>Linked identities by kind (the name of the kind, as "Facebook"); one of each kind at most.</summary>
    public Dictionary<string, BackendIdentity> identities = [];

    /// <summary>The user name of a user-name-and-password login; empty while none was added.</summary>
    public string userName = "";

    public string email = "";

    /// <summary>The password's salt and its derived hash, both Base64; the password itself is never kept.</summary>
    public string passwordSalt = "", passwordHash = "";

    /// <summary>The player's data by key, which other accounts' flows may read or copy.</summary>
    public Dictionary<string, string> data = [];

    /// <summary>The second title's data: "soft", "hard", "lv", "avatarId", "bestTrophie".</summary>
    public Dictionary<string, string> secondTitle = [];

    /// <summary>The Facebook id last taken off this account, which another account may now claim its data with.</summary>
    public string releasedFacebookId = "";
}
