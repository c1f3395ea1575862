namespace Farlane.Content.Sounds;

/// <summary>
/// A two-pole filter. The low and high passes fall 12 dB an octave past the cut-off and stand at <c>q</c> times unity
/// there (so 0.707 gives the flat, -3 dB shape); the band pass peaks at unity on its centre.
/// </summary>
public struct Biquad
{
    public const double Flat = 0.7071067811865476;

    double b0, b1, b2, a1, a2;
    double x1, x2, y1, y2;

    public static Biquad LowPass(double hz, double q = Flat)
    {
        var filter = new Biquad();
        filter.TuneLowPass(hz, q);
        return filter;
    }

    public static Biquad HighPass(double hz, double q = Flat)
    {
        var filter = new Biquad();
        filter.TuneHighPass(hz, q);
        return filter;
    }

    public static Biquad BandPass(double hz, double q)
    {
        var filter = new Biquad();
        filter.TuneBandPass(hz, q);
        return filter;
    }

    public void TuneLowPass(double hz, double q = Flat)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void TuneHighPass(double hz, double q = Flat)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void TuneBandPass(double hz, double q)
    {
        var (cos, alpha) = Angle(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return (float)y;
    }

    static (double Cos, double Alpha) Angle(double hz, double q)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 5.0, Signal.Rate * 0.49) / Signal.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * Math.Max(q, 0.05)));
    }

    void Set(double n0, double n1, double n2, double d0, double d1, double d2)
    {
        b0 = n0 / d0;
        b1 = n1 / d0;
        b2 = n2 / d0;
        a1 = d1 / d0;
        a2 = d2 / d0;
    }
}
