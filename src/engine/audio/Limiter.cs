namespace Farlane.Engine.Audio;

/// <summary>
/// Keeps the master bus inside -1..1 however many guns fire at once. The envelope catches a peak at once and lets
/// go over a tenth of a second, and the gain follows it, so the sum is turned down smoothly instead of clipped.
/// Anything under the threshold passes untouched.
/// </summary>
internal sealed class Limiter
{
    /// <summary>-1 dB, leaving room for the device's own conversion.</summary>
    const float Threshold = 0.891f;

    const float ReleaseSeconds = 0.1f;

    static readonly float release = MathF.Exp(-1f / (ReleaseSeconds * AudioClip.SampleRate));

    float envelope = Threshold;

    public void Process(float[] bus, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var left = bus[2 * i];
            var right = bus[2 * i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (!float.IsFinite(peak))
            {
                // One broken generator must not poison the envelope and silence the game for good.
                bus[2 * i] = bus[2 * i + 1] = 0f;
                continue;
            }
            envelope = MathF.Max(peak, Threshold + (envelope - Threshold) * release);
            if (envelope <= Threshold) continue;
            var gain = Threshold / envelope;
            bus[2 * i] = left * gain;
            bus[2 * i + 1] = right * gain;
        }
    }
}
