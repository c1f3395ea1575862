namespace Farlane.Content.Sounds;

/// <summary>
/// One running oscillator. Saw and square have their steps smoothed over a sample (a polynomial band-limited step),
/// which keeps their overtones below the top of the band.
/// </summary>
public struct Oscillator(Wave wave, double phase = 0)
{
    double phase = phase - Math.Floor(phase);

    /// <summary>The next sample at <paramref name="hz"/>, then advances.</summary>
    public float Next(double hz)
    {
        var step = Math.Clamp(hz / Signal.Rate, 0.0, 0.5);
        var value = wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * phase),
            Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
            Wave.Saw => 2 * phase - 1 - SmoothStep(phase, step),
            _ => (phase < 0.5 ? 1 : -1) + SmoothStep(phase, step) - SmoothStep((phase + 0.5) % 1, step),
        };
        phase += step;
        if (phase >= 1) phase -= 1;
        return (float)value;
    }

    static double SmoothStep(double t, double step)
    {
        if (step <= 0) return 0;
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1;
        }
        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
