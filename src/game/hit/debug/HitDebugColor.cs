/*
 * Supplies opaque debug colours, a fixed palette plus a random pick; HitDebug paints its sphere
 * marker with Light_Red and tints each mesh snapshot with RandomColor.
 */
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>The colours the hit debugging marks zones and meshes with.</summary>
public static class HitDebugColor
{
    public static readonly Color RedColor = new(0.84f, 0.45f, 0.41f, 1f);
    public static readonly Color BlueColor = new(0.2f, 0.54f, 0.66f, 1f);
    public static readonly Color GreenColor = new(0.41f, 0.645f, 0.39f, 1f);
    public static readonly Color Light_Red = new(0.86f, 0.29f, 0.14f, 1f);
    public static readonly Color Light_Blue = new(0f, 0.7f, 0.86f, 1f);
    public static readonly Color Light_Green = new(0.5f, 0.75f, 0.28f, 1f);

    /// <summary>
    /// Draws red, green and blue independently from the shared generator, so two snapshots can come
    /// out nearly alike; alpha is 1 until the snapshot code replaces it with 0.5.
    /// </summary>
    public static Color RandomColor() => new(Rng.Shared.Range(0f, 1f), Rng.Shared.Range(0f, 1f), Rng.Shared.Range(0f, 1f), 1f);
}
