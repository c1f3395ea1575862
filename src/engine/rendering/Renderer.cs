using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Something that draws. Whether it draws is its own flag, <see cref="Visible"/>, apart from the component's
/// enabled flag and its object's active flags. A renderer hands the picture one mesh in the space of
/// <see cref="DrawMatrix"/>, with one material per sub-mesh.
/// </summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> active = [];
    static int nextSerial;
    Material[] materials = [];
    bool[]? ownCopies;
    int activeSlot = -1;

    /// <summary>Order of creation, the last tie-break of the draw order so that equal keys sort the same each run.</summary>
    internal int Serial { get; } = Interlocked.Increment(ref nextSerial);

    /// <summary>Every renderer whose component is enabled and whose object is active, drawn or not.</summary>
    public static IReadOnlyList<Renderer> All => active;

    /// <summary>The renderer-enabled flag: false hides it while its component and object stay active.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// Never moves nor changes: its shadow is drawn once into the cached map and again only when the set of static
    /// casters or the sun changes. Ground, rocks and buildings are static; creatures and swaying things are not.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>The shared materials, one per sub-mesh. Changing one changes every renderer that shares it.</summary>
    public Material[] Materials
    {
        get => materials;
        set { materials = value; ownCopies = null; }
    }

    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set { materials = value is null ? [] : [value]; ownCopies = null; }
    }

    /// <summary>Values that override the material's for this renderer alone, without copying the material.</summary>
    public MaterialOverrides Overrides { get; } = new();

    /// <summary>Order among renderers of the same queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The object's layer, which cameras' culling masks test.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The box in world space that holds what is drawn, for culling and visibility.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The mesh to draw this picture, in the space of <see cref="DrawMatrix"/>; null draws nothing.</summary>
    public abstract Mesh? DrawnMesh { get; }

    /// <summary>
    /// A coarser mesh to cast shadows with, in the same space and with the same sub-meshes (and, when skinned, the
    /// same bones); null casts with <see cref="DrawnMesh"/>. A shadow hides the detail that costs triangles twice.
    /// </summary>
    public Mesh? ShadowMesh { get; set; }

    /// <summary>What the shadow maps draw for this renderer.</summary>
    public Mesh? ShadowCasterMesh => DrawnMesh is null ? null : ShadowMesh ?? DrawnMesh;

    /// <summary>
    /// Logical pixels, in the picture's height, below which a renderer with a <see cref="CoarseMesh"/> draws it. A
    /// creature's coarse copy of about 2,000 triangles keeps its outline down to this size; its full mesh would give a
    /// triangle to every few pixels.
    /// </summary>
    public const float CoarseBelowPixels = 120f;

    /// <summary>
    /// A coarser mesh to draw when this renderer stands less than <see cref="CoarseBelowPixels"/> tall in a camera's
    /// picture; in the same space and with the same sub-meshes as <see cref="DrawnMesh"/> (and, when skinned, with its
    /// own weights and bind poses for the same bones). Null always draws the full mesh. Drawing only: what hit tests
    /// see does not change.
    /// </summary>
    public Mesh? CoarseMesh { get; set; }

    /// <summary>The coarse mesh as this renderer can draw it, or null when it has none that fits.</summary>
    protected virtual Mesh? DrawnCoarseMesh => CoarseMesh;

    /// <summary>
    /// Logical pixels below which a wide view (see <see cref="MiddleFromFieldOfView"/>) draws the coarse mesh; a
    /// scope's narrow view keeps <see cref="CoarseBelowPixels"/>. A renderer whose coarse copy holds its outline
    /// larger than that raises it, so that the middle copy pays its triangles only where it shows more.
    /// </summary>
    public float WideCoarseBelowPixels { get; set; } = CoarseBelowPixels;

    /// <summary>
    /// Logical pixels, in the picture's height, below which a renderer with a <see cref="MiddleMesh"/> draws it in a
    /// wide view. A creature's full mesh only pays its triangles when it fills a good part of the picture.
    /// </summary>
    public const float MiddleBelowPixels = 400f;

    /// <summary>
    /// The narrowest vertical field of view, in degrees, that draws a <see cref="MiddleMesh"/>. A scope's narrower
    /// view always draws the full mesh, the one that shots strike, so that the reticle's pixel is the truth.
    /// </summary>
    public const float MiddleFromFieldOfView = 30f;

    /// <summary>
    /// A mesh between the full and the coarse one, drawn while this renderer stands between
    /// <see cref="CoarseBelowPixels"/> and <see cref="MiddleBelowPixels"/> tall in a perspective view at least
    /// <see cref="MiddleFromFieldOfView"/> wide; in the same space and with the same sub-meshes as
    /// <see cref="DrawnMesh"/> (and, when skinned, with its own weights and bind poses for the same bones). Null goes
    /// straight from the coarse mesh to the full one. Drawing only, as the coarse mesh is.
    /// </summary>
    public Mesh? MiddleMesh { get; set; }

    /// <summary>The middle mesh as this renderer can draw it, or null when it has none that fits.</summary>
    protected virtual Mesh? DrawnMiddleMesh => MiddleMesh;

    /// <summary>
    /// The size in metres, at this object's scale, that stands for the renderer when a camera chooses its mesh; zero
    /// takes the diagonal of its world bounds. A creature gives the sphere of its body, so that a long tail does not
    /// bring its finer mesh nearer, and a stride or a turn that stretches its bounds does not swap meshes.
    /// </summary>
    public float DetailSize { get; set; }

    /// <summary>
    /// The mesh this camera draws for this renderer: the coarse one when the sphere around the world bounds (or
    /// <see cref="DetailSize"/> about their centre) stands
    /// less than <see cref="CoarseBelowPixels"/> tall in the camera's picture, the middle one in a wide view while it
    /// stands less than <see cref="MiddleBelowPixels"/>, else <see cref="DrawnMesh"/>. The height
    /// follows the camera's field of view, so a scope's narrow view brings back the full mesh far away.
    /// </summary>
    public Mesh? MeshSeenBy(Camera camera) => MeshSeenBy(camera, DrawnCoarseMesh is null && DrawnMiddleMesh is null ? Bounds.Empty : WorldBounds);

    /// <summary><see cref="MeshSeenBy(Camera)"/> with the world bounds the caller has already taken.</summary>
    internal Mesh? MeshSeenBy(Camera camera, in Bounds worldBounds)
    {
        var full = DrawnMesh;
        if (full is null) return null;
        var coarse = DrawnCoarseMesh;
        var middle = DrawnMiddleMesh;
        if (coarse is null && middle is null) return full;
        var pixels = DetailSize > 0f ? camera.PixelHeightOf(worldBounds.Center, DetailSize * LargestScale) : camera.PixelHeightOf(worldBounds);
        var wide = !camera.Orthographic && camera.FieldOfView >= MiddleFromFieldOfView;
        if (coarse is not null && pixels < (wide ? WideCoarseBelowPixels : CoarseBelowPixels)) return coarse;
        return middle is not null && wide && pixels < MiddleBelowPixels ? middle : full;
    }

    float LargestScale
    {
        get
        {
            var scale = Vector3.Abs(Transform.LossyScale);
            return MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        }
    }

    /// <summary>Local to world for the drawn mesh; identity for meshes already built in world space.</summary>
    public virtual Matrix4x4 DrawMatrix => Transform.LocalToWorld;

    /// <summary>Row-vector bone matrices from bind space to world for a skinned draw; empty otherwise.</summary>
    public virtual ReadOnlySpan<Matrix4x4> BonePalette => default;

    /// <summary>The bone palette for drawing one of this renderer's meshes (drawn, coarse or shadow), by its bind poses.</summary>
    public virtual ReadOnlySpan<Matrix4x4> BonePaletteFor(Mesh mesh) => BonePalette;

    /// <summary>The keyword the renderer adds to each of its draws (<see cref="BuiltinKeywords"/>), or null.</summary>
    public virtual string? DrawKeyword => null;

    /// <summary>True when some camera drew this renderer in the last picture or visibility pass.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Called when the renderer starts or stops being seen by any camera.</summary>
    public event Action<bool>? VisibilityChanged;

    /// <summary>True when this renderer would draw at all: visible, with a mesh and a material.</summary>
    public bool CanDraw => Visible && materials.Length > 0 && DrawnMesh is not null;

    /// <summary>Brings a mesh built on the CPU (sprites, particles) up to date before a picture uses it.</summary>
    public virtual void PrepareDraw(Vector3 cameraPosition) { }

    internal void SetSeen(bool seen)
    {
        if (seen == IsVisible) return;
        IsVisible = seen;
        VisibilityChanged?.Invoke(seen);
    }

    /// <summary>
    /// Gives the material of this renderer its own copy, so that changing it changes no other renderer.
    /// Later calls return the same copy.
    /// </summary>
    public Material OwnMaterial(int slot = 0)
    {
        if (ownCopies is null || ownCopies.Length != materials.Length) ownCopies = new bool[materials.Length];
        if (!ownCopies[slot])
        {
            materials[slot] = materials[slot].Clone(materials[slot].Name + " (instance)");
            ownCopies[slot] = true;
        }
        return materials[slot];
    }

    protected sealed override void OnEnabled()
    {
        activeSlot = active.Count;
        active.Add(this);
        OnRendererEnabled();
    }

    protected sealed override void OnDisabled()
    {
        var last = active[^1];
        active[activeSlot] = last;
        last.activeSlot = activeSlot;
        active.RemoveAt(active.Count - 1);
        activeSlot = -1;
        SetSeen(false);
        OnRendererDisabled();
    }

    protected virtual void OnRendererEnabled() { }
    protected virtual void OnRendererDisabled() { }
}
