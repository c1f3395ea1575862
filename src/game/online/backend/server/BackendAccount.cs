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
}
