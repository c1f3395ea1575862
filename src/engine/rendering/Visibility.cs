using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// The visibility pass of each step: a renderer is seen when it would draw and some camera of the next picture has
/// it in its layers and frustum. It runs in the engine, so that a game without a window sees the same.
/// </summary>
public static class Visibility
{
    static readonly List<Camera> cameras = [];
    static Frustum[] frusta = new Frustum[4];

    public static void Run()
    {
        Camera.CollectForPicture(cameras);
        if (frusta.Length < cameras.Count) frusta = new Frustum[cameras.Count * 2];
        for (var i = 0; i < cameras.Count; i++) frusta[i] = cameras[i].Frustum;
        var renderers = Renderer.All;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            renderer.SetSeen(renderer.CanDraw && SeenByAny(renderer.Layer, renderer.WorldBounds));
        }
    }

    static bool SeenByAny(int layer, Bounds bounds)
    {
        for (var i = 0; i < cameras.Count; i++)
            if (LayerMask.Contains(cameras[i].CullingMask, layer) && frusta[i].Intersects(bounds)) return true;
        return false;
    }
}
