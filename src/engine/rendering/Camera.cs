using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Rendering;

public enum CameraClear { Sky, Color, DepthOnly, Nothing }

/// <summary>
/// Looks along its object's forward. Cameras draw in order of <see cref="Depth"/>, each what its
/// <see cref="CullingMask"/> lets through, to the screen or to <see cref="Target"/>.
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> active = [];
    static readonly List<Camera> once = [];
    static int nextSerial;
    int serial;

    /// <summary>Active cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> All => active;

    /// <summary>The first active camera tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in active)
                if (camera.SceneObject.Tag == "MainCamera") return camera;
            return null;
        }
    }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 1000f;
    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units, when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Depth
    {
        get;
        set { field = value; Sort(); }
    }

    public int CullingMask { get; set; } = LayerMask.Everything;
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color Background { get; set; } = Color.Black;
    public RenderTexture? Target { get; set; }

    /// <summary>The part of the screen or target drawn into, in 0..1 with the origin at the bottom left.</summary>
    public (float X, float Y, float Width, float Height) Viewport { get; set; } = (0, 0, 1, 1);

    readonly List<ImageEffect> imageEffects = [];

    /// <summary>The enabled passes over this camera's picture, in the order they run.</summary>
    public IReadOnlyList<ImageEffect> ImageEffects => imageEffects;

    internal void AddImageEffect(ImageEffect effect)
    {
        if (!imageEffects.Contains(effect)) imageEffects.Add(effect);
    }

    internal void RemoveImageEffect(ImageEffect effect) => imageEffects.Remove(effect);

    /// <summary>
    /// While set, this camera draws only what a shader tagged with <see cref="ReplacementTag"/> would draw, and draws it
    /// with this shader instead, the material's values and keywords kept: an x-ray or heat view of the same scene.
    /// </summary>
    public Shader? ReplacementShader { get; private set; }

    public string? ReplacementTag { get; private set; }

    public void SetReplacementShader(Shader shader, string tag)
    {
        ReplacementShader = shader;
        ReplacementTag = tag;
    }

    public void ResetReplacementShader()
    {
        ReplacementShader = null;
        ReplacementTag = null;
    }

    /// <summary>
    /// The part of the viewport that is drawn at all, in 0..1 of the viewport with the origin at the bottom left; the
    /// rest keeps what lay there. For a view that something opaque covers but for a window in it, such as a scope's
    /// lens: drawing and culling stop at its edge, while the projection, the picture's size and what the camera is
    /// said to see stay the viewport's.
    /// </summary>
    public (float X, float Y, float Width, float Height) DrawnArea { get; set; } = WholeViewport;

    public static readonly (float X, float Y, float Width, float Height) WholeViewport = (0, 0, 1, 1);

    /// <summary>True when only a part of the viewport is drawn (<see cref="DrawnArea"/>).</summary>
    public bool DrawsPart => DrawnArea != WholeViewport;

    /// <summary>Width over height of what this camera draws.</summary>
    public float Aspect
    {
        get
        {
            var (w, h) = Target is null ? (Screen.Width, Screen.Height) : (Target.Width, Target.Height);
            return w * Viewport.Width / Math.Max(1e-6f, h * Viewport.Height);
        }
    }

    /// <summary>World to view: the inverse of the camera's pose, without its scale.</summary>
    public Matrix4x4 View
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            return Matrix4x4.Invert(pose, out var view) ? view : Matrix4x4.Identity;
        }
    }

    /// <summary>View to clip space in the OpenGL convention (depth -1..1), for a row-vector point.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            var (n, f) = (Near, Far);
            if (Orthographic)
            {
                var h = OrthographicSize;
                var w = h * Aspect;
                return new Matrix4x4(
                    1 / w, 0, 0, 0,
                    0, 1 / h, 0, 0,
                    0, 0, 2 / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var y = 1f / MathF.Tan(FieldOfView * Angles.Deg2Rad * 0.5f);
            return new Matrix4x4(
                y / Aspect, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2 * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Height of this camera's picture: logical pixels on the screen, the texture's own pixels in a target.</summary>
    public float PictureHeight => (Target is null ? Screen.Height : Target.Height) * Viewport.Height;

    /// <summary>
    /// How tall the sphere around <paramref name="bounds"/> stands in this camera's picture, in the pixels of
    /// <see cref="PictureHeight"/>, taken at the sphere's depth along the view. Infinite when the camera is inside the
    /// sphere or it lies behind, where nothing is small.
    /// </summary>
    public float PixelHeightOf(in Bounds bounds) => PixelHeightOf(bounds.Center, bounds.Size.Length());

    /// <summary>How tall a sphere of <paramref name="diameter"/> metres at <paramref name="centre"/> stands, as <see cref="PixelHeightOf(in Bounds)"/>.</summary>
    public float PixelHeightOf(Vector3 centre, float diameter)
    {
        if (Orthographic) return diameter * PictureHeight / (2f * OrthographicSize);
        var depth = Vector3.Dot(centre - Transform.Position, Transform.Forward);
        if (depth <= diameter * 0.5f) return float.PositiveInfinity;
        var viewHeight = 2f * depth * MathF.Tan(FieldOfView * Angles.Deg2Rad * 0.5f);
        return diameter / viewHeight * PictureHeight;
    }

    /// <summary>Draw this camera once, at the next picture, even though it is disabled; for portraits and icons.</summary>
    public bool RenderOnceRequested { get; private set; }

    /// <summary>Pictures in which this camera has drawn, counting those drawn once on request.</summary>
    public int RenderCount { get; private set; }

    /// <summary>
    /// Asks for one picture from this camera at the next frame, even while it or its object is disabled; the usual
    /// way to make a portrait or an icon into its <see cref="Target"/>.
    /// </summary>
    public void RenderOnce()
    {
        if (RenderOnceRequested) return;
        RenderOnceRequested = true;
        once.Add(this);
    }

    readonly List<Renderer> held = [];

    /// <summary>What the one picture asked for draws besides what the camera sees, even once it is put away.</summary>
    public IReadOnlyList<Renderer> Held => held;

    /// <summary>
    /// As <see cref="RenderOnce()"/>, drawing <paramref name="subject"/> and everything under it in that picture
    /// wherever it stands and even when it is put away before the picture comes: so that its meshes, pictures and
    /// shaders reach the graphics device ahead of its first appearance. Subjects asked for within one picture are all
    /// drawn in it.
    /// </summary>
    public void RenderOnce(SceneObject subject)
    {
        foreach (var renderer in subject.GetComponentsInChildren<Renderer>(includeInactive: true))
            if (!held.Contains(renderer)) held.Add(renderer);
        RenderOnce();
    }

    /// <summary>Raised after a camera asked to draw once has drawn.</summary>
    public event Action<Camera>? RenderedOnRequest;

    /// <summary>Called by the backend after this camera has drawn its picture.</summary>
    public void Rendered()
    {
        RenderCount++;
        if (!RenderOnceRequested) return;
        RenderOnceRequested = false;
        held.Clear();
        once.Remove(this);
        RenderedOnRequest?.Invoke(this);
    }

    /// <summary>
    /// The cameras of the next picture in drawing order: those that draw into textures first, then those that draw
    /// to the screen, each group by <see cref="Depth"/>. A texture is so drawn before a camera shows it. Cameras asked
    /// to draw once are included even when disabled.
    /// </summary>
    public static void CollectForPicture(List<Camera> into)
    {
        into.Clear();
        foreach (var toTexture in (ReadOnlySpan<bool>)[true, false])
        {
            var start = into.Count;
            foreach (var camera in active)
                if ((camera.Target is not null) == toTexture) into.Add(camera);
            foreach (var camera in once)
                if (!camera.IsDestroyed && !camera.IsActiveAndEnabled && (camera.Target is not null) == toTexture) into.Add(camera);
            into.Sort(start, into.Count - start, DepthOrder.Instance);
        }
    }

    public Frustum Frustum => new(ViewProjection);

    sealed class DepthOrder : IComparer<Camera>
    {
        public static readonly DepthOrder Instance = new();

        public int Compare(Camera? a, Camera? b)
        {
            var byDepth = a!.Depth.CompareTo(b!.Depth);
            return byDepth != 0 ? byDepth : a.serial.CompareTo(b.serial);
        }
    }

    /// <summary>The ray through a point of the logical screen (or of the target, in its pixels).</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var ndc = ToNdc(point);
        Matrix4x4.Invert(ViewProjection, out var inverse);
        var near = Unproject(new Vector4(ndc, -1, 1), inverse);
        var far = Unproject(new Vector4(ndc, 1, 1), inverse);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    /// <summary>
    /// A world point in the logical screen (or target pixels), with Z the distance in front of the camera;
    /// a negative Z is behind it.
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ScreenProjection.Project(world);

    /// <summary>The camera's world-to-screen mapping as it stands now, for projecting many points at once.</summary>
    public ScreenProjection ScreenProjection => new(View, Projection, Viewport, SurfaceSize);

    /// <summary>
    /// The world point under a point of the logical screen (or target pixels) at <c>Z</c> in front of the camera:
    /// the inverse of <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var forward = Transform.Forward;
        var along = Vector3.Dot(ray.Direction, forward);
        if (MathF.Abs(along) < 1e-9f) return ray.Origin;
        var originDepth = Vector3.Dot(ray.Origin - Transform.Position, forward);
        return ray.Origin + ray.Direction * ((screen.Z - originDepth) / along);
    }

    (float Width, float Height) SurfaceSize => Target is null ? (Screen.Width, Screen.Height) : (Target.Width, Target.Height);

    Vector2 ToNdc(Vector2 point)
    {
        var (sw, sh) = SurfaceSize;
        var x = (point.X / sw - Viewport.X) / Viewport.Width;
        var y = (point.Y / sh - Viewport.Y) / Viewport.Height;
        return new Vector2(x * 2 - 1, y * 2 - 1);
    }

    static Vector3 Unproject(Vector4 clip, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(clip, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    protected override void OnEnabled()
    {
        if (serial == 0) serial = ++nextSerial;
        active.Add(this);
        Sort();
    }

    protected override void OnDisabled() => active.Remove(this);

    protected override void OnDestroyed()
    {
        once.Remove(this);
        held.Clear();
    }

    static void Sort() => active.Sort(DepthOrder.Instance);
}
