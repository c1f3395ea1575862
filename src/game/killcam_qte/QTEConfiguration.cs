using Farlane.Core;
using Farlane.Engine.Maths;

namespace Farlane.KillcamQte;

/// <summary>
/// The QTE's times, fields of view and curve timers, shared by all its parts. The curve timers live here and keep
/// their state between QTEs, so every approach and re-aim restarts them as it starts.
/// </summary>
public sealed class QTEConfiguration
{
    /// <summary>One extra zoom step of the tap duel: from <see cref="startTime"/> on the duel's 0..1 timer its curve adds its value to the field of view.</summary>
    public sealed class FovSkip
    {
        public float startTime;
        public CurveAnim curveAnim = new();

        /// <summary>The step's full size.</summary>
        public float GetValue() => curveAnim.value;

        /// <summary>The step at <paramref name="time"/> of a duel of <paramref name="partDuration"/> seconds.</summary>
        public float GetSkipValue(float time, float partDuration) =>
            curveAnim.curve.Evaluate((time - startTime) * partDuration / curveAnim.duration) * curveAnim.value;
    }

    /// <summary>The aim marker's smoothing time in the unzoomed approach and the won ending.</summary>
    public float aimFollowDamp = 0.2f;
    /// <summary>The approach from the first-person view to the QTE view.</summary>
    public float prePartTime = 1.2f;
    /// <summary>The QTE camera's field of view at the end of every approach and re-aim, where the duel's zoom starts.</summary>
    public float prePartEndCamFov = 50f;
    /// <summary>The game cameras' field of view at the switch to the QTE camera.</summary>
    public float prePartCamSwitchFov = 55f;

    /// <summary>
    /// The duel's two jolts of zoom, on top of its slow push-in: a third of the way in the view snaps in a few degrees,
    /// and again as the time runs out.
    /// </summary>
    public FovSkip[] fovSkips =
    [
        new() { startTime = 0.35f, curveAnim = new CurveAnim { value = -4f, duration = 0.12f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) } },
        new() { startTime = 0.72f, curveAnim = new CurveAnim { value = -5f, duration = 0.12f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) } },
    ];

    /// <summary>
    /// The unzoomed approach's flights of the first-person and the gun camera along its curve, in seconds. The view
    /// sets off at once and lands a little before the approach ends; the rifle's camera trails it by a beat.
    /// </summary>
    public readonly CurveAnim fpsCamMotion = new() { duration = 1f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) },
        gunCamMotion = new() { duration = 1.1f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    /// <summary>Restarted with the others; nothing runs it.</summary>
    public readonly CurveAnim prePartEnemySlow = new();
    public readonly CurveAnim prePartNearClipPlane = new() { curve = Curve.Constant(0.1f) };
    /// <summary>The player's turn to the predator in the unzoomed approach, done before the flight lands.</summary>
    public readonly CurveAnim prePartPlayerRotation = new() { duration = 0.9f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    /// <summary>The field-of-view blend of the approaches and the re-aim.</summary>
    public readonly CurveAnim prePartFov = new() { duration = 0.8f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };

    /// <summary>The QTE camera's field of view as the duel's time runs out.</summary>
    public float part1EndCamFov = 26f;
    /// <summary>The tap duel.</summary>
    public float part1Time = 3f;
    /// <summary>How fast the QTE camera trembles as the duel's time runs out; it starts still and builds up to this.</summary>
    public float part1EndShake = 7f;
    /// <summary>The duel against a predator that one shot cannot kill: a bar that stays full, and no hope.</summary>
    public float notEnoughDmgPartTime = 2f;
    /// <summary>The QTE camera's push in over the hunter's shoulder through the duel; the lost ending starts from where it stopped.</summary>
    public readonly CurveAnimSimple part1CamPosMotion = new() { duration = 3f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    /// <summary>The duel's slow zoom, over the whole duel.</summary>
    public readonly CurveAnimSimple part1CamFov = new() { duration = 3f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };

    /// <summary>The QTEPart2 timeline's pace for enemies during the pause between a passed duel and the shot.</summary>
    public float breakPartSlow = 0.1f;
    public readonly CurveAnimSimple breakPartTimeSlow = new() { duration = 0.5f }, breakPartFov = new() { duration = 0.5f },
        breakPartProgressBarFill = new() { duration = 0.4f }, breakPartProgressBarSize = new() { duration = 0.5f },
        breakPartAimSize = new() { duration = 0.5f, curve = Curve.Linear(0f, 1f, 1f, 1.4f) };
    /// <summary>That pause, which the sequence holds but does not run.</summary>
    public float breakPartTime = 0.6f, breakPartFovZoomAmount = -6f, breakPartProgressBarEndSize = 1.3f;
    /// <summary>The second, aiming part's length; that part never runs.</summary>
    public float part2Time = 2f;
    /// <summary>The lost ending.</summary>
    public float deathTime = 1.8f;
    public float successPartTime = 1.6f;
    /// <summary>The QTE camera's move in the won endings.</summary>
    public readonly CurveAnimSimple successPartCamPosMotion = new() { duration = 0.6f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    public float successNextQteTime = 1.2f;
    /// <summary>The zoomed approach, which cuts at once and only settles the camera, and the re-aim to a chained hunter.</summary>
    public float newQTEPreparationTime = 0.8f;
    /// <summary>How long the player takes to turn in those two, and the QTE camera to move and turn.</summary>
    public float newQTERotationTime = 0.6f, newQTECamTime = 0.7f;
    public readonly CurveAnimSimple newQTEPlayerRotation = new() { curve = Curve.EaseInOut(0f, 0f, 1f, 1f) },
        newQTECamMotion = new() { curve = Curve.EaseInOut(0f, 0f, 1f, 1f) },
        newQTECamRotation = new() { curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };

    /// <summary>Where in the endings the shot goes off, and where the won one hands the view back.</summary>
    public float shotMoment = 0.15f, switchMoment = 0.55f;
    /// <summary>How far the Enemy timeline runs while a QTE holds it.</summary>
    public float qteEnemySlow = 0.02f;
    public const float Part1Slow = 0.01f;
    /// <summary>A hunter that would arrive within this many seconds after a win is fought straight away.</summary>
    public float timeToNextQTE = 0.5f;

    /// <summary>Every curve timer the asset keeps.</summary>
    IEnumerable<CurveAnimSimple?> Curves() =>
    [
        fpsCamMotion, gunCamMotion, prePartEnemySlow, prePartNearClipPlane, prePartPlayerRotation, prePartFov, part1CamPosMotion,
        part1CamFov, breakPartTimeSlow, breakPartFov, breakPartProgressBarFill, breakPartProgressBarSize, breakPartAimSize,
        successPartCamPosMotion, newQTEPlayerRotation, newQTECamMotion, newQTECamRotation,
    ];

    /// <summary>Restarts every curve timer of the asset; every approach and re-aim does so as it starts, and the tutorial's replay of the duel.</summary>
    public void Reset()
    {
        foreach (var curve in Curves()) curve?.Reset();
    }
}
