using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>
/// A death on land: the knees give, the body topples over a point on the ground beside its feet, strikes the
/// ground hard, rocks once and lies still. The fallen body is laid on the ground by skinning the creature's own mesh,
/// so no part of it sinks below the ground and the corpse does not float above it.
/// </summary>
internal sealed class Fall
{
    /// <summary>The share of the clip spent buckling before the topple.</summary>
    const float Buckle = 0.18f;
    /// <summary>The knees' give, as a share of the hip height.</summary>
    const float KneeGive = 0.12f;
    /// <summary>Degrees of topple while the legs still hold.</summary>
    const float Stagger = 7f;
    /// <summary>How far past lying the body rolls as it strikes, in degrees, before it settles back.</summary>
    const float Rebound = 6f;
    const float ReboundSeconds = 0.55f;
    const float DeathCryAt = 0.04f;
    const float ClearedShare = 0.92f;
    /// <summary>The most a bone is let down to reach the ground once the body lies, in degrees.</summary>
    const float MostLaid = 70f;
    /// <summary>The most the bones of a neck are bent on average to bring the head down to the ground, in degrees.</summary>
    const float MostBentNeck = 60f;
    /// <summary>The steps in which a neck's bend is tried, in degrees.</summary>
    const float NeckStep = 5f;
    /// <summary>Halvings of the search for each bone's angle: to a fiftieth of a degree.</summary>
    const int LaySteps = 12;
    /// <summary>The share of the clip after the strike over which the slack head and limbs come to rest.</summary>
    const float LayShare = 0.3f;

    readonly Frame frame;
    readonly Ground ground;
    readonly Vector3 axis;
    readonly float angle;
    readonly Vector3 pivot;
    readonly Action<Pose, float>? limbs;
    readonly float headSlump;
    readonly int[] laid;
    readonly bool neck;
    float? gap;
    float[]? layAngles;

    /// <summary>
    /// A fall about <paramref name="axis"/> (model space) by <paramref name="angle"/> degrees, over the ground point
    /// <paramref name="pivot"/>, striking at <paramref name="impact"/> of <paramref name="length"/> seconds.
    /// <paramref name="limbs"/> folds the legs and arms as the body goes, given the pose and the fall's progress.
    /// <paramref name="headSlump"/> is how far the head sags once down, against a grazer's or a hunter's; a body
    /// that lands on its back keeps its head on the line of the back, where a sagging head would prop it up.
    /// Once down, each bone of <paramref name="laid"/> in turn (the neck and head when none are given) sinks until
    /// the skin it carries meets the ground: a dead head or leg rests on the ground, never held stiffly above it
    /// by a body thicker than itself.
    /// </summary>
    public Fall(Frame frame, Ground ground, Vector3 axis, float angle, Vector3 pivot, float length, float impact, Action<Pose, float>? limbs, float headSlump = 1f, int[]? laid = null)
    {
        this.headSlump = headSlump;
        neck = laid is null;
        this.laid = Array.FindAll(laid ?? [frame.Neck, frame.UpperNeck, frame.Head], bone => bone >= 0);
        this.frame = frame;
        this.ground = ground;
        this.axis = Vector3.Normalize(axis);
        this.angle = angle;
        this.pivot = pivot;
        this.limbs = limbs;
        Length = length;
        Impact = impact * length;
    }

    public float Length { get; }

    /// <summary>Seconds into the clip at which the body strikes the ground.</summary>
    public float Impact { get; }

    public IEnumerable<(float, CreatureCue, float)> Cues =>
        [(DeathCryAt, CreatureCue.DeathSound, 1f), (Impact, CreatureCue.ShakeDeath, 1f), (ClearedShare * Length, CreatureCue.DestroyDino, 1f)];

    /// <summary>The same cues without the clearing: a corpse that something else takes away.</summary>
    public IEnumerable<(float, CreatureCue, float)> KeptCues => [.. Cues.Where(cue => cue.Item2 != CreatureCue.DestroyDino)];

    public void Motion(Pose pose, float t)
    {
        layAngles ??= LayAngles(pose);
        gap ??= GapAtImpact(pose);
        Shape(pose, t);
        var topple = Progress(t);
        pose.MoveHips(new Vector3(0f, -gap.Value * topple * topple, 0f));
        var lowest = ground.Lowest(pose);
        if (t >= Impact || lowest < 0f) pose.MoveHips(new Vector3(0f, -lowest, 0f));
    }

    float GapAtImpact(Pose pose)
    {
        Shape(pose, Impact);
        var lowest = ground.Lowest(pose);
        pose.Reset();
        return lowest;
    }

    /// <summary>
    /// How far each laid bone must sink, in the order given, for the skin it carries to come down to the lowest
    /// point of the rest of the lying body; a bone already resting there keeps its angle. A neck bends as one.
    /// </summary>
    float[] LayAngles(Pose pose)
    {
        var angles = new float[laid.Length];
        layAngles = angles;
        if (neck) LayNeck(pose, angles);
        else LayEach(pose, angles);
        pose.Reset();
        return angles;
    }

    void LayEach(Pose pose, float[] angles)
    {
        for (var i = 0; i < laid.Length; i++)
        {
            float Gap(float degrees)
            {
                angles[i] = degrees;
                pose.Reset();
                Shape(pose, Length);
                var (part, rest) = ground.Lowest(pose, laid[i]);
                return part - rest;
            }
            angles[i] = Lay(Gap, MostLaid);
        }
    }

