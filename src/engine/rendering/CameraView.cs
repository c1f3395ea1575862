using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// What one camera draws in one picture: its matrices and its culled, sorted draws. Opaque draws come first, then
/// the sky (when the camera clears to it), then transparent draws. Reused from picture to picture.
/// </summary>
public sealed class CameraView
{
    readonly List<DrawItem> opaque = [];
    readonly List<DrawItem> transparent = [];

    public Camera Camera { get; private set; } = null!;
    public Matrix4x4 View { get; private set; }
    public Matrix4x4 Projection { get; private set; }
    public Matrix4x4 ViewProjection { get; private set; }
    public Vector3 Position { get; private set; }
    public Frustum Frustum { get; private set; }
    public IReadOnlyList<DrawItem> Opaque => opaque;
    public IReadOnlyList<DrawItem> Transparent => transparent;

    /// <summary>Culls every renderer against this camera and sorts what remains.</summary>
    public void Build(Camera camera, IReadOnlyList<Renderer> renderers)
    {
        Camera = camera;
        View = camera.View;
        Projection = camera.Projection;
        ViewProjection = View * Projection;
        Position = camera.Transform.Position;
        Frustum = new Frustum(camera.DrawsPart ? ViewProjection * Crop(camera.DrawnArea) : ViewProjection);
        opaque.Clear();
        transparent.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.CanDraw || !LayerMask.Contains(camera.CullingMask, renderer.Layer)) continue;
            var bounds = renderer.WorldBounds;
            if (Frustum.Intersects(bounds)) Add(renderer, bounds);
        }
        // What a one-off picture was asked to hold is drawn whole, seen or not, put away or not.
        foreach (var renderer in camera.Held)
        {
            if (renderer.IsDestroyed || !renderer.CanDraw) continue;
            if (renderer.IsActiveAndEnabled && LayerMask.Contains(camera.CullingMask, renderer.Layer) && Frustum.Intersects(renderer.WorldBounds)) continue;
            Add(renderer, renderer.WorldBounds);
        }
        opaque.Sort(DrawOrder.Instance);
        transparent.Sort(DrawOrder.Instance);
    }

    /// <summary>
    /// Clip space narrowed to a part of the viewport: what lies in <paramref name="area"/> fills -1..1 after it, so a
    /// frustum of the product holds only what the part shows.
    /// </summary>
    static Matrix4x4 Crop((float X, float Y, float Width, float Height) area)
    {
        var (sx, sy) = (area.Width, area.Height);
        var (cx, cy) = (area.X * 2 - 1 + sx, area.Y * 2 - 1 + sy);
        var crop = Matrix4x4.Identity;
        crop.M11 = 1 / sx;
        crop.M22 = 1 / sy;
        crop.M41 = -cx / sx;
        crop.M42 = -cy / sy;
        return crop;
    }

    /// <summary>True when the renderer would draw and lies in this camera's layers and frustum.</summary>
    public bool Sees(Renderer renderer)
    {
        if (!renderer.CanDraw || !LayerMask.Contains(Camera.CullingMask, renderer.Layer)) return false;
        return Frustum.Intersects(renderer.WorldBounds);
    }

    void Add(Renderer renderer, in Bounds bounds)
    {
        var mesh = renderer.MeshSeenBy(Camera, bounds)!;
        var nearest = Vector3.Distance(Position, Vector3.Clamp(Position, bounds.Min, bounds.Max));
        var central = Vector3.Distance(Position, bounds.Center);
        var materials = renderer.Materials;
        var slots = Math.Min(materials.Length, mesh.SubMeshes.Length);
        for (var slot = 0; slot < slots; slot++)
        {
            var material = materials[slot];
            if (material is null || mesh.SubMeshes[slot].Length == 0) continue;
            var replacement = Camera.ReplacementShader;
            if (replacement is not null && !material.Shader.Tags.Contains(Camera.ReplacementTag!)) continue;
            if (material.IsTransparent) transparent.Add(new DrawItem(renderer, mesh, slot, material, central) { Replacement = replacement });
            else opaque.Add(new DrawItem(renderer, mesh, slot, material, nearest) { Replacement = replacement });
        }
    }
}
