namespace Farlane.Content.Sounds;

/// <summary>
/// A reverberant space: parallel damped feedback combs into two all-passes. <paramref name="decay"/> is the time to
/// fall 60 dB; <paramref name="damping"/> dulls each echo, as air and soft walls do. <paramref name="side"/> shifts
/// the delays, so the two ears of a stereo sound hear different but equal rooms.
/// </summary>
public sealed class Room(double decay, double damping = 5000, int side = 0)
{
    /// <summary>Comb lengths in samples: mutually prime, about 35 to 50 ms, so no echo lines up into a flutter.</summary>
    static readonly int[] combLengths = [1687, 1801, 1933, 2053, 2179, 2311];

    static readonly int[] allPassLengths = [547, 223];
    const float AllPassGain = 0.6f;
    const float CombOutput = 0.2f;

    /// <summary>The room's answer to <paramref name="dry"/>, as long as it; the direct sound is not in it.</summary>
    public float[] Answer(float[] dry)
    {
        var wet = new float[dry.Length];
        foreach (var length in combLengths)
        {
            var size = length + side * 23;
            var line = new float[size];
            var feedback = (float)Math.Pow(10, -3.0 * size / (decay * Signal.Rate));
            var dull = new OnePole(damping);
            var head = 0;
            for (var i = 0; i < dry.Length; i++)
            {
                var echo = line[head];
                wet[i] += echo * CombOutput;
                line[head] = dry[i] + dull.Process(echo) * feedback;
                if (++head == size) head = 0;
            }
        }
        foreach (var length in allPassLengths)
        {
            var size = length + side * 7;
            var line = new float[size];
            var head = 0;
            for (var i = 0; i < wet.Length; i++)
            {
                var delayed = line[head];
                var input = wet[i];
                line[head] = input + delayed * AllPassGain;
                wet[i] = delayed - input * AllPassGain;
                if (++head == size) head = 0;
            }
        }
        return wet;
    }
}
