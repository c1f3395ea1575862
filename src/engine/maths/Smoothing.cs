using System.Numerics;

namespace Farlane.Engine.Maths;

/// <summary>Critically damped springs: a value follows a moving target without overshoot, arriving in about the given time.</summary>
public static class Smoothing
{
    /// <summary>One step of <paramref name="seconds"/> toward <paramref name="target"/>, keeping the spring's <paramref name="velocity"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float maxSpeed, float seconds)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * seconds;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var goal = current - change;
        var temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;
        // Never pass the target: a spring that would overshoot lands on it and stops.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float seconds)
    {
        var x = SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, maxSpeed, seconds);
        var y = SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, maxSpeed, seconds);
        var z = SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, maxSpeed, seconds);
        return new Vector3(x, y, z);
    }
}
