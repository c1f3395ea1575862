namespace Farlane.Content.Sounds;

/// <summary>The kit's filters as words on a signal. A cut-off given as a function of time is a sweep.</summary>
public static class SignalFilters
{
    /// <summary>Samples between re-tunings of a swept filter: fine enough to be smooth, coarse enough to be cheap.</summary>
    const int TuneEvery = 16;

    public static Signal LowPass(this Signal signal, double hz, double q = Biquad.Flat) => signal.LowPass(_ => hz, q);
    public static Signal HighPass(this Signal signal, double hz, double q = Biquad.Flat) => signal.HighPass(_ => hz, q);
    public static Signal BandPass(this Signal signal, double hz, double q) => signal.BandPass(_ => hz, q);

    public static Signal LowPass(this Signal signal, Func<double, double> hz, double q = Biquad.Flat) =>
        Run(signal, hz, (ref Biquad f, double at) => f.TuneLowPass(at, q));

    public static Signal HighPass(this Signal signal, Func<double, double> hz, double q = Biquad.Flat) =>
        Run(signal, hz, (ref Biquad f, double at) => f.TuneHighPass(at, q));

    public static Signal BandPass(this Signal signal, Func<double, double> hz, double q) =>
        Run(signal, hz, (ref Biquad f, double at) => f.TuneBandPass(at, q));

    /// <summary>Two low passes in a row: 24 dB an octave, for things heard through water or walls.</summary>
    public static Signal Muffle(this Signal signal, double hz) => signal.LowPass(hz).LowPass(hz);

    /// <summary>The gentle 6 dB slope, for taking the edge off.</summary>
    public static Signal Soften(this Signal signal, double hz)
    {
        var pole = new OnePole(hz);
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++) samples[i] = pole.Process(samples[i]);
        return signal;
    }

    /// <summary>
    /// Rings the signal through parallel band passes, each (frequency, q, gain): a body's modes when struck, or a
    /// throat's formants when <paramref name="scale"/> moves them.
    /// </summary>
    public static Signal Resonate(this Signal signal, Func<double, double> scale, params (double Hz, double Q, double Gain)[] modes)
    {
        var dry = signal.Samples;
        var wet = new float[dry.Length];
        foreach (var (hz, q, gain) in modes)
        {
            var filter = new Biquad();
            for (var i = 0; i < dry.Length; i++)
            {
                if (i % TuneEvery == 0) filter.TuneBandPass(hz * scale(i / (double)Signal.Rate), q);
                wet[i] += (float)(filter.Process(dry[i]) * gain);
            }
        }
        Array.Copy(wet, dry, dry.Length);
        return signal;
    }

    public static Signal Resonate(this Signal signal, params (double Hz, double Q, double Gain)[] modes) =>
        signal.Resonate(_ => 1, modes);

    /// <summary>
    /// Speaks the signal through a throat: its formants glide through <paramref name="vowels"/> as
    /// <paramref name="morph"/> runs from 0 to the last index, all scaled by <paramref name="size"/> (below 1 is a
    /// bigger throat).
    /// </summary>
    public static Signal Formants(this Signal signal, Func<double, double> morph, double size, params Vowel[] vowels)
    {
        var dry = signal.Samples;
        var wet = new float[dry.Length];
        for (var f = 0; f < Vowel.Count; f++)
        {
            var filter = new Biquad();
            var gain = 0.0;
            for (var i = 0; i < dry.Length; i++)
            {
                if (i % TuneEvery == 0)
                {
                    var (hz, q, level) = Vowel.Blend(vowels, morph(i / (double)Signal.Rate), f);
                    filter.TuneBandPass(hz * size, q);
                    gain = level;
                }
                wet[i] += (float)(filter.Process(dry[i]) * gain);
            }
        }
        Array.Copy(wet, dry, dry.Length);
        return signal;
    }

    /// <summary>Tilts white noise to pink (equal energy per octave), from a sum of three leaky poles.</summary>
    public static Signal Pink(this Signal signal)
    {
        double b0 = 0, b1 = 0, b2 = 0;
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var white = samples[i];
            b0 = 0.99765 * b0 + white * 0.0990460;
            b1 = 0.96300 * b1 + white * 0.2965164;
            b2 = 0.57000 * b2 + white * 1.0526913;
            samples[i] = (float)((b0 + b1 + b2 + white * 0.1848) * 0.25);
        }
        return signal;
    }

    /// <summary>Integrates white noise to brown (6 dB an octave down), leaking so it never wanders off centre.</summary>
    public static Signal Brown(this Signal signal)
    {
        const double leak = 0.997;
        const double step = 0.06;
        var level = 0.0;
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            level = level * leak + samples[i] * step;
            samples[i] = (float)(level * 2.5);
        }
        return signal;
    }

    delegate void Tune(ref Biquad filter, double hz);

    static Signal Run(Signal signal, Func<double, double> hz, Tune tune)
    {
        var filter = new Biquad();
        var samples = signal.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % TuneEvery == 0) tune(ref filter, hz(i / (double)Signal.Rate));
            samples[i] = filter.Process(samples[i]);
        }
        return signal;
    }
}
