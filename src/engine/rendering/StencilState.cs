namespace Farlane.Engine.Rendering;

public enum StencilCompare { Always, Never, Less, LessEqual, Equal, GreaterEqual, Greater, NotEqual }
public enum StencilOp { Keep, Zero, Replace, IncrementSaturate, DecrementSaturate, Invert, IncrementWrap, DecrementWrap }

/// <summary>
/// How a material tests and writes the stencil buffer, for interface masks: a mask writes its depth in the nesting
/// with <see cref="StencilOp.Replace"/> (or increments it), and what it clips draws only where the stencil equals it.
/// The test reads <c>stencil &amp; ReadMask</c> against <c>Reference &amp; ReadMask</c>.
/// </summary>
public readonly record struct StencilState(
    int Reference,
    StencilCompare Compare = StencilCompare.Always,
    StencilOp Pass = StencilOp.Keep,
    StencilOp Fail = StencilOp.Keep,
    StencilOp DepthFail = StencilOp.Keep,
    int ReadMask = 0xFF,
    int WriteMask = 0xFF)
{
    /// <summary>The state that neither tests nor writes.</summary>
    public static readonly StencilState Off = new(0);

    public bool IsOff => Compare == StencilCompare.Always && Pass == StencilOp.Keep && Fail == StencilOp.Keep && DepthFail == StencilOp.Keep;

    /// <summary>Writes <paramref name="reference"/> wherever the material draws, for a mask.</summary>
    public static StencilState Mark(int reference) => new(reference, StencilCompare.Always, StencilOp.Replace);

    /// <summary>Draws only where the stencil holds <paramref name="reference"/>, for what a mask clips.</summary>
    public static StencilState Inside(int reference) => new(reference, StencilCompare.Equal);
}
