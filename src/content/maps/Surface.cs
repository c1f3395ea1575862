namespace Farlane.Content.Maps;

/// <summary>How a piece of a map is drawn; each has its own material and shadow set-up.</summary>
public enum Surface
{
    /// <summary>Ground, stone, metal: opaque, static, casting into the cached shadow map.</summary>
    Solid,

    /// <summary>Leaves, fronds and kelp: seen from both sides.</summary>
    Leaves,

    /// <summary>The far land and the horizon: no shadows cast or received, so they cost the rasteriser least.</summary>
    Far,

    /// <summary>Sea, ponds and falling water: see-through.</summary>
    Water,

    /// <summary>Lamps and signal lights: unlit, so they glow at dusk.</summary>
    Glow,

    /// <summary>Shafts of light through water or mist: unlit, seen from both sides, faint by their alpha.</summary>
    Light,
}
