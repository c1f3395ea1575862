using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// The sky, the ambient light and the haze, set by each map for its time of day. The built-in shaders read these
/// every picture; the haze takes the sky's colour so that distant things melt into it.
/// </summary>
public static class Atmosphere
{
    /// <summary>The sky straight up.</summary>
    public static Color Zenith { get; set; } = Color.Hex("#5E8FCC");

    /// <summary>The sky at the horizon, and the colour that haze fades toward.</summary>
    public static Color Horizon { get; set; } = Color.Hex("#D9DFE0");

    /// <summary>Below the horizon, where the sky dome meets the far land.</summary>
    public static Color Ground { get; set; } = Color.Hex("#9AA08E");

    /// <summary>Light from the open sky on surfaces that face up; cool.</summary>
    public static Color SkyAmbient { get; set; } = Color.Hex("#8AA6C8");

    /// <summary>Light bounced from the ground on surfaces that face down; warm.</summary>
    public static Color GroundAmbient { get; set; } = Color.Hex("#8C7A55");

    /// <summary>How strongly edges facing away from the view glow with the sky's light.</summary>
    public static float Rim { get; set; } = 0.35f;

    /// <summary>Haze per metre at the ground; 0.004 hides things at about 600 m.</summary>
    public static float HazeDensity { get; set; } = 0.004f;

    /// <summary>How fast haze thins with height, per metre above <see cref="HazeBaseHeight"/>.</summary>
    public static float HazeFalloff { get; set; } = 0.02f;

    public static float HazeBaseHeight { get; set; }

    /// <summary>The most that haze covers, so that far landmarks keep a shape.</summary>
    public static float HazeMax { get; set; } = 0.92f;

    /// <summary>0 for a clear sky, 1 for overcast.</summary>
    public static float CloudCover { get; set; } = 0.45f;

    /// <summary>Cloud drift in metres a second along X and Z.</summary>
    public static System.Numerics.Vector2 Wind { get; set; } = new(6f, 2f);

    /// <summary>Scales all light before the filmic curve.</summary>
    public static float Exposure { get; set; } = 1f;

    /// <summary>Strength of the film grain drawn from the noise texture.</summary>
    public static float Grain { get; set; } = 0.05f;

    /// <summary>Angular radius of the sun's disk in degrees.</summary>
    public static float SunSize { get; set; } = 1.2f;
}
