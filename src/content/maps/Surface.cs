namespace Farlane.Content.Maps;

/// <summary>How a piece of a map is drawn; each has its own material and shadow set-up.</summary>
public enum Surface
{
    /// <summary>Ground, stone, metal: opaque, static, casting into the cached shadow map.</summary>
    Solid,

    /// <summary>Fronds, blades and kelp: seen from both sides, swaying.</summary>
    Leaves,

    /// <summary>
    /// Closed crowns of leaf clumps on their trunks: swaying as leaves do, but with their back faces culled, since a
    /// closed clump hides its own far side and drawing it cost the rasteriser half the forest again.
    /// </summary>
    Crowns,

    /// <summary>
    /// Small things strewn on the ground, scrub and stones and tyre tracks: opaque, static and shadowed as solid ground
    /// is, but casting none, since a shadow so small is not worth its place in the shadow pass.
    /// </summary>
    Strewn,

    /// <summary>The far land and the horizon: no shadows cast or received, so they cost the rasteriser least.</summary>
    Far,

    /// <summary>Sea, ponds and falling water: see-through.</summary>
    Water,

    /// <summary>Lamps and signal lights: unlit, so they glow at dusk.</summary>
    Glow,

    /// <summary>Shafts of light through water or mist: unlit, seen from both sides, faint by their alpha.</summary>
    Light,
}
