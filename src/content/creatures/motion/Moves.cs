namespace Farlane.Content.Creatures;

/// <summary>The pieces every plan's motion is made of: breath, a lagging tail, a steady head, planted feet.</summary>
internal static class Moves
{
    const float Tau = MathF.PI * 2f;

    /// <summary>The chest lifts and the back arches a little as the lungs fill; <paramref name="depth"/> in degrees.</summary>
    public static void Breathe(Pose pose, Frame f, float t, float period, float depth)
    {
        var fill = MathF.Sin(Tau * t / period);
        pose.Turn(f.Spine, -0.4f * depth * fill);
        pose.Turn(f.Chest, -depth * fill);
    }

    /// <summary>
    /// A wave running down a chain, each bone a little later and wider than the one before: a tail that follows
    /// the body rather than leading it. Degrees of yaw at the tip; the lag is the share of a cycle per bone.
    /// </summary>
    public static void Wave(Pose pose, int[] chain, float t, float period, float amplitude, float lag, float pitch = 0f)
    {
        for (var i = 0; i < chain.Length; i++)
        {
            var reach = (i + 1f) / chain.Length;
            var swing = amplitude * reach * MathF.Sin(Tau * (t / period - lag * i)) / chain.Length * 2f;
            pose.Turn(chain[i], pitch / chain.Length, swing);
        }
    }

    /// <summary>Curls a chain evenly: degrees of pitch (+ down) and yaw (+ right) over its whole length.</summary>
    public static void Curl(Pose pose, int[] chain, float pitch, float yaw)
    {
        foreach (var bone in chain) pose.Turn(bone, pitch / chain.Length, yaw / chain.Length);
    }

    /// <summary>Holds the head at its rest bearing turned by a look, whatever the neck and body do beneath it.</summary>
    public static void SteadyHead(Pose pose, Frame f, float pitch, float yaw, float roll = 0f) =>
        pose.Hold(f.Head, Pose.Degrees(pitch, yaw, roll));

    /// <summary>Bends the neck so the head rises (+) or drops, shared between its bones.</summary>
    public static void Neck(Pose pose, Frame f, float pitch, float yaw = 0f)
    {
        if (f.UpperNeck < 0) { pose.Turn(f.Neck, pitch, yaw); return; }
        pose.Turn(f.Neck, 0.6f * pitch, 0.5f * yaw);
        pose.Turn(f.UpperNeck, 0.4f * pitch, 0.5f * yaw);
    }

    public static void PlantAll(Pose pose, Frame f)
    {
        foreach (var leg in f.Legs) Footwork.Plant(pose, leg);
    }

    /// <summary>Opens the jaw by degrees: it drops as it turns nose-down about the model's X.</summary>
    public static void Jaw(Pose pose, Frame f, float degrees) => pose.Turn(f.Jaw, degrees);

    /// <summary>A quick rise and slower fall, 0 before <paramref name="start"/>, 1 at <paramref name="peak"/>, 0 again by <paramref name="end"/>.</summary>
    public static float Pulse(float t, float start, float peak, float end)
    {
        if (t <= start || t >= end) return 0f;
        return t < peak ? Footwork.Smooth((t - start) / (peak - start)) : 1f - Footwork.Smooth((t - peak) / (end - peak));
    }

    /// <summary>0 before <paramref name="start"/>, easing to 1 by <paramref name="end"/>.</summary>
    public static float Ease(float t, float start, float end) => Footwork.Smooth((t - start) / (end - start));

    /// <summary>A flinch: a spring struck at 0 that rings down, 1 at its first swing, by <paramref name="settle"/> seconds still.</summary>
    public static float Flinch(float t, float settle)
    {
        if (t <= 0f || t >= settle) return 0f;
        var u = t / settle;
        return MathF.Sin(MathF.PI * 2.5f * MathF.Sqrt(u)) * (1f - u) * (1f - u) * 1.35f;
    }

    public static float Sin(float t, float period, float phase = 0f) => MathF.Sin(Tau * (t / period + phase));
}
