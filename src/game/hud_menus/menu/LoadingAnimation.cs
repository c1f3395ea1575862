using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>
/// A loading indicator that turns in steps: every <see cref="frequency"/> seconds its circles turn on by
/// <see cref="stepRotation"/> degrees. It counts on the unscaled clock, so it turns on while the game's time stands.
/// </summary>
public sealed class LoadingAnimation : Component
{
    public Transform? circles;
    public float frequency = 0.1f;
    public float stepRotation = -30f;
    public float angle;
    public double lastRealTime;

    public override void OnUpdate()
    {
        if (Time.Now - lastRealTime <= frequency) return;
        angle += stepRotation;
        if (circles is not null) circles.LocalRotation = Angles.FromEuler(new System.Numerics.Vector3(0f, 0f, angle));
        lastRealTime = Time.Now;
    }

    protected override void OnDisabled() => StopAllRoutines();
}
