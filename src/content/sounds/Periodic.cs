namespace Farlane.Content.Sounds;

/// <summary>
/// Curves that repeat exactly every loop, for the slow movements of a looping sound (gusts, swells, flicker):
/// anything driven by them joins its own start without a seam.
/// </summary>
public static class Periodic
{
    /// <summary>A smooth random wander through <paramref name="knots"/> values in 0..1, returning to the first after <paramref name="period"/> seconds.</summary>
    public static Func<double, double> Wander(Engine.Rng rng, double period, int knots)
    {
        var values = new double[knots];
        for (var i = 0; i < knots; i++) values[i] = rng.Value;
        return t =>
        {
            var x = (t / period - Math.Floor(t / period)) * knots;
            var index = (int)x;
            var a = values[index % knots];
            var b = values[(index + 1) % knots];
            var smooth = 0.5 - 0.5 * Math.Cos(Math.PI * (x - index));
            return a + (b - a) * smooth;
        };
    }

    /// <summary><paramref name="hz"/> moved to the nearest rate that fits a whole number of cycles in <paramref name="period"/>.</summary>
    public static double Fit(double hz, double period) => Math.Max(1, Math.Round(hz * period)) / period;
}
