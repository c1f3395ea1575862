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
    public float successPartTime = 1.6f;
    public float successNextQteTime = 1.2f;
    public float deathPartTime = 1.8f;
    /// <summary>Where in the success and death endings the shot goes off.</summary>
    public float shotMoment = 0.15f;
    public float prePartCamSwitchFov = 55f;
    public float prePartEndCamFov = 50f;
    /// <summary>How far the Enemy timeline runs while a QTE holds it.</summary>
    public float qteEnemySlow = 0.02f;
    public const float Part1Slow = 0.01f;
    /// <summary>A hunter that would arrive within this many seconds after a win is fought straight away.</summary>
    public float timeToNextQTE = 0.5f;

    /// <summary>The curve timers restart at every approach; this asset keeps none.</summary>
    public void Reset() { }
}
