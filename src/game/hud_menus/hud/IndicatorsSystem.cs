using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.KillcamQte;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// Arrows at the screen's edge for the targets out of sight: each frame every living target that has been unseen
/// for a moment is projected, and those off the screen get an arrow each, in target order, while arrows last.
/// Targets beside or behind the player are pushed far to the left or right, at a height that follows the aim.
/// </summary>
public sealed class IndicatorsSystem : Component, IReset
{
    /// <summary>A target must have been out of sight this long before it gets an arrow.</summary>
    const double UnseenSeconds = 0.2;

    public Camera? guiCam, fpsCam;
    public List<EnemyIndicator> indicators = [];
    public List<NavPointEnemyController> targets = [];
    public static Vector2 halfScreen;
    public HeroAim? heroAim;
    public float dotLimit = 0.4f;
    public float xStartPos = 5000f;
    public float yRange = 60f;
    public float yMult = 1f;
    public float yLagFix;

    protected override void OnEnabled()
    {
        ResetHandler.Register(this);
        halfScreen = new Vector2(Screen.Width / 2, Screen.Height / 2);
        StartRoutine(Follow());
    }

    protected override void OnDisabled()
    {
        ResetHandler.Unregister(this);
        StopAllRoutines();
    }

    public void UpdateTargets() => targets = SpawnController.instance!.targetEnemyList;

    public void ResetToDefault()
    {
        foreach (var indicator in indicators) indicator.Hide();
    }

    IEnumerator Follow()
    {
        while (!SpawnController.instance.IsAlive) yield return null;
        UpdateTargets();
        while (true)
        {
            ShowOffScreenTargets();
            yield return null;
        }
    }

    /// <summary>
    /// One frame of the arrows; the targets beyond the number of arrows get none. The arrows go with the HUD's
    /// controls: a pause, a duel or the post-game that takes those away takes the arrows too.
    /// </summary>
    public void ShowOffScreenTargets()
    {
        var n = 0;
        var controlsTaken = false;
        var eye = fpsCam ?? (CameraHolder.instance.IsAlive ? CameraHolder.instance!.fpsCloseDistanceCamera : null);
        if (eye.IsAlive && guiCam.IsAlive && HudShown())
        {
            foreach (var target in targets)
            {
                if (n >= indicators.Count) break;
                if (!target.IsAlive || target.IsDead() || target.IsVisible()) continue;
                if (Time.NowF - target.GetTimeVisible() <= UnseenSeconds) continue;
                var centre = target.dinoCenter ?? target.Transform;
                var p = WorldToScreenPointProjected(eye!, centre.Position, target.Transform);
                if (MathF.Abs(p.X - halfScreen.X) <= halfScreen.X && MathF.Abs(p.Y - halfScreen.Y) <= halfScreen.Y) continue;
                if (!controlsTaken) ControlRects();
                controlsTaken = true;
                indicators[n++].ShowIndicator(new Vector3(p.X, p.Y, 0f), guiCam!, controls);
            }
        }
        for (var i = n; i < indicators.Count; i++) indicators[i].Hide();
    }

    readonly List<Rect> controls = [];
    readonly List<RectTransform> rounds = [];

    /// <summary>
    /// Where the HUD's shown controls stand on the screen this frame: the pictures of each control that is on and not
    /// faded out, and the rounds beside the reload button. Gathered anew in each frame that shows an arrow, since a
    /// control fades, hides or changes its rounds from one frame to the next.
    /// </summary>
    public IReadOnlyList<Rect> ControlRects()
    {
        controls.Clear();
        if (!HudShown() || !guiCam.IsAlive) return controls;
        var camera = guiCam!.ScreenProjection;
        foreach (var element in GameGUI.instance!.elements)
        {
            if (!element.IsAlive || !element.SceneObject.ActiveInHierarchy || element.Alpha <= 0f) continue;
            foreach (var picture in element.renderers)
                if (picture.IsAlive && picture.IsActiveAndEnabled && picture.Visible && picture.WorldBounds is { IsEmpty: false } bounds)
                    controls.Add(EnemyIndicator.ScreenRectOf(bounds, camera));
            if (element is GUIElementReloadBtn { roundsCount: { } counter } && counter.ActiveInHierarchy)
            {
                rounds.Clear();
                counter.CollectInChildren(rounds);
                foreach (var rect in rounds) controls.Add(ScreenRectOf(rect, camera));
            }
        }
        return controls;
    }

    static Rect ScreenRectOf(RectTransform rect, in ScreenProjection camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var a = camera.Project(corners[0]);
        var b = camera.Project(corners[2]);
        return Rect.FromMinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    static bool HudShown() => GameGUI.instance.IsAlive && GameGUI.instance!.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// The target's screen point, pushed out sideways as it leaves the view: normal within about 66 degrees of the
    /// view's direction, sliding to the left or right edge up to 90, and pinned far out beside or behind.
    /// </summary>
    public Vector2 WorldToScreenPointProjected(Camera camera, Vector3 worldPos, Transform target)
    {
        var toTarget = Vector3.Normalize(worldPos - camera.Transform.Position);
        var dot = Vector3.Dot(camera.Transform.Forward, toTarget);
        var screen = camera.WorldToScreenPoint(worldPos);
        var s = new Vector2(screen.X, screen.Y);
        if (dot > dotLimit) return s;
        var side = GlobalHelper.AngleDir(camera.Transform, target) < 0f ? -1f : 1f;
        var aim = heroAim.IsAlive ? heroAim!.xAngle : 0f;
        var edgeY = -aim / yRange * yMult * Device.ScreenAspectRaw * xStartPos;
        if (dot <= 0f) return new Vector2(side * xStartPos, edgeY * float.Lerp(yLagFix, 1f, Math.Clamp(-dot, 0f, 1f)));
        var l = (dotLimit - dot) / dotLimit;
        return new Vector2(float.Lerp(s.X, side * xStartPos, l), float.Lerp(s.Y, edgeY, l));
    }
}
