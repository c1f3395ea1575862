namespace Farlane.Enemies;

public sealed partial class AlertRoute
{
    // The planner asks for the speeds many times a pass; they are worked out once a frame.
    float cachedRunSpeed, cachedWalkSpeed;
    long lastCachedRunFrame = -1, lastCachedWalkFrame = -1;

    public float RunSpeed
    {
        get
        {
            if (lastCachedRunFrame != Farlane.Engine.Time.FrameCount)
            {
                cachedRunSpeed = enemy.enemyAnimator is { } animator ? enemy.GetWorldSpeed(animator.runSpeed) : 0f;
                lastCachedRunFrame = Farlane.Engine.Time.FrameCount;
            }
            return cachedRunSpeed;
        }
    }

    public float WalkSpeed
    {
        get
        {
            if (lastCachedWalkFrame != Farlane.Engine.Time.FrameCount)
            {
                cachedWalkSpeed = enemy.enemyAnimator is { } animator ? enemy.GetWorldSpeed(animator.walkSpeed) : 0f;
                lastCachedWalkFrame = Farlane.Engine.Time.FrameCount;
            }
            return cachedWalkSpeed;
        }
    }

    public float Acceleration => GetWorldValue(enemy.acceleration);

    public float RunAnimationSpeed => enemy.enemyAnimator?.runSpeed ?? 0f;

    public float GetWorldValue(float param) => (enemy.enemyAnimator?.animationMultiplier ?? 0f) * param * enemy.GetSpeedModificator();

    public float GetAnimatoinSpeed(float v)
    {
        if (enemy.enemyAnimator is not { } animator) return 0f;
        var multiplier = v <= WalkSpeed ? animator.walkAnimationMultiplier : animator.animationMultiplier;
        return v / (multiplier * enemy.GetSpeedModificator());
    }

    public static float GetAcceleration(float v0, float vEnd, float t) => (vEnd - v0) / t;

    public float GetAlertCooldown(float additionalAlertCooldown) => enemy.stats.alertCooldown + additionalAlertCooldown;

    public static float GetTimeFromSpeed(float s, float v0, float vEnd) => v0 + vEnd == 0f ? 0f : 2f * s / (v0 + vEnd);

    public static float GetDistance(float v0, float vEnd, float a) => (vEnd * vEnd - v0 * v0) / (2f * a);

    public float GetTurnAcceleration(float s, float v0, float vEnd) => GetTurnAcceleration(s, v0, vEnd, out _);

    /// <summary>The rate that changes the speed over <paramref name="s"/>, at most the enemy's own acceleration.</summary>
    public float GetTurnAcceleration(float s, float v0, float vEnd, out bool higherThanAcceleration)
    {
        var t = GetTimeFromSpeed(s, v0, vEnd);
        var needed = t == 0f ? float.PositiveInfinity : (vEnd - v0) / t;
        higherThanAcceleration = needed > Acceleration;
        return MathF.Min(Acceleration, needed);
    }

    /// <summary>The earliest time, not before now, to cover <paramref name="s"/> from <paramref name="v0"/> at a constant <paramref name="a"/>.</summary>
    public static float GetTimeFromAcceleration(float s, float v0, float a)
    {
        if (a == 0f) return v0 > 0f ? s / v0 : 0f;
        var d = 8f * a * s + 4f * v0 * v0;
        if (d < 0f) return 0f;
        if (d == 0f) return -v0 / a;
        var t1 = (-2f * v0 - MathF.Sqrt(d)) / (2f * a);
        var t2 = (-2f * v0 + MathF.Sqrt(d)) / (2f * a);
        if (t1 < 0f) return t2;
        return t2 < 0f || t1 < t2 ? t1 : t2;
    }

