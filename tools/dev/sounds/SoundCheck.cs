using Farlane.Content.Sounds;
using Farlane.Engine.Audio;

namespace Farlane.Dev;

/// <summary>
/// What the ear would catch in a finished sound, said in words: clipping, a click at either end, silence, and a loop
/// whose seam stands out from the rest of it.
/// </summary>
public static class SoundCheck
{
    /// <summary>How far from zero a one-shot's first and last samples may lie.</summary>
    public const float EndTolerance = 0.01f;

    /// <summary>The quietest a sound's loudest 50 ms may be (-40 dB).</summary>
    public const double QuietestLevel = 0.01;

    /// <summary>A seam may step at most this many times the clip's own 99.9th-percentile step.</summary>
    const double SeamAllowance = 1.5;

    const double WindowSeconds = 0.05;

    public static List<string> Problems(string name, Stereo sound, bool loops)
    {
        var problems = new List<string>();
        for (var channel = 0; channel < sound.Channels; channel++)
        {
            var samples = (channel == 0 ? sound.Left : sound.Right).Samples;
            var side = sound.IsMono ? "" : channel == 0 ? " (left)" : " (right)";
            var peak = 0f;
            foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            if (!(peak < 1f)) problems.Add($"{name}{side}: peak {peak:0.000}; expected below full scale");
            var level = LoudestWindow(samples);
            if (!(level > QuietestLevel)) problems.Add($"{name}{side}: loudest 50 ms at RMS {level:0.0000}; expected above {QuietestLevel}");
            if (loops) problems.AddRange(Seam(name + side, samples));
            else
            {
                if (MathF.Abs(samples[0]) > EndTolerance) problems.Add($"{name}{side}: starts at {samples[0]:0.000}; expected within {EndTolerance} of zero");
                if (MathF.Abs(samples[^1]) > EndTolerance) problems.Add($"{name}{side}: ends at {samples[^1]:0.000}; expected within {EndTolerance} of zero");
            }
        }
        return problems;
    }

    /// <summary>The step and the change of slope across the seam, against what the clip does everywhere else.</summary>
    static IEnumerable<string> Seam(string name, float[] s)
    {
        var n = s.Length;
        var steps = new float[n - 1];
        var bends = new float[n - 2];
        for (var i = 1; i < n; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        for (var i = 2; i < n; i++) bends[i - 2] = MathF.Abs(s[i] - 2 * s[i - 1] + s[i - 2]);
        var seamStep = MathF.Abs(s[0] - s[n - 1]);
        var seamBend = MathF.Abs(s[0] - 2 * s[n - 1] + s[n - 2]);
        var usualStep = Percentile(steps) * SeamAllowance;
        var usualBend = Percentile(bends) * SeamAllowance;
        if (seamStep > usualStep) yield return $"{name}: the loop steps {seamStep:0.0000} at its seam; expected at most {usualStep:0.0000}, as inside it";
        if (seamBend > usualBend) yield return $"{name}: the loop bends {seamBend:0.0000} at its seam; expected at most {usualBend:0.0000}, as inside it";
    }

    static float Percentile(float[] values)
    {
        Array.Sort(values);
        return values[(int)((values.Length - 1) * 0.999)];
    }

    static double LoudestWindow(float[] s)
    {
        var window = Math.Min(s.Length, (int)(WindowSeconds * AudioClip.SampleRate));
        var loudest = 0.0;
        for (var start = 0; start + window <= s.Length; start += Math.Max(1, window / 4))
        {
            var sum = 0.0;
            for (var i = start; i < start + window; i++) sum += s[i] * (double)s[i];
            loudest = Math.Max(loudest, sum / window);
        }
        return Math.Sqrt(loudest);
    }
}
