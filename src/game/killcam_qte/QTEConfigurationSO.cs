using Farlane.Core;
using Farlane.Engine.Maths;

namespace Farlane.KillcamQte;

/// <summary>
/// The QTE's earlier tuning, from before the zoomed approach and the chained re-aim: the same times, fields of view
/// and curve timers up to the won ending's camera move, with the same restart and zoom steps. The game tunes its QTE
/// with <see cref="QTEConfiguration"/>; nothing reads this one.
/// </summary>
public sealed class QTEConfigurationSO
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

    public float aimFollowDamp = 0.2f;
    public float prePartTime = 1.2f;
    public float prePartEndCamFov = 50f;
    public float prePartCamSwitchFov = 55f;
    public FovSkip[] fovSkips = [];
    public readonly CurveAnim fpsCamMotion = new(), gunCamMotion = new();
    public readonly CurveAnim prePartEnemySlow = new();
    public readonly CurveAnim prePartNearClipPlane = new() { curve = Curve.Constant(0.1f) };
    public readonly CurveAnim prePartPlayerRotation = new();
    public readonly CurveAnim prePartFov = new() { duration = 0.8f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    public float part1EndCamFov = 26f;
    public float part1Time = 3f;
    public float part1EndShake = 7f;
    public float notEnoughDmgPartTime = 2f;
    public readonly CurveAnimSimple part1CamPosMotion = new() { duration = 3f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    public readonly CurveAnimSimple part1CamFov = new() { duration = 3f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };
    public float breakPartSlow = 0.1f;
    public readonly CurveAnimSimple breakPartTimeSlow = new() { duration = 0.5f }, breakPartFov = new() { duration = 0.5f },
        breakPartProgressBarFill = new() { duration = 0.4f }, breakPartProgressBarSize = new() { duration = 0.5f },
        breakPartAimSize = new() { duration = 0.5f, curve = Curve.Linear(0f, 1f, 1f, 1.4f) };
    public float breakPartTime = 0.6f, breakPartFovZoomAmount = -6f, breakPartProgressBarEndSize = 1.3f;
    public float part2Time = 2f;
    public float deathTime = 1.8f;
    public float successPartTime = 1.6f;
    public readonly CurveAnimSimple successPartCamPosMotion = new() { duration = 0.6f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };

    /// <summary>Restarts every curve timer of the asset.</summary>
    public void Reset()
    {
        CurveAnimSimple?[] curves =
        [
            fpsCamMotion, gunCamMotion, prePartEnemySlow, prePartNearClipPlane, prePartPlayerRotation, prePartFov, part1CamPosMotion,
            part1CamFov, breakPartTimeSlow, breakPartFov, breakPartProgressBarFill, breakPartProgressBarSize, breakPartAimSize,
            successPartCamPosMotion,
        ];
        foreach (var curve in curves) curve?.Reset();
    }
}
