namespace Farlane.Content.Sounds;

/// <summary>
/// The last stage of every sound: levels it so the set sits together, keeps it under full scale and fades the ends
/// of a one-shot. Level is the loudest short window's RMS, which is what the ear compares between short sounds.
/// </summary>
public static class Mastering
{
    /// <summary>The highest peak any sound may reach: a decibel under full scale, room for the mixer's sums.</summary>
    public const float Ceiling = 0.89f;

    /// <summary>Below this nothing is heard, only headroom wasted and the cone pushed off centre. Loops take theirs
    /// out round the circle when they are drawn, where a filter here would open a seam.</summary>
    const double Subsonic = 22;

    const double WindowSeconds = 0.05;
    const double OneShotFadeIn = 0.0015;
    const double OneShotFadeOut = 0.03;

    public static void Finish(Stereo sound, SoundUse use, double levelDb)
    {
        if (use == SoundUse.OneShot)
        {
            sound.Left.HighPass(Subsonic).Fade(OneShotFadeIn, OneShotFadeOut);
            if (!sound.IsMono) sound.Right.HighPass(Subsonic).Fade(OneShotFadeIn, OneShotFadeOut);
        }
        var loudest = Math.Max(LoudestWindow(sound.Left), sound.IsMono ? 0 : LoudestWindow(sound.Right));
        var peak = sound.Peak();
        if (loudest <= 0 || peak <= 0) return;
        var wanted = Math.Pow(10, levelDb / 20) / loudest;
        sound.Gain(Math.Min(wanted, Ceiling / peak));
    }

    /// <summary>The RMS of the loudest 50 ms, stepping a quarter window at a time.</summary>
    public static double LoudestWindow(Signal signal)
    {
        var window = Math.Min(signal.Length, Signal.FramesIn(WindowSeconds));
        var loudest = 0.0;
        for (var start = 0; start + window <= signal.Length; start += Math.Max(1, window / 4))
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++) sum += signal[i] * (double)signal[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return Math.Sqrt(loudest);
    }
}
