using Farlane.Engine.Audio;

namespace Farlane.Content.Sounds;

/// <summary>
/// A mono buffer at the mixer's rate that the kit's words shape in place. Each word returns the same signal, so a
/// sound reads as one chain: <c>Signal.Noise(0.3, rng).HighPass(3000).Shape(Envelope.Decay(0.004))</c>.
/// </summary>
public sealed class Signal(float[] samples)
{
    public const int Rate = AudioClip.SampleRate;

    public float[] Samples { get; private set; } = samples;

    public int Length => Samples.Length;
    public double Seconds => Samples.Length / (double)Rate;

    public float this[int index]
    {
        get => Samples[index];
        set => Samples[index] = value;
    }

    public static int FramesIn(double seconds) => Math.Max(1, (int)Math.Round(seconds * Rate));

    public static Signal Silence(double seconds) => new(new float[FramesIn(seconds)]);

    /// <summary>White noise, flat from the floor to the top of the band.</summary>
    public static Signal Noise(double seconds, Engine.Rng rng)
    {
        var samples = new float[FramesIn(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = rng.Value * 2f - 1f;
        return new(samples);
    }

    /// <summary>An oscillator whose pitch follows <paramref name="hz"/> (a sweep when it moves).</summary>
    public static Signal Tone(double seconds, Func<double, double> hz, Wave wave = Wave.Sine, double phase = 0)
    {
        var samples = new float[FramesIn(seconds)];
        var oscillator = new Oscillator(wave, phase);
        for (var i = 0; i < samples.Length; i++) samples[i] = oscillator.Next(hz(i / (double)Rate));
        return new(samples);
    }

    public static Signal Tone(double seconds, double hz, Wave wave = Wave.Sine, double phase = 0) =>
        Tone(seconds, _ => hz, wave, phase);

    public Signal Copy() => new((float[])Samples.Clone());

    /// <summary>Multiplies by a gain that follows time, such as an envelope.</summary>
    public Signal Shape(Func<double, double> gain)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= (float)gain(i / (double)Rate);
        return this;
    }

    public Signal Gain(double gain)
    {
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= (float)gain;
        return this;
    }

    /// <summary>Multiplies sample by sample with another signal (ring or amplitude modulation).</summary>
    public Signal Times(Signal other)
    {
        var count = Math.Min(Length, other.Length);
        for (var i = 0; i < count; i++) Samples[i] *= other.Samples[i];
        for (var i = count; i < Length; i++) Samples[i] = 0f;
        return this;
    }

    /// <summary>Adds <paramref name="other"/> starting at <paramref name="at"/> seconds, lengthening this signal if it rings on past the end.</summary>
    public Signal Add(Signal other, double at = 0, double gain = 1)
    {
        var start = (int)Math.Round(at * Rate);
        if (start + other.Length > Length)
        {
            var longer = Samples;
            Array.Resize(ref longer, start + other.Length);
            Samples = longer;
        }
        for (var i = Math.Max(0, -start); i < other.Length; i++) Samples[start + i] += (float)(other.Samples[i] * gain);
        return this;
    }

    /// <summary>Adds <paramref name="other"/> at <paramref name="at"/> seconds, wrapping what overhangs to the start, as a loop hears it.</summary>
    public Signal AddAround(Signal other, double at, double gain = 1)
    {
        var start = (int)Math.Round(at * Rate) % Length;
        if (start < 0) start += Length;
        for (var i = 0; i < other.Length; i++) Samples[(start + i) % Length] += (float)(other.Samples[i] * gain);
        return this;
    }

    /// <summary>Lays layers over each other, each at its start time; the result is as long as the last one ends.</summary>
    public static Signal Mix(params (Signal Layer, double At)[] layers)
    {
        var seconds = 0.0;
        foreach (var (layer, at) in layers) seconds = Math.Max(seconds, at + layer.Seconds);
        var mix = Silence(seconds);
        foreach (var (layer, at) in layers) mix.Add(layer, at);
        return mix;
    }

    public static Signal Mix(params Signal[] layers)
    {
        var placed = new (Signal, double)[layers.Length];
        for (var i = 0; i < layers.Length; i++) placed[i] = (layers[i], 0.0);
        return Mix(placed);
    }

    /// <summary>Keeps the last <paramref name="seconds"/>.</summary>
    public Signal Last(double seconds)
    {
        var frames = Math.Min(Length, FramesIn(seconds));
        Samples = Samples[^frames..];
        return this;
    }

    /// <summary>Cuts or pads to <paramref name="seconds"/>.</summary>
    public Signal Trim(double seconds)
    {
        var resized = Samples;
        Array.Resize(ref resized, FramesIn(seconds));
        Samples = resized;
        return this;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples) peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }
}
