using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>
/// The sample coordinates along one axis of a meshing grid: evenly spaced by a coarse step, and by a fine step
/// inside one band (the head), so that detail goes where the scope looks without a seam in the surface.
/// </summary>
public static class GridAxis
{
    public static float[] Even(float min, float max, float step) => Banded(min, max, step, 0f, 0f, step);

    public static float[] Banded(float min, float max, float step, float fineMin, float fineMax, float fineStep)
    {
        if (step <= 0f || fineStep <= 0f) throw new ArgumentOutOfRangeException(nameof(step), "Grid steps must be positive.");
        if (max <= min) throw new ArgumentException($"An axis from {min} to {max} is empty.", nameof(max));
        var coordinates = new List<float>();
        var x = min;
        while (x < max)
        {
            coordinates.Add(x);
            x += x >= fineMin && x < fineMax ? fineStep : step;
        }
        coordinates.Add(x);
        return [.. coordinates];
    }

    /// <summary>Three axes over a box grown by <paramref name="margin"/>, fine inside <paramref name="fine"/> when given.</summary>
    public static (float[] X, float[] Y, float[] Z) Box(Bounds box, float margin, float step, Bounds? fine = null, float fineStep = 0f)
    {
        var grown = box.Expanded(margin);
        if (fine is not { } band)
            return (Even(grown.Min.X, grown.Max.X, step), Even(grown.Min.Y, grown.Max.Y, step), Even(grown.Min.Z, grown.Max.Z, step));
        return (
            Banded(grown.Min.X, grown.Max.X, step, band.Min.X, band.Max.X, fineStep),
            Banded(grown.Min.Y, grown.Max.Y, step, band.Min.Y, band.Max.Y, fineStep),
            Banded(grown.Min.Z, grown.Max.Z, step, band.Min.Z, band.Max.Z, fineStep));
    }
}
