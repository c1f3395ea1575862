namespace Farlane.Weapons;

/// <summary>Whether the scope view is on.</summary>
public enum ZoomStatus
{
    Zoomed = 0,
    UnZoomed = 1,
}