    /// <summary>
    /// One part of a leg from speed <paramref name="v0"/> over <paramref name="d"/> metres in <paramref name="phase"/>.
    /// The offset is the reaction time left while reacting; when a phase ends inside the part, the rest is predicted in
    /// the next phase, carrying the time already spent.
    /// </summary>
    TimeData Predict(SegmentType type, float v0, float d, AlertState phase, Point.TurnData? turn, float offset)
    {
        if (d <= 0f) return new TimeData(phase, offset > 0f && phase != AlertState.Reaction ? offset : 0f, v0);
        var m = turn?.turnSpeedMuliplier ?? 1f;
        switch (phase)
        {
            case AlertState.Reaction:
                return type switch
                {
                    SegmentType.Forward => d < v0 * offset ? new TimeData(AlertState.Reaction, d / v0, v0)
                        : Predict(type, v0, d - v0 * offset, AlertState.Deaccelerate, turn, offset),
                    SegmentType.FirstTurn => TurnReaction(type, v0, d, turn!, offset, GetTurnAcceleration(turn!.DistSecondHalf, WalkSpeed * m, WalkSpeed), WalkSpeed),
                    _ => TurnReaction(type, v0, d, turn!, offset, GetTurnAcceleration(turn!.DistFirstHalf, WalkSpeed, WalkSpeed * m), WalkSpeed * m),
                };
            case AlertState.Deaccelerate:
            {
                var stop = v0 * v0 / Acceleration;
                var stopT = v0 == 0f ? 0f : 2f * stop / v0;
                if (d < stop)
                {
                    var t = GetTimeFromAcceleration(d, v0, -Acceleration / 2f);
                    return new TimeData(AlertState.Deaccelerate, t + offset, v0 - t * Acceleration / 2f);
                }
                var standing = GetAlertCooldown(additionalAlertCooldown) + stopT + offset;
                return d == stop ? new TimeData(AlertState.Accelerate, standing, 0f) : Predict(type, 0f, d - stop, AlertState.Accelerate, turn, standing);
            }
            case AlertState.Accelerate:
                switch (type)
                {
                    case SegmentType.Forward:
                    {
                        var g = (RunSpeed * RunSpeed - v0 * v0) / (2f * Acceleration);
                        if (d < g)
                        {
                            var t = GetTimeFromAcceleration(d, v0, Acceleration);
                            return new TimeData(AlertState.Accelerate, t + offset, v0 + t * Acceleration);
                        }
                        return new TimeData(AlertState.Run, GetTimeFromAcceleration(g, v0, Acceleration) + (d - g) / RunSpeed + offset, 0f);
                    }
                    case SegmentType.FirstTurn:
                    {
                        var a = GetTurnAcceleration(d, v0, RunSpeed, out var higher);
                        var t = GetTimeFromAcceleration(d, v0, a);
                        return higher ? new TimeData(AlertState.Accelerate, t + offset, v0 + a * t) : new TimeData(AlertState.Run, t + offset, 0f);
                    }
                    default:
                    {
                        var a = GetTurnAcceleration(turn!.DistSecondHalf + d, v0, RunSpeed);
                        var t = GetTimeFromAcceleration(d, v0, a);
                        return new TimeData(AlertState.Accelerate, t + offset, v0 + a * t);
                    }
                }
            default:
                return type == SegmentType.Forward ? new TimeData(AlertState.Run, d / RunSpeed + offset, 0f)
                    : new TimeData(AlertState.Run, GetTimeFromSpeed(d, RunSpeed * m, RunSpeed) + offset, 0f);
        }
    }

    /// <summary>The reaction in a turn's half: the calm enemy keeps its turn speeds until the reaction ends.</summary>
    TimeData TurnReaction(SegmentType type, float v0, float d, Point.TurnData turn, float offset, float a, float calmEnd)
    {
        var r = v0 > 0f ? offset * offset * a / 2f + v0 * offset : 0f;
        return d < r ? new TimeData(AlertState.Reaction, GetTimeFromSpeed(d, v0, calmEnd), calmEnd)
            : Predict(type, v0 + a * offset, d - r, AlertState.Deaccelerate, turn, offset);
    }
}
