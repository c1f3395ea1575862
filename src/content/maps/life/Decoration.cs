using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>What a small moving decoration of a map is, and so which clock it keeps.</summary>
public enum DecorationKind
{
    /// <summary>A flag on a pole, flapping; it stands still with the world.</summary>
    Flag,

    /// <summary>A windsock on a mast, swinging in the wind; it stands still with the world.</summary>
    Windsock,

    /// <summary>A lamp or a hook hanging from a beam, swaying; it slows with a close fight.</summary>
    Hanging,

    /// <summary>A beacon turning on a post; it stops with the world.</summary>
    Beacon,
}

/// <summary>A small moving decoration standing at <paramref name="At"/> (its foot, or the point it hangs from).</summary>
public readonly record struct Decoration(DecorationKind Kind, Vector3 At, float Yaw, Color Color);
