namespace Farlane.Engine.Rendering;

/// <summary>What the last picture cost, as the backend counted it (it alone sets these); for benchmarks, tests and a debug overlay.</summary>
public static class RenderStats
{
    public static int Cameras { get; set; }
    public static int DrawCalls { get; set; }
    public static int Triangles { get; set; }
    public static int ShadowDrawCalls { get; set; }
    public static int ShadowTriangles { get; set; }

    /// <summary>Pictures in which the cached map of static shadows was drawn, since start.</summary>
    public static int StaticShadowDraws { get; set; }

    /// <summary>Shader variants compiled so far.</summary>
    public static int Programs { get; set; }

    public static void BeginPicture()
    {
        Cameras = DrawCalls = Triangles = ShadowDrawCalls = ShadowTriangles = 0;
    }
}
