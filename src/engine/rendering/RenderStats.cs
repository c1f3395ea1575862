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

    /// <summary>Milliseconds of the calling thread spent planning (culling, sorting, shadow plans) in the last picture.</summary>
    public static double PlanMs { get; set; }

    /// <summary>Milliseconds spent handing the shadow maps' draws to the driver in the last picture.</summary>
    public static double ShadowMs { get; set; }

    /// <summary>Milliseconds spent handing the cameras' draws to the driver in the last picture.</summary>
    public static double CamerasMs { get; set; }

    /// <summary>Shader variants compiled so far.</summary>
    public static int Programs { get; set; }

    public static void BeginPicture()
    {
        Cameras = DrawCalls = Triangles = ShadowDrawCalls = ShadowTriangles = 0;
    }
}
