using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Something that draws. Whether it draws is its own flag, <see cref="Visible"/>, apart from the component's
/// enabled flag and its object's active flags.
/// </summary>
public abstract class Renderer : Component
{
    Material[] materials = [];

    /// <summary>The renderer-enabled flag: false hides it while its component and object stay active.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The shared materials, one per sub-mesh. Changing one changes every renderer that shares it.</summary>
    public Material[] Materials
    {
        get => materials;
        set => materials = value;
    }

    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => materials = value is null ? [] : [value];
    }

    /// <summary>Values that override the material's for this renderer alone, without copying the material.</summary>
    public MaterialOverrides Overrides { get; } = new();

    /// <summary>Order among renderers of the same queue; higher draws later.</summary>
    public int SortingOrder { get; set; }

    public bool CastShadows { get; set; } = true;
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>The box in world space that holds what is drawn, for culling and visibility.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>True when some camera drew this renderer in the last picture or visibility pass.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>Called when the renderer starts or stops being seen by any camera.</summary>
    public event Action<bool>? VisibilityChanged;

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

    bool[]? ownCopies;
}
