using System.Numerics;

namespace Farlane.Engine.Maths;

public static partial class Noise
{
    /// <summary>
    /// Cellular noise: the distance from <paramref name="p"/> to the nearest of one scattered point per lattice cell,
    /// in 0 to about 1. Low values are cell centres (spots, scales), high values the borders between them.
    /// </summary>
    public static float Worley(int seed, Vector3 p)
    {
        var cx = (int)MathF.Floor(p.X);
        var cy = (int)MathF.Floor(p.Y);
        var cz = (int)MathF.Floor(p.Z);
        var best = float.MaxValue;
        for (var dz = -1; dz <= 1; dz++)
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, y = cy + dy, z = cz + dz;
                    var feature = new Vector3(
                        x + HashValue(seed, x, y, z),
                        y + HashValue(seed + 1, x, y, z),
                        z + HashValue(seed + 2, x, y, z));
                    best = MathF.Min(best, Vector3.DistanceSquared(p, feature));
                }
        return MathF.Sqrt(best);
    }

    /// <summary>2D cellular noise, repeating every period cells when a period is given.</summary>
    public static float Worley(int seed, float x, float y, int periodX = 0, int periodY = 0)
    {
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        var best = float.MaxValue;
        for (var dy = -1; dy <= 1; dy++)
            for (var dx = -1; dx <= 1; dx++)
            {
                int gx = cx + dx, gy = cy + dy;
                int hx = Wrap(gx, periodX), hy = Wrap(gy, periodY);
                var fx = gx + HashValue(seed, hx, hy, 0) - x;
                var fy = gy + HashValue(seed + 1, hx, hy, 0) - y;
                best = MathF.Min(best, fx * fx + fy * fy);
            }
        return MathF.Sqrt(best);
    }
}
