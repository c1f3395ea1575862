using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The band: each instrument is a few words of the kit, so it breathes and rings instead of beeping.</summary>
public static class Instruments
{
    /// <summary>A plucked string: a burst of noise circulating in a tuned, dulling delay line.</summary>
    public static readonly Instrument Pluck = (rng, hz, seconds, velocity) =>
    {
        var length = seconds + 1.2;
        var period = Signal.Rate / hz;
        var line = new float[(int)period + 2];
        for (var i = 0; i < line.Length; i++) line[i] = rng.Range(-1f, 1f) * (float)velocity;
        var output = Signal.Silence(length);
        var dull = 0.5f - 0.002f * (float)Math.Log2(hz / 110);
        var position = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var a = (int)position % line.Length;
            var b = (a + 1) % line.Length;
            var sample = line[a];
            output[i] = sample;
            line[a] = (sample * dull + line[b] * (1 - dull)) * 0.996f;
            position += line.Length / period;
        }
        return output.Soften(hz * 8).Shape(Envelope.Adsr(0.002, 0.01, 1, seconds + 0.6, 0.6));
    };

    /// <summary>A soft bowed pad: three detuned saws under a closing filter, slow to rise and slow to go.</summary>
    public static readonly Instrument Pad = (rng, hz, seconds, velocity) =>
    {
        var length = seconds + 1.0;
        var pad = Signal.Silence(length);
        foreach (var detune in new[] { -0.006, 0.0, 0.0071 })
            pad.Add(Signal.Tone(length, hz * (1 + detune), Wave.Saw, rng.Value), 0, 0.33);
        return pad.LowPass(Envelope.Keys((0, hz * 2), (seconds * 0.5, hz * 5), (length, hz * 2)), 0.9)
            .Shape(Envelope.Adsr(Math.Min(0.4, seconds * 0.3), 0.3, 0.8, seconds, 0.9)).Gain(velocity);
    };

    /// <summary>A round electric bass: saw and square under a filter that snaps open at the pluck.</summary>
    public static readonly Instrument Bass = (rng, hz, seconds, velocity) =>
    {
        var length = seconds + 0.25;
        var bass = Signal.Tone(length, hz, Wave.Saw, rng.Value).Add(Signal.Tone(length, hz * 0.5, Wave.Square), 0, 0.4);
        return bass.LowPass(Envelope.Keys((0, hz * 9), (0.12, hz * 3), (length, hz * 2.5)), 1.1)
            .Shape(Envelope.Adsr(0.004, 0.15, 0.6, seconds, 0.2)).Drive(1.5).Gain(velocity);
    };

    /// <summary>A brass section for fanfares: saws whose filter swells with the breath, and a little vibrato once held.</summary>
    public static readonly Instrument Brass = (rng, hz, seconds, velocity) =>
    {
        var length = seconds + 0.4;
        var horn = Signal.Silence(length);
        foreach (var detune in new[] { -0.004, 0.004 })
            horn.Add(Signal.Tone(length, t => hz * (1 + detune + 0.004 * Math.Min(1, t / 0.4) * Math.Sin(2 * Math.PI * 5.2 * t)), Wave.Saw, rng.Value), 0, 0.5);
        return horn.LowPass(Envelope.Keys((0, hz * 1.5), (0.08, hz * 6), (seconds, hz * 4), (length, hz * 1.5)), 1.2)
            .Shape(Envelope.Adsr(0.05, 0.2, 0.75, seconds, 0.3)).Gain(velocity);
    };

    /// <summary>A struck bar, for motifs that should feel light.</summary>
    public static readonly Instrument Marimba = (rng, hz, seconds, velocity) =>
        Foley.Mallet(rng, hz, Math.Clamp(seconds * 0.6, 0.15, 0.6)).Gain(velocity);

    /// <summary>Chimes for glints and rewards.</summary>
    public static readonly Instrument Chime = (rng, hz, seconds, velocity) =>
        Foley.Bell(rng, hz, Math.Clamp(seconds, 0.3, 1.2)).Gain(velocity);

    /// <summary>The kick drum: a falling sine with a beater's click.</summary>
    public static readonly Instrument Kick = (rng, _, _, velocity) =>
    {
        var body = Signal.Tone(0.45, Envelope.Glide(160, 44, 0.09), Wave.Sine, 0.25).Shape(Envelope.Strike(0.001, 0.12));
        var click = Signal.Noise(0.01, rng).BandPass(3000, 1).Shape(Envelope.Decay(0.0015)).Gain(0.4);
        return body.Add(click).Drive(1.6).Gain(velocity);
    };

    /// <summary>The snare: a skin's short tone under a spray of wires.</summary>
    public static readonly Instrument Snare = (rng, _, _, velocity) =>
    {
        var skin = Signal.Tone(0.3, Envelope.Glide(240, 180, 0.05), Wave.Triangle, 0.25).Shape(Envelope.Strike(0.001, 0.04)).Gain(0.6);
        var wires = Signal.Noise(0.3, rng).HighPass(1800).BandPass(5000, 0.6).Shape(Envelope.Strike(0.001, 0.07)).Gain(1.4);
        return skin.Add(wires).Gain(velocity);
    };

    /// <summary>The closed hat: a breath of high noise.</summary>
    public static readonly Instrument Hat = (rng, _, _, velocity) =>
        Signal.Noise(0.12, rng).HighPass(7000).Resonate((9000, 3, 1), (12500, 3, 0.6)).Shape(Envelope.Strike(0.0008, 0.018)).Gain(velocity * 1.5);

    /// <summary>A low drum struck softly, for the pulse under quiet music.</summary>
    public static readonly Instrument Tom = (rng, hz, _, velocity) =>
        Foley.Thud(rng, hz * 1.6, hz, 0.16, 0.05).Gain(velocity);
}
