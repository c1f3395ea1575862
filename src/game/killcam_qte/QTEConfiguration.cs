using Farlane.Core;

namespace Farlane.KillcamQte;

/// <summary>The QTE's times and fields of view, shared by all its parts.</summary>
public sealed class QTEConfiguration
{
    /// <summary>The approach from the first-person view to the QTE view.</summary>
    public float prePartTime = 1.2f;
    /// <summary>The zoomed approach, which cuts at once and only settles the camera.</summary>
    public float newQTEPreparationTime = 0.8f;
    /// <summary>The tap duel.</summary>
    public float part1Time = 3f;
    /// <summary>The duel against a predator that one shot cannot kill: a bar that stays full, and no hope.</summary>
    public float notEnoughDmgPartTime = 2f;
    /// <summary>The aim marker's smoothing time in the unzoomed approach.</summary>
    public float aimFollowDamp = 0.2f;
    public float successPartTime = 1.6f;
    public float successNextQteTime = 1.2f;
    public float deathPartTime = 1.8f;
    /// <summary>Where in the endings the shot goes off, and where the won one hands the view back.</summary>
    public float shotMoment = 0.15f, switchMoment = 0.55f;
    public float prePartCamSwitchFov = 55f;
    public float prePartEndCamFov = 50f;
    /// <summary>How far the Enemy timeline runs while a QTE holds it.</summary>
    public float qteEnemySlow = 0.02f;
    public const float Part1Slow = 0.01f;
    /// <summary>A hunter that would arrive within this many seconds after a win is fought straight away.</summary>
    public float timeToNextQTE = 0.5f;

    /// <summary>The pause between a passed duel and the shot, which the sequence holds but does not run.</summary>
    public float breakPartTime = 0.6f, breakPartFovZoomAmount = -6f, breakPartProgressBarEndSize = 1.3f;
    /// <summary>The QTEPart2 timeline's pace for enemies during that pause.</summary>
    public float breakPartSlow = 0.1f;
    public readonly CurveAnimSimple breakPartProgressBarFill = new() { duration = 0.4f }, breakPartTimeSlow = new() { duration = 0.5f },
        breakPartProgressBarSize = new() { duration = 0.5f }, breakPartAimSize = new() { duration = 0.5f, curve = Engine.Maths.Curve.Linear(0f, 1f, 1f, 1.4f) },
        breakPartFov = new() { duration = 0.5f }, part1CamPosMotion = new() { duration = 0.5f };

    /// <summary>Restarts the curve timers the asset keeps; every approach and re-aim does so as it starts.</summary>
    public void Reset()
    {
        foreach (var curve in new[] { breakPartProgressBarFill, breakPartTimeSlow, breakPartProgressBarSize, breakPartAimSize, breakPartFov, part1CamPosMotion })
            curve.Reset();
    }
}
