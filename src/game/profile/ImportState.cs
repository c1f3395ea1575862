namespace Farlane.Profile;

/// <summary>Where a part's or a weapon level's delivery stands.</summary>
public enum ImportState
{
    /// <summary>No delivery can be ordered or is under way.</summary>
    NoImport = 0,
    ReadyForImport = 1,
    /// <summary>Under way until its end date.</summary>
    Importing = 2,
}
