using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace LUTSystem;

/// <summary>
/// One situation's look: its lookup table, and how a blend towards it runs, as an amount over normalised time and a
/// length in seconds.
/// </summary>
public record struct LutBlendSetup(Texture? lutTex, Curve? blendCurve, float animTime);
