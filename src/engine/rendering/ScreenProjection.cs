using System.Numerics;

namespace Farlane.Engine.Rendering;

/// <summary>
/// A camera's world-to-screen mapping, taken once: for projecting many points of one picture without building the
/// camera's matrices again for each.
/// </summary>
public readonly struct ScreenProjection
{
    readonly Matrix4x4 view, viewProjection;
    readonly (float X, float Y, float Width, float Height) viewport;
    readonly (float Width, float Height) surface;

    internal ScreenProjection(Matrix4x4 view, Matrix4x4 projection, (float X, float Y, float Width, float Height) viewport, (float Width, float Height) surface)
    {
        this.view = view;
        viewProjection = view * projection;
        this.viewport = viewport;
        this.surface = surface;
    }

    /// <summary>As <see cref="Camera.WorldToScreenPoint"/>: logical screen (or target pixels), Z in front of the camera.</summary>
    public Vector3 Project(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        var viewZ = Vector3.Transform(world, view).Z;
        var w = MathF.Abs(clip.W) < 1e-9f ? 1e-9f : clip.W;
        var x = (viewport.X + (clip.X / w * 0.5f + 0.5f) * viewport.Width) * surface.Width;
        var y = (viewport.Y + (clip.Y / w * 0.5f + 0.5f) * viewport.Height) * surface.Height;
        return new Vector3(x, y, viewZ);
    }
}
