namespace Farlane.Engine.Rendering;

public enum RenderQuality { Low, High }

/// <summary>
/// Quality switches read by the renderer each picture. Low is the default, and the choice on a software rasteriser:
/// no multisampling and smaller shadow maps. High adds 4x multisampling, larger maps and a softer shadow filter.
/// </summary>
public static class RenderSettings
{
    public static RenderQuality Quality { get; set; } = RenderQuality.Low;

    /// <summary>Samples per pixel of the picture: 1 in low quality, 4 in high.</summary>
    public static int Multisamples => Quality == RenderQuality.High ? 4 : 1;

    /// <summary>Texels on a side of the cached map that holds the shadows of static casters.</summary>
    public static int StaticShadowMapSize => Quality == RenderQuality.High ? 4096 : 2048;

    /// <summary>Texels on a side of the map redrawn each picture for moving casters.</summary>
    public static int DynamicShadowMapSize => Quality == RenderQuality.High ? 2048 : 1024;

    /// <summary>
    /// Opaque triangles handed to the driver between flushes. A software rasteriser shades only what was flushed,
    /// so flushing part-way lets its threads work while the next draws are set up; 0 turns this off.
    /// </summary>
    public static int FlushEveryTriangles { get; set; } = 30000;

    /// <summary>The shader keyword that the high setting enables everywhere, for a wider shadow filter.</summary>
    public const string HighQualityKeyword = "QUALITY_HIGH";
}
