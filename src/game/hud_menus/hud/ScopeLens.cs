using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The scope overlay's window on the world. The housing around the lens is opaque, so while the overlay stands in
/// front of the HUD the player's camera draws only the lens's square: the picture is the same, and the pixels and
/// creatures that the housing hides cost nothing. Anywhere else the camera draws its whole view again.
/// </summary>
public sealed class ScopeLens : Component
{
    /// <summary>The lens's radius in the scope picture's own units.</summary>
    public float radius;

    /// <summary>The picture that the zoom animation scales, with the lens at its middle.</summary>
    [Wired] public Transform? picture;

    Camera? narrowed;

    public override void OnLateUpdate()
    {
        var rig = CameraHolder.instance;
        var eye = rig.IsAlive ? rig!.GetFPSCam() : null;
        var hud = rig.IsAlive ? rig!.guiCamera : null;
        if (narrowed != eye) Widen();
        if (!eye.IsAlive || !hud.IsAlive || !hud!.IsActiveAndEnabled || picture is null || radius <= 0f || Transform.LocalPosition != GameGUI.ScopeShown)
        {
            Widen();
            return;
        }
        eye!.DrawnArea = LensArea(picture, hud, eye);
        narrowed = eye;
    }

    protected override void OnDisabled() => Widen();

    void Widen()
    {
        if (narrowed.IsAlive) narrowed!.DrawnArea = Camera.WholeViewport;
        narrowed = null;
    }

    /// <summary>The lens's square as the HUD camera shows it, in the part of the eye's viewport that it covers.</summary>
    (float X, float Y, float Width, float Height) LensArea(Transform lens, Camera hud, Camera eye)
    {
        var a = hud.WorldToScreenPoint(lens.TransformPoint(new Vector3(-radius, -radius, 0f)));
        var b = hud.WorldToScreenPoint(lens.TransformPoint(new Vector3(radius, radius, 0f)));
        var vp = eye.Viewport;
        var left = Math.Clamp((MathF.Min(a.X, b.X) / Screen.Width - vp.X) / vp.Width, 0f, 1f);
        var right = Math.Clamp((MathF.Max(a.X, b.X) / Screen.Width - vp.X) / vp.Width, left, 1f);
        var bottom = Math.Clamp((MathF.Min(a.Y, b.Y) / Screen.Height - vp.Y) / vp.Height, 0f, 1f);
        var top = Math.Clamp((MathF.Max(a.Y, b.Y) / Screen.Height - vp.Y) / vp.Height, bottom, 1f);
        return (left, bottom, right - left, top - bottom);
    }
}
