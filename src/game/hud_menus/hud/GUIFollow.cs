using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The scope blend: a dark ring on the HUD whose inner circle frames the aimed enemy while the rifle comes up, and
/// sits centred in the scope once it is scoped. It shows from 40 % of the zoom and darkens to 0.8.
/// </summary>
public sealed class GUIFollow : Component
{
    public const string InnerRadiusProperty = "_InnerRadius";
    public const string ColorProperty = "_Color";

    /// <summary>The inner radius that matches the scope's lens while scoped.</summary>
    public const float defaultInnerRadius = 0.07525f;

    /// <summary>The blend's depth in front of the HUD camera while it follows.</summary>
    const float FollowDepth = 17f;

    static readonly Vector3 RestPosition = new(0f, 0f, 2f);

    /// <summary>The rifle moves the player camera's field of view along with its zoom while this holds.</summary>
    public static bool fovChangeActive = true;

    /// <summary>Lets the blend animate with the field of view; it stays off, as nothing turns it on.</summary>
    public static bool blendFovActive;

    public float startRadius = 0.2f;

    public Camera? cam;
    public Transform? target, targetTopPos;
    public bool follow;
    public float offset = 0.5f;
    [Wired] public Renderer? rend;
    public Material? blendMat;
    public float mult = 1f;
    public float innerRadius;
    public float startTime = 0.4f;
    public float progress;
    public float endAlpha = 0.8f;

    protected override void OnStart()
    {
        if (rend is null) return;
        blendMat = rend.OwnMaterial();
        ShowWhileDark();
    }

    public void SetCam(Camera? camera) => cam = camera;

    public void SetTarget(Transform? aimed, Transform? top)
    {
        target = aimed;
        targetTopPos = top;
    }

    public void EnableFollow(float zoomProgress)
    {
        follow = true;
        progress = zoomProgress;
        FollowStep();
    }

    public void DisableFollow()
    {
        follow = false;
        progress = 0f;
        Transform.LocalPosition = RestPosition;
    }

    public void SetZoomRadius() => Material?.SetFloat(InnerRadiusProperty, defaultInnerRadius);

    public bool CanShowBlend() => startTime <= progress;

    /// <summary>Does nothing: the blend's field-of-view animation is off (<see cref="blendFovActive"/>).</summary>
    public void UpdateGUIAnimBlend() { }

    /// <summary>
    /// Follows from the start of the blend on and lets go below it. The alpha is not clamped: below the start it goes
    /// negative, which the blend's shader shows as clear.
    /// </summary>
    public void UpdateBlend(float zoomProgress)
    {
        progress = zoomProgress;
        if (zoomProgress >= startTime && !follow) EnableFollow(zoomProgress);
        else if (zoomProgress < startTime && follow) DisableFollow();
        SetBlendAlpha((progress - startTime) / (1f - startTime));
    }

    public void SetBlendAlpha(float alpha)
    {
        Material?.SetColor(ColorProperty, Color.Black.WithAlpha(endAlpha * alpha));
        ShowWhileDark();
    }

    /// <summary>A clear blend is not drawn: over the whole picture it costs the rasteriser as much as a dark one.</summary>
    void ShowWhileDark()
    {
        if (rend is not null) rend.Visible = BlendAlpha > 0f;
    }

    /// <summary>The alpha last given, as the blend's material holds it.</summary>
    public float BlendAlpha => Material?.GetColor(ColorProperty).A ?? 0f;

    public override void OnLateUpdate() => FollowStep();

    void FollowStep()
    {
        if (!follow || target?.SceneObject.IsAlive != true || targetTopPos?.SceneObject.IsAlive != true || !cam.IsAlive || startTime > progress) return;
        var hud = CameraHolder.instance.IsAlive ? CameraHolder.instance!.guiCamera : null;
        if (!hud.IsAlive) return;
        var a = OnHud(hud!, target!.Position);
        Transform.Position = new Vector3(a.X, a.Y, FollowDepth);
        var b = OnHud(hud!, targetTopPos!.Position);
        innerRadius = MathF.Abs(a.Y - b.Y) / Transform.LossyScale.X * mult;
        Material?.SetFloat(InnerRadiusProperty, innerRadius);
    }

    Vector3 OnHud(Camera hud, Vector3 world)
    {
        var screen = cam!.WorldToScreenPoint(world);
        return hud.ScreenToWorldPoint(screen);
    }

    Material? Material => blendMat ?? (rend is null ? null : blendMat = rend.OwnMaterial());
}
