using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Hud;

/// <summary>
/// The hip-fire crosshair: four ticks, each in its own frame turned a quarter further, so that spreading them
/// apart is moving each up its own frame; an amber dot marks the centre.
/// </summary>
static class CrosshairArt
{
    const float Depth = 6f;

    /// <summary>The ticks' distance from the centre at rest.</summary>
    const float RestSpread = 0.16f;

    public static Crosshair Make(Transform parent)
    {
        var root = HudControls.Layered("crosshair", parent);
        root.Transform.LocalPosition = new Vector3(0f, 0f, Depth);
        var ticks = new SpriteRenderer[4];
        for (var i = 0; i < ticks.Length; i++)
        {
            var frame = HudControls.Layered($"arm {i + 1}", root.Transform);
            frame.Transform.LocalRotation = Angles.FromEuler(new Vector3(0f, 0f, 90f * i));
            var tick = HudControls.Layered("tick", frame.Transform);
            tick.Transform.LocalPosition = new Vector3(0f, RestSpread, 0f);
            ticks[i] = tick.Add(new SpriteRenderer { Sprite = HudArt.Tick, SortingOrder = HudOrder.Crosshair, Material = HudControls.GreyMaterial });
        }
        HudControls.Layered("centre", root.Transform).Add(new SpriteRenderer { Sprite = HudArt.Dot, SortingOrder = HudOrder.Crosshair, Material = HudControls.GreyMaterial });
        return root.Add(new Crosshair { sr = ticks });
    }
}
