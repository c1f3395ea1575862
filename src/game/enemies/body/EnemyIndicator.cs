using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>One arrow at the edge of the screen that points towards a target out of sight.</summary>
public sealed class EnemyIndicator : Component
{
    /// <summary>How far in front of the HUD camera the arrow stands.</summary>
    const float Depth = 15.3f;

    /// <summary>The margin kept from the screen's edges, in pixels.</summary>
    public float edgebuffer = 60f;

    /// <summary>Shows the arrow where the line from the screen's centre to the point leaves the inset screen, pointing out.</summary>
    public void ShowIndicator(Vector3 screenPosition, Camera guiCamera)
    {
        SceneObject.SetActive(true);
        var clamped = ScreenPointEdgeClamp(screenPosition, edgebuffer);
        Transform.Position = guiCamera.ScreenToWorldPoint(clamped with { Z = Depth });
        var half = new Vector2(Screen.Width / 2, Screen.Height / 2);
        var outwards = new Vector2(clamped.X, clamped.Y) - half;
        var angle = MathF.Atan2(outwards.Y, outwards.X) * Angles.Rad2Deg;
        Transform.Rotation = guiCamera.Transform.Rotation * Angles.FromEuler(new Vector3(0f, 0f, angle));
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Where the ray from the screen's centre towards <paramref name="p"/> meets the screen inset by <paramref name="b"/>.</summary>
    public static Vector3 ScreenPointEdgeClamp(Vector3 p, float b)
    {
        var w = Screen.Width / 2;
        var h = Screen.Height / 2;
        var d = Vector2.Normalize(new Vector2(p.X - w, p.Y - h));
        var reach = MathF.Min(MathF.Abs((h - b) / d.Y), MathF.Abs((w - b) / d.X));
        return new Vector3(w + d.X * reach, h + d.Y * reach, 0f);
    }
}
