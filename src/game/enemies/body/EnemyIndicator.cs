using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Enemies;

/// <summary>One arrow at the edge of the screen that points towards a target out of sight.</summary>
public sealed class EnemyIndicator : Component
{
    /// <summary>How far in front of the HUD camera the arrow stands.</summary>
    const float Depth = 15.3f;

    /// <summary>The margin kept from the screen's edges, in pixels.</summary>
    public float edgebuffer = 60f;

    /// <summary>How far the arrow keeps from a control it comes in past, in pixels, and the length of each step in.</summary>
    const float ControlGap = 8f, StepIn = 8f;

    /// <summary>
    /// Shows the arrow where the line from the screen's centre to the point leaves the inset screen, pointing out.
    /// Where one of <paramref name="controls"/> stands there, the arrow comes in along the same line until it stands
    /// clear of them all, so a button never hides it nor it a button.
    /// </summary>
    public void ShowIndicator(Vector3 screenPosition, Camera guiCamera, IReadOnlyList<Rect> controls)
    {
        SceneObject.SetActive(true);
        var clamped = ScreenPointEdgeClamp(screenPosition, edgebuffer);
        var half = new Vector2(Screen.Width / 2, Screen.Height / 2);
        var outwards = new Vector2(clamped.X, clamped.Y) - half;
        var angle = MathF.Atan2(outwards.Y, outwards.X) * Angles.Rad2Deg;
        Transform.Rotation = guiCamera.Transform.Rotation * Angles.FromEuler(new Vector3(0f, 0f, angle));
        Transform.Position = guiCamera.ScreenToWorldPoint(clamped with { Z = Depth });
        if (controls.Count == 0 || GetComponent<Renderer>() is not { } picture) return;
        var size = ScreenRectOf(picture.WorldBounds, guiCamera.ScreenProjection).Size;
        var at = ClearOf(controls, half, new Vector2(clamped.X, clamped.Y), size);
        Transform.Position = guiCamera.ScreenToWorldPoint(new Vector3(at, Depth));
    }

    /// <summary>
    /// The point nearest <paramref name="edge"/> on its line from <paramref name="centre"/> where a rectangle of
    /// <paramref name="size"/> keeps a gap from every control; the edge itself when no point on the way in does.
    /// </summary>
    public static Vector2 ClearOf(IReadOnlyList<Rect> controls, Vector2 centre, Vector2 edge, Vector2 size)
    {
        var reach = Vector2.Distance(centre, edge);
        if (reach <= 0f) return edge;
        var direction = (edge - centre) / reach;
        var extent = size * 0.5f + new Vector2(ControlGap);
        for (var r = reach; r > 0f; r -= StepIn)
        {
            var p = centre + direction * r;
            var box = Rect.FromMinMax(p - extent, p + extent);
            var clear = true;
            foreach (var control in controls)
                if (Overlaps(box, control))
                {
                    clear = false;
                    break;
                }
            if (clear) return p;
        }
        return edge;
    }

    public static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The screen rectangle that a box of the HUD's world covers through <paramref name="camera"/>.</summary>
    public static Rect ScreenRectOf(Bounds world, in ScreenProjection camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? world.Min.X : world.Max.X, (i & 2) == 0 ? world.Min.Y : world.Max.Y, (i & 4) == 0 ? world.Min.Z : world.Max.Z);
            var s = camera.Project(corner);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return Rect.FromMinMax(min, max);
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
