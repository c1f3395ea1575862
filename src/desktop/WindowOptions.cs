namespace Farlane.Desktop;

/// <summary>How to open the window. Unset values come from the last run's settings in the data folder.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Farlane";
    public int? Width { get; init; }
    public int? Height { get; init; }

    /// <summary>True starts in full screen; null keeps the last run's choice.</summary>
    public bool? Fullscreen { get; init; }

    /// <summary>The most pictures a second the window draws while the game runs; fewer when drawing takes longer.</summary>
    public double MaxPicturesPerSecond { get; init; } = DesktopHost.DefaultPicturesPerSecond;
}
