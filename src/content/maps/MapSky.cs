using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// The light of a map's hour: where the sun stands (bearing and height in degrees), its colour and strength, the
/// sky's colours, the ambient from above and below, the haze and the clouds, and the rim that outlines the creatures
/// against them.
/// </summary>
public sealed record MapSky
{
    public required float SunBearing { get; init; }
    public required float SunHeight { get; init; }
    public required Color Sun { get; init; }
    public float SunIntensity { get; init; } = 1f;
    public required Color Zenith { get; init; }
    public required Color Horizon { get; init; }
    public required Color Ground { get; init; }
    public required Color SkyAmbient { get; init; }
    public required Color GroundAmbient { get; init; }
    public float HazeDensity { get; init; } = 0.004f;
    public float HazeFalloff { get; init; } = 0.02f;
    public float HazeMax { get; init; } = 0.92f;
    public float CloudCover { get; init; } = 0.4f;
    public float Exposure { get; init; } = 1f;

    /// <summary>How strong the creatures' rim is, where the haze would swallow their outline; the common rim when unset.</summary>
    public float? SkinRim { get; init; }

    /// <summary>The tint of the creatures' rim.</summary>
    public Color SkinRimColor { get; init; } = Color.White;
}
