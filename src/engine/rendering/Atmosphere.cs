using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// The sky, the ambient light and the haze, set by each map for its time of day. The built-in shaders read these
/// every picture. The haze lives in shader globals, so a scene can also set it by name; it takes the sky's colour
/// at the horizon unless the scene gives it its own.
/// </summary>
public static class Atmosphere
{
    /// <summary>The sky straight up.</summary>
    public static Color Zenith { get; set; } = Color.Hex("#5E8FCC");

    /// <summary>Below the horizon, where the sky dome meets the far land.</summary>
    public static Color Ground { get; set; } = Color.Hex("#9AA08E");

    /// <summary>Light from the open sky on surfaces that face up; cool.</summary>
    public static Color SkyAmbient { get; set; } = Color.Hex("#8AA6C8");

    /// <summary>Light bounced from the ground on surfaces that face down; warm.</summary>
    public static Color GroundAmbient { get; set; } = Color.Hex("#8C7A55");

    /// <summary>How strongly edges facing away from the view glow with the sky's light.</summary>
    public static float Rim { get; set; } = 0.35f;

    /// <summary>The shader globals that the haze reads; a scene may write them itself, under these names.</summary>
    public const string FogValue = "_FogValue", FogFalloff = "_FogFalloff", FogHeight = "_FogHeight", FogClamp = "_FogClamp",
        FogColorBottom = "_FogColorBottom", FogColorTop = "_FogColorTop";

    static Atmosphere()
    {
        HazeDensity = 0.004f;
        HazeFalloff = 0.02f;
        HazeBaseHeight = 0f;
        HazeMax = 0.92f;
        Horizon = Color.Hex("#D9DFE0");
    }

    /// <summary>
    /// The sky at the horizon. Setting it gives the haze the same colour below and above the horizon, so that
    /// distant things melt into the sky; a scene that wants other haze colours sets them after.
    /// </summary>
    public static Color Horizon
    {
        get => horizon;
        set
        {
            horizon = value;
            HazeBottom = HazeTop = value;
        }
    }

    static Color horizon;

    /// <summary>The colour that haze fades toward looking down, and looking level or up.</summary>
    public static Color HazeBottom
    {
        get => Of(ShaderGlobals.GetVector(FogColorBottom));
        set => ShaderGlobals.SetColor(FogColorBottom, value);
    }

    public static Color HazeTop
    {
        get => Of(ShaderGlobals.GetVector(FogColorTop));
        set => ShaderGlobals.SetColor(FogColorTop, value);
    }

    static Color Of(System.Numerics.Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Haze per metre at the ground; 0.004 hides things at about 600 m.</summary>
    public static float HazeDensity { get => ShaderGlobals.GetFloat(FogValue); set => ShaderGlobals.SetFloat(FogValue, value); }

    /// <summary>How fast haze thins with height, per metre above <see cref="HazeBaseHeight"/>.</summary>
    public static float HazeFalloff { get => ShaderGlobals.GetFloat(FogFalloff); set => ShaderGlobals.SetFloat(FogFalloff, value); }

    public static float HazeBaseHeight { get => ShaderGlobals.GetFloat(FogHeight); set => ShaderGlobals.SetFloat(FogHeight, value); }

    /// <summary>The most that haze covers, so that far landmarks keep a shape.</summary>
    public static float HazeMax { get => ShaderGlobals.GetFloat(FogClamp); set => ShaderGlobals.SetFloat(FogClamp, value); }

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
