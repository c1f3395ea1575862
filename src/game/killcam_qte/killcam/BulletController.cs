using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// An earlier flying bullet: it follows its speed curve for the curve's time, then flies on at the last speed, and
/// tells its state machine when it is a few metres short. The travelled path ends the flight, even when the target
/// has moved. Nothing in the game flies it.
/// </summary>
public sealed class BulletController : Component
{
    public const string DistTrigger = "Dist";
    public const string StartTrigger = "StartBulletCam";

    public Curve speedCurve = Curve.Constant(1f);
    public Animator? bulletAnimator;
    public float maxSpeed = 10f;
    public float curveTime = 3f;
    public float dist = 3f;
    public Vector3 targetPos;
    public float currentDistance;
    public float overallDistance;
    public float currentSpeed;

    public void Move(Vector3 point)
    {
        targetPos = point;
        overallDistance = Vector3.Distance(Transform.Position, point);
        currentDistance = 0f;
        StartRoutine(Fly());
    }

    public void StartAnimation() => bulletAnimator?.SetTrigger(StartTrigger);

    IEnumerator Fly()
    {
        for (var t = 0f; t < curveTime;)
        {
            var dt = Time.Delta;
            currentSpeed = speedCurve.Evaluate(t / curveTime) * maxSpeed;
            Advance(dt);
            t += dt;
            yield return null;
        }
        while (currentDistance < overallDistance - dist)
        {
            Advance(Time.Delta);
            yield return null;
        }
        bulletAnimator?.SetTrigger(DistTrigger);
        while (currentDistance < overallDistance)
        {
            Advance(Time.Delta);
            yield return null;
        }
    }

    void Advance(float dt)
    {
        var step = currentSpeed * dt;
        // A bullet that stands on its point has no way to go, but its path still counts the step.
        var way = targetPos - Transform.Position;
        if (way.LengthSquared() > 0f) Transform.Position += Vector3.Normalize(way) * step;
        currentDistance += step;
    }
}