    // A head held up by a broad trunk cannot reach the ground by bending at one joint without folding at it, so every
    // bone of the neck bends by the same angle until the head meets the ground the trunk lies on, the neck curving.
    // Bent too far a neck curls the head back up, so the bend is tried in steps and the first that reaches is refined.
    // A short neck over a shell that props the body high curls its head back before it reaches, bent evenly: it bends
    // most at its root instead, by as much in all, the head hanging nearly straight from it, which reaches further
    // down. A head that never reaches takes the bend that brings it lowest.
    void LayNeck(Pose pose, float[] angles)
    {
        if (laid.Length == 0) return;
        var share = 1f;
        float Gap(float degrees)
        {
            for (var i = 0; i < angles.Length; i++) angles[i] = degrees * MathF.Pow(share, i);
            pose.Reset();
            Shape(pose, Length);
            var (part, rest) = ground.Lowest(pose, laid[^1], laid[0]);
            return part - rest;
        }
        var (lowest, best, bestShare) = (Gap(0f), 0f, 1f);
        if (lowest <= Resting)
        {
            Array.Fill(angles, 0f);
            return;
        }
        foreach (var tried in NeckShares)
        {
            share = tried;
            var shares = 0f;
            for (var i = 0; i < angles.Length; i++) shares += MathF.Pow(share, i);
            var most = MostBentNeck * angles.Length / shares;
            for (var degrees = NeckStep; degrees <= most; degrees += NeckStep)
            {
                var gap = Gap(degrees);
                if (gap <= 0f)
                {
                    Gap(Lay(bend => Gap(degrees - NeckStep + bend), NeckStep) + degrees - NeckStep);
                    return;
                }
                if (gap < lowest) (lowest, best, bestShare) = (gap, degrees, share);
            }
        }
        share = bestShare;
        Gap(best);
    }

    /// <summary>
    /// The neck's bends in the order tried, each as the share of a bone's bend that the next bone toward the head
    /// takes: even along the neck, then halving toward the head.
    /// </summary>
    static readonly float[] NeckShares = [1f, 0.5f];

    /// <summary>How near the ground a laid part counts as resting on it.</summary>
    float Resting => 0.005f * frame.HipHeight;

    /// <summary>
    /// The least angle, to <paramref name="most"/>, at which the gap closes: 0 when it is closed already. What
    /// cannot reach the ground within the bend a body allows sinks as far as it may.
    /// </summary>
    float Lay(Func<float, float> gap, float most)
    {
        if (gap(0f) <= Resting) return 0f;
        if (gap(most) > 0f) return most;
        float low = 0f, high = most;
        for (var step = 0; step < LaySteps; step++)
        {
            var middle = 0.5f * (low + high);
            if (gap(middle) > 0f) low = middle;
            else high = middle;
        }
        return high;
    }

    /// <summary>0 standing, 1 lying: how far the topple has gone, speeding up as a falling body does.</summary>
    float Progress(float t)
    {
        var start = Buckle * Length;
        if (t <= start) return 0f;
        var u = Math.Clamp((t - start) / (Impact - start), 0f, 1f);
        return u * u;
    }

    void Shape(Pose pose, float t)
    {
        var f = frame;
        var give = Moves.Ease(t, 0f, Buckle * Length);
        var topple = Progress(t);
        var struck = t >= Impact ? Moves.Flinch(t - Impact, ReboundSeconds) : 0f;
        var degrees = Stagger * give + (angle - Stagger * MathF.Sign(angle)) * topple + Rebound * MathF.Sign(angle) * struck;
        pose.MoveHips(new Vector3(0f, -KneeGive * f.HipHeight * give * (1f - topple), 0f));
        var turn = Quaternion.CreateFromAxisAngle(axis, degrees * Pose.DegToRad);
        var hips = pose.Position(f.Hips);
        pose.Turn(f.Hips, turn);
        pose.MoveHips(pivot + Vector3.Transform(hips - pivot, turn) - hips);
        var lag = topple * (1f - Moves.Ease(t, Impact, Impact + 0.2f * Length));
        var slump = Moves.Ease(t, Impact, Impact + 0.25f * Length);
        pose.Droop(f.Neck, -14f * lag + 10f * slump * headSlump);
        pose.Droop(f.UpperNeck, -6f * lag + 6f * slump * headSlump);
        pose.Droop(f.Head, -6f * lag + 6f * slump * headSlump);
        Moves.Jaw(pose, f, 4f + 10f * Moves.Ease(t, Impact, Impact + 0.3f * Length));
        foreach (var bone in f.Tail) pose.Droop(bone, (-10f * lag + 8f * slump) / f.Tail.Length);
        if (f.Tail.Length > 0) Moves.Curl(pose, f.Tail, 0f, 18f * topple);
        // The feet hold the ground until the body is well over, so it pivots on them rather than floating off them.
        var start = Buckle * Length;
        var hold = 1f - Moves.Ease(t, start + 0.4f * (Impact - start), Impact);
        if (hold > 0f) Moves.PlantAll(pose, f);
        limbs?.Invoke(pose, 1f - hold);
        if (layAngles is null) return;
        var lay = Moves.Ease(t, Impact, Impact + LayShare * Length);
        for (var i = 0; i < laid.Length; i++) pose.Droop(laid[i], layAngles[i] * lay);
    }
}
