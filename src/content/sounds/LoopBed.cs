using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// Builds a seamless loop of <see cref="Seconds"/>. A bed is drawn over two periods, from noise that repeats and curves
/// that repeat, and only the second period is kept: by then every filter and room has come round once, so the end
/// flows into the start exactly as any sample into the next. Events are laid round the circle.
/// </summary>
public sealed class LoopBed(double seconds, Rng rng)
{
    const int Periods = 2;

    public double Seconds { get; } = seconds;
    public Rng Rng { get; } = rng;

    /// <summary>The length a bed is drawn over.</summary>
    public double Drawn => Seconds * Periods;

    /// <summary>White noise that repeats every period, for a bed to colour.</summary>
    public Signal Noise() => Signal.Noise(Seconds, Rng).Tile(Periods);

    /// <summary>A tone held a whole number of cycles a period, near <paramref name="hz"/>.</summary>
    public Signal Tone(double hz, Wave wave = Wave.Sine) => Signal.Tone(Drawn, Periodic.Fit(hz, Seconds), wave, Rng.Value);

    /// <summary>A slow random wander in 0..1 that repeats every period.</summary>
    public Func<double, double> Wander(int knots) => Periodic.Wander(Rng, Seconds, knots);

    /// <summary>A sway between 0 and 1 at about <paramref name="hz"/>, fitted to the period.</summary>
    public Func<double, double> Sway(double hz)
    {
        var fitted = Periodic.Fit(hz, Seconds);
        var phase = Rng.Value;
        return t => 0.5 + 0.5 * Math.Sin(2 * Math.PI * (fitted * t + phase));
    }

    /// <summary>Moments round the loop, each <paramref name="least"/> to <paramref name="most"/> seconds after the last, for events that come and go.</summary>
    public List<double> Moments(double least, double most)
    {
        var moments = new List<double>();
        for (var at = Rng.Range(0f, (float)most); at < Seconds - least * 0.5; at += Rng.Range((float)least, (float)most)) moments.Add(at);
        return moments;
    }

    /// <summary>The bed's second period: the part that loops.</summary>
    public Signal Keep(Signal drawn) => drawn.Last(Seconds);

    /// <summary>Both ears from one recipe drawn twice, each with noise of its own, and the room run round the loop.</summary>
    public Stereo Wide(Func<Signal> bed, double roomDecay = 0, double roomWet = 0)
    {
        var left = bed();
        var right = bed();
        if (roomWet > 0)
        {
            Mix(left, new Room(roomDecay, 3000, 0).Answer(left.Samples), roomWet);
            Mix(right, new Room(roomDecay, 3000, 1).Answer(right.Samples), roomWet);
        }
        return Stereo.Of(Keep(left), Keep(right));
    }

    /// <summary>An event placed round the loop: what rings past the end sounds on at the start.</summary>
    public void Place(Stereo loop, Signal sound, double at, double pan, double gain = 1) =>
        loop.AddPanned(sound, at, pan, gain, around: true);

    static void Mix(Signal into, float[] wet, double gain)
    {
        for (var i = 0; i < wet.Length; i++) into[i] += (float)(wet[i] * gain);
    }
}
