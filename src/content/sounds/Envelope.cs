namespace Farlane.Content.Sounds;

/// <summary>Gains over time in seconds, for <see cref="Signal.Shape"/>.</summary>
public static class Envelope
{
    /// <summary>Falls by e every <paramref name="tau"/> seconds from <paramref name="at"/>; silent before it.</summary>
    public static Func<double, double> Decay(double tau, double at = 0) =>
        t => t < at ? 0 : Math.Exp(-(t - at) / tau);

    /// <summary>A rise over <paramref name="attack"/> seconds, then the decay; the rise is a quarter sine, so it never clicks.</summary>
    public static Func<double, double> Strike(double attack, double tau, double at = 0) =>
        t => t < at ? 0 : t < at + attack ? Math.Sin((t - at) / attack * Math.PI / 2) : Math.Exp(-(t - at - attack) / tau);

    /// <summary>
    /// Attack, decay and release are straight lines; the note is held at <paramref name="sustain"/> until
    /// <paramref name="hold"/> seconds, then released.
    /// </summary>
    public static Func<double, double> Adsr(double attack, double decay, double sustain, double hold, double release) => t =>
    {
        if (t < 0) return 0;
        var level = t < attack ? t / attack : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay : sustain;
        if (t < hold) return level;
        var held = hold < attack ? hold / attack : hold < attack + decay ? 1 - (1 - sustain) * (hold - attack) / decay : sustain;
        return Math.Max(0, held * (1 - (t - hold) / release));
    };

    /// <summary>A smooth hump from silence up and back to silence over <paramref name="start"/>..<paramref name="end"/>.</summary>
    public static Func<double, double> Swell(double start, double end, double peakAt = 0.5) => t =>
    {
        if (t <= start || t >= end) return 0;
        var x = (t - start) / (end - start);
        var phase = x < peakAt ? x / peakAt * 0.5 : 0.5 + (x - peakAt) / (1 - peakAt) * 0.5;
        return 0.5 - 0.5 * Math.Cos(2 * Math.PI * phase);
    };

    /// <summary>Glides from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/> along an exponential (even in pitch).</summary>
    public static Func<double, double> Glide(double from, double to, double seconds, double at = 0) => t =>
    {
        var x = Math.Clamp((t - at) / seconds, 0, 1);
        return from * Math.Pow(to / from, x);
    };

    /// <summary>Passes through the (time, value) keys with straight lines, holding the ends.</summary>
    public static Func<double, double> Keys(params (double T, double Value)[] keys) => t =>
    {
        if (t <= keys[0].T) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (t < keys[i].T)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        return keys[^1].Value;
    };
}
