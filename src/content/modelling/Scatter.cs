using System.Numerics;
using Farlane.Engine;

namespace Farlane.Content.Modelling;

/// <summary>
/// Places things on the ground no closer than a spacing, where a density function allows: trees clump where it is
/// high and thin out where it is low. Uses only the given random source, so one seed always places the same.
/// </summary>
public static class Scatter
{
    public static List<Vector2> Points(Rng rng, Vector2 min, Vector2 max, float spacing, int tries, Func<Vector2, float> density)
    {
        if (spacing <= 0f) throw new ArgumentOutOfRangeException(nameof(spacing), spacing, "Scatter spacing must be positive.");
        var cell = spacing / MathF.Sqrt(2f);
        int columns = (int)MathF.Ceiling((max.X - min.X) / cell) + 1, rows = (int)MathF.Ceiling((max.Y - min.Y) / cell) + 1;
        var grid = new int[columns * rows];
        Array.Fill(grid, -1);
        var placed = new List<Vector2>();
        for (var t = 0; t < tries; t++)
        {
            var p = new Vector2(rng.Range(min.X, max.X), rng.Range(min.Y, max.Y));
            if (rng.Value > density(p)) continue;
            int cx = (int)((p.X - min.X) / cell), cy = (int)((p.Y - min.Y) / cell);
            if (Crowded(placed, grid, columns, rows, cx, cy, p, spacing)) continue;
            grid[cy * columns + cx] = placed.Count;
            placed.Add(p);
        }
        return placed;
    }

    static bool Crowded(List<Vector2> placed, int[] grid, int columns, int rows, int cx, int cy, Vector2 p, float spacing)
    {
        for (var y = Math.Max(cy - 2, 0); y <= Math.Min(cy + 2, rows - 1); y++)
            for (var x = Math.Max(cx - 2, 0); x <= Math.Min(cx + 2, columns - 1); x++)
            {
                var other = grid[y * columns + x];
                if (other >= 0 && Vector2.DistanceSquared(placed[other], p) < spacing * spacing) return true;
            }
        return false;
    }
}
