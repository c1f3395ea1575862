using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// Builds a seamless loop of <see cref="Seconds"/>. A bed is drawn from noise that repeats and curves that repeat,
/// starting a while before the period it keeps (the end of the period played first): by the time the kept period
/// starts, every filter and room has settled into the loop, so the end flows into the start exactly as any sample
/// into the next. Events are laid round the circle.
/// </summary>
public sealed class LoopBed(double seconds, Rng rng)
{
    /// <summary>How long a bed runs in before the period it keeps: longer than any of its rooms takes to fall silent.</summary>
    const double RunIn = 8;

    public double Seconds { get; } = seconds;
    public Rng Rng { get; } = rng;

    /// <summary>The run-in drawn before the kept period: the period's own last seconds.</summary>
    double Before => Math.Min(Seconds, RunIn);

    /// <summary>The length a bed is drawn over.</summary>
    public double Drawn => Before + Seconds;

    /// <summary>Where in the loop the drawn bed starts.</summary>
    double Start => Seconds - Before;

    /// <summary>White noise that repeats every period, for a bed to colour.</summary>
    public Signal Noise()
    {
        var period = Signal.Noise(Seconds, Rng).Samples;
        var before = Signal.FramesIn(Before);
        var drawn = new float[before + period.Length];
        Array.Copy(period, period.Length - before, drawn, 0, before);
        Array.Copy(period, 0, drawn, before, period.Length);
        return new Signal(drawn);
    }

    /// <summary>A tone held a whole number of cycles a period, near <paramref name="hz"/>.</summary>
    public Signal Tone(double hz, Wave wave = Wave.Sine)
    {
        var fitted = Periodic.Fit(hz, Seconds);
        return Signal.Tone(Drawn, fitted, wave, Rng.Value + fitted * Start);
    }

    /// <summary>A slow random wander in 0..1 that repeats every period.</summary>
    public Func<double, double> Wander(int knots)
    {
        var wander = Periodic.Wander(Rng, Seconds, knots);
        var start = Start;
        return t => wander(t + start);
    }

    /// <summary>A sway between 0 and 1 at about <paramref name="hz"/>, fitted to the period.</summary>
    public Func<double, double> Sway(double hz)
    {
        var fitted = Periodic.Fit(hz, Seconds);
        var phase = Rng.Value + fitted * Start;
        return t => 0.5 + 0.5 * Math.Sin(2 * Math.PI * (fitted * t + phase));
    }

    /// <summary>Moments round the loop, each <paramref name="least"/> to <paramref name="most"/> seconds after the last, for events that come and go.</summary>
    public List<double> Moments(double least, double most)
    {
        var moments = new List<double>();
        for (var at = Rng.Range(0f, (float)most); at < Seconds - least * 0.5; at += Rng.Range((float)least, (float)most)) moments.Add(at);
        return moments;
    }

    /// <summary>The bed's kept period: the part that loops.</summary>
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
