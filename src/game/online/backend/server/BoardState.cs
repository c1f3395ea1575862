using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Online;

/// <summary>A prize board: the week of its running season, the scores in it, and the prizes of finished seasons not yet claimed.</summary>
sealed class BoardState
{
    public string name = "";

    /// <summary>Weeks since the first Monday of 1970.</summary>
    public long season;

    public List<BoardEntry> entries = [];

    /// <summary>Unclaimed prizes by player id.</summary>
    public Dictionary<string, PlayerPrize> pending = [];
}
