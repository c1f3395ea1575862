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

    // Each part prediction takes the speed at the part's start, its length, its phase, the extra look-around and an
    // offset: the reaction time left while reacting, else the time already spent when a phase ended inside the part
    // and the rest of it is predicted again in the next phase.

    /// <summary>A straight part of a leg.</summary>
    public TimeData GetForwardTimeData(float v0, float d, AlertState phase, float additionalAlertCooldown, float offset)
    {
        if (d <= 0f) return Nothing(phase, v0, offset);
        switch (phase)
        {
            case AlertState.Reaction:
            {
                var reaction = GetForwardReactionTimeData(v0, d, offset);
                return reaction.end ? GetForwardTimeData(v0, d - reaction.distance, AlertState.Deaccelerate, additionalAlertCooldown, offset)
                    : new TimeData(AlertState.Reaction, reaction.time, reaction.v);
            }
            case AlertState.Deaccelerate:
                return Stop(v0, d, additionalAlertCooldown, offset, out var rest, out var standing)
                    ?? GetForwardTimeData(0f, rest, AlertState.Accelerate, additionalAlertCooldown, standing);
            case AlertState.Accelerate:
            {
                var g = (RunSpeed * RunSpeed - v0 * v0) / (2f * Acceleration);
                if (d < g)
                {
                    var t = GetTimeFromAcceleration(d, v0, Acceleration);
                    return new TimeData(AlertState.Accelerate, t + offset, v0 + t * Acceleration);
                }
                return new TimeData(AlertState.Run, GetTimeFromAcceleration(g, v0, Acceleration) + (d - g) / RunSpeed + offset, 0f);
            }
            default:
                return new TimeData(AlertState.Run, d / RunSpeed + offset, 0f);
        }
    }

    /// <summary>The exit half of a turn, where the enemy speeds up out of the curve.</summary>
    public TimeData GetStartTurnTimeData(float v0, float d, Point.TurnData turnData, AlertState phase, float additionalAlertCooldown, float offset)
    {
        if (d <= 0f) return Nothing(phase, v0, offset);
        switch (phase)
        {
            case AlertState.Reaction:
            {
                var reaction = GetStartTurnReactionTimeData(v0, d, turnData, offset);
                return reaction.end ? GetStartTurnTimeData(reaction.v, d - reaction.distance, turnData, AlertState.Deaccelerate, additionalAlertCooldown, offset)
                    : new TimeData(AlertState.Reaction, reaction.time, reaction.v);
            }
            case AlertState.Deaccelerate:
                return Stop(v0, d, additionalAlertCooldown, offset, out var rest, out var standing)
                    ?? GetStartTurnTimeData(0f, rest, turnData, AlertState.Accelerate, additionalAlertCooldown, standing);
            case AlertState.Accelerate:
            {
                var a = GetTurnAcceleration(d, v0, RunSpeed, out var higher);
                var t = GetTimeFromAcceleration(d, v0, a);
                // Higher: the run speed is not reached within the half.
                return higher ? new TimeData(AlertState.Accelerate, t + offset, v0 + a * t) : new TimeData(AlertState.Run, t + offset, 0f);
            }
            default:
                return new TimeData(AlertState.Run, GetTimeFromSpeed(d, RunSpeed * turnData.turnSpeedMuliplier, RunSpeed) + offset, 0f);
        }
    }

    /// <summary>The entry half of a turn, where the enemy slows into the curve.</summary>
    public TimeData GetEndTurnTimeData(float v0, float d, Point.TurnData turnData, AlertState phase, float additionalAlertCooldown, float offset)
    {
        if (d <= 0f) return Nothing(phase, v0, offset);
        switch (phase)
        {
            case AlertState.Reaction:
            {
                var reaction = GetEndTurnReactionTimeData(v0, d, turnData, offset);
                return reaction.end ? GetEndTurnTimeData(reaction.v, d - reaction.distance, turnData, AlertState.Deaccelerate, additionalAlertCooldown, offset)
                    : new TimeData(AlertState.Reaction, reaction.time, reaction.v);
            }
            case AlertState.Deaccelerate:
                return Stop(v0, d, additionalAlertCooldown, offset, out var rest, out var standing)
                    ?? GetEndTurnTimeData(0f, rest, turnData, AlertState.Accelerate, additionalAlertCooldown, standing);
            case AlertState.Accelerate:
            {
                // Paced to reach the run at the turn's end.
                var a = GetTurnAcceleration(turnData.DistSecondHalf + d, v0, RunSpeed);
                var t = GetTimeFromAcceleration(d, v0, a);
                return new TimeData(AlertState.Accelerate, t + offset, v0 + a * t);
            }
            default:
                return new TimeData(AlertState.Run, GetTimeFromSpeed(d, RunSpeed * turnData.turnSpeedMuliplier, RunSpeed) + offset, 0f);
        }
    }

    /// <summary>The piece of a straight part walked until the reaction ends, and whether it ends inside the part.</summary>
    public static ReactionTimeData GetForwardReactionTimeData(float v0, float d, float reactionTime) =>
        d < v0 * reactionTime ? new ReactionTimeData(d / v0, 0f, v0, false) : new ReactionTimeData(reactionTime, v0 * reactionTime, v0, true);

    /// <summary>The piece of a turn's exit half walked until the reaction ends: the calm enemy speeds up to its walk.</summary>
    public ReactionTimeData GetStartTurnReactionTimeData(float v0, float d, Point.TurnData turnData, float reactionTime) =>
        TurnReaction(v0, d, reactionTime, GetTurnAcceleration(turnData.DistSecondHalf, WalkSpeed * turnData.turnSpeedMuliplier, WalkSpeed), WalkSpeed);

    /// <summary>The piece of a turn's entry half walked until the reaction ends: the calm enemy slows to its turn speed.</summary>
    public ReactionTimeData GetEndTurnReactionTimeData(float v0, float d, Point.TurnData turnData, float reactionTime) =>
        TurnReaction(v0, d, reactionTime, GetTurnAcceleration(turnData.DistFirstHalf, WalkSpeed, WalkSpeed * turnData.turnSpeedMuliplier), WalkSpeed * turnData.turnSpeedMuliplier);

    static ReactionTimeData TurnReaction(float v0, float d, float reactionTime, float a, float calmEnd)
    {
        var r = v0 > 0f ? reactionTime * reactionTime * a / 2f + v0 * reactionTime : 0f;
        return d < r ? new ReactionTimeData(GetTimeFromSpeed(d, v0, calmEnd), 0f, calmEnd, false)
            : new ReactionTimeData(reactionTime, r, v0 + a * reactionTime, true);
    }

    /// <summary>
    /// The stop, alike in every kind of part: slowing at half the acceleration, then standing for the look-around.
    /// Null when the part goes on past the stop; <paramref name="rest"/> is then run up from standing, the time so far
    /// carried in <paramref name="standing"/>.
    /// </summary>
    TimeData? Stop(float v0, float d, float additionalAlertCooldown, float offset, out float rest, out float standing)
    {
        var stop = v0 * v0 / Acceleration;
        var stopT = v0 == 0f ? 0f : 2f * stop / v0;
        rest = d - stop;
        standing = GetAlertCooldown(additionalAlertCooldown) + stopT + offset;
        if (d < stop)
        {
            var t = GetTimeFromAcceleration(d, v0, -Acceleration / 2f);
            return new TimeData(AlertState.Deaccelerate, t + offset, v0 - t * Acceleration / 2f);
        }
        return d == stop ? new TimeData(AlertState.Accelerate, standing, 0f) : null;
    }

    // A part of no length (a leg shorter than its turns) takes no time of its own; only time already spent carries.
    static TimeData Nothing(AlertState phase, float v0, float offset) =>
        new(phase, offset > 0f && phase != AlertState.Reaction ? offset : 0f, v0);
}
