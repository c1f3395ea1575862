namespace Farlane.Online;

/// <summary>A player's score in a board's running season, and when it was last raised, which breaks ties.</summary>
sealed class BoardEntry
{
    public string playerId = "";
    public int score;
    public DateTime raised;
    public int submissions;
}
