using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// A bobbing arrow over a target enemy: steady for the mission's arrow time, blinking for its blink time, then gone.
/// Far targets bob more, so the arrow reads at any distance. Through a scope it keeps the size and bob it has in the
/// open view: the scope's narrow field would magnify it over the quarry it marks.
/// </summary>
public sealed class ArrowPointer : Component
{
    public enum ArrowPhase { Hidden = 0, Normal = 1, Blinking = 2 }

    /// <summary>The arrow picture's scale in the open view.</summary>
    public const float BaseScale = 15f;

    const float Lift = 1.25f;
    const float NearestBob = 10f, FarthestBob = 200f;
    const float ScaleFloor = 20f;
    const float BlinkPeriod = 0.3f, BlinkPause = 0.1f, BlinkMin = 0.3f, BlinkMax = 1f;

    public Transform? tr;
    public Transform? target;
    public float baseTime, blinkTime;
    public float timeElapsed;
    public bool timerActive;
    public Vector3 barStartScale = new(BaseScale);
    public Transform? arrowTr;
    public float maxOscilate = 1f;
    [Wired] public AlphaPulseMultiple? pulseRenderer;
    public Curve oscilateCurve = new(CurveWrap.Loop, CurveWrap.Loop, new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0f));
    public ArrowPhase phase;
    Routine? bob;

    public void SetupArrow(Transform aimed)
    {
        target = aimed;
        Setup();
    }

    public void Setup()
    {
        if (bob is not null) return;
        phase = ArrowPhase.Hidden;
        pulseRenderer?.SetRendererAlpha(1f);
        pulseRenderer?.SetRendererEnabled();
        tr = Transform;
        arrowTr = pulseRenderer?.Transform;
        if (arrowTr is not null) arrowTr.LocalScale = barStartScale = new Vector3(BaseScale);
        if (target is not null) Transform.Position = target.Position + Vector3.UnitY * Lift;
        var mission = MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission : null;
        baseTime = mission?.targetArrowTime ?? 0f;
        blinkTime = mission?.targetArrowBlinkTime ?? 0f;
        timeElapsed = 0f;
    }

    public void StartTimer()
    {
        if (baseTime + blinkTime <= 0f)
        {
            HideArrow();
            return;
        }
        if (bob is not null) return;
        timerActive = true;
        SceneObject.SetActive(true);
        phase = ArrowPhase.Normal;
        bob = StartRoutine(Bob());
    }

    public void StartBlinkPhase()
    {
        phase = ArrowPhase.Blinking;
        pulseRenderer?.StartAnim(pulse: true, returns: false, BlinkPeriod, BlinkPause, BlinkMin, BlinkMax);
    }

    public void HideArrow()
    {
        timerActive = false;
        pulseRenderer?.Disable();
        StopAllRoutines();
        phase = ArrowPhase.Hidden;
        bob = null;
    }

    protected override void OnDisabled() => HideArrow();

    public override void OnPhysicsStep()
    {
        if (PlayerEye() is { } eye) Transform.LookAt(eye.Position);
    }

    public float GetDistanceToPlayer() => PlayerEye() is { } eye ? Vector3.Distance(Transform.Position, eye.Position) : 0f;

    static Transform? PlayerEye() => CameraHolder.instance.IsAlive ? CameraHolder.instance!.GetFPSCamTransform() : null;

    public float GetScale(float distance)
    {
        var fov = CameraHolder.instance.IsAlive ? CameraHolder.instance!.fpsCloseDistanceCamera!.FieldOfView : 60f;
        return MathF.Tan(fov * Angles.Deg2Rad / 2f) * distance;
    }

    public void ResizeSpriteToScreen()
    {
        if (arrowTr is not null) arrowTr.LocalScale = barStartScale * GetScale(MathF.Max(GetDistanceToPlayer(), ScaleFloor));
    }

    /// <summary>
    /// How much of its open-view size the arrow keeps in the player's view as it is now: 1 in the open view, and
    /// through a scope as much less as the scope's field is narrower, so that it covers as much of the view as it does
    /// unscoped. The arrow's picture hangs from its tip, which stays over the target.
    /// </summary>
    public static float ViewShare()
    {
        if (!CameraHolder.instance.IsAlive || CameraHolder.instance!.fpsCloseDistanceCamera is not { } eye) return 1f;
        var open = MathF.Tan(CameraHolder.instance.startFov * Angles.Deg2Rad / 2f);
        var now = MathF.Tan(eye.FieldOfView * Angles.Deg2Rad / 2f);
        return now >= open ? 1f : now / open;
    }

    /// <summary>How far the arrow bobs for a target at <paramref name="distance"/>: from 10 m on it grows with distance, up to 200 m.</summary>
    public float BobAmplitude(float distance) => maxOscilate * Math.Clamp(distance / NearestBob, 1f, FarthestBob / NearestBob);

    IEnumerator Bob()
    {
        var rest = arrowTr?.LocalPosition.Y ?? 0f;
        while (SceneObject.ActiveInHierarchy)
        {
            var d = ArrowTimer.GlobalDelta;
            if (timerActive)
            {
                if (phase == ArrowPhase.Normal && timeElapsed > baseTime) StartBlinkPhase();
                else if (phase == ArrowPhase.Blinking && timeElapsed > baseTime + blinkTime) HideArrow();
                timeElapsed += d;
            }
            if (arrowTr is not null)
            {
                var share = ViewShare();
                arrowTr.LocalScale = barStartScale * share;
                var p = arrowTr.LocalPosition;
                arrowTr.LocalPosition = p with { Y = rest + share * BobAmplitude(GetDistanceToPlayer()) * oscilateCurve.Evaluate(ArrowTimer.GetTime()) };
            }
            yield return null;
        }
    }
}
