/*
 * Gives repeatable 2D noise from two tables that the constructor fills once: a shuffled
 * permutation and unit gradients. Noise hashes the four corners of a cell through the permutation,
 * takes the dot product of each corner's gradient with the offset from that corner, and blends the
 * four. It only reads the tables, so the same point gives the same value.
 */
using System.Numerics;

namespace Farlane.Core;

/// <summary>Classic 2D gradient noise on a 256-cell lattice, with the smooth s-curve between lattice points.</summary>
public sealed class GradientNoise
{
    const int Size = 256;
    const int Mask = Size - 1;
    /// <summary>
    /// A multiple of 256, so it leaves the wrapped cell unchanged, yet it keeps coordinates above
    /// -4096 positive, where the int cast rounds down: x = -0.25 becomes 4095.75, cell 255,
    /// fraction 0.75.
    /// </summary>
    const int LatticeOffset = 4096;

    readonly int[] permutation = new int[Size + Size + 2];
    readonly Vector2[] gradients = new Vector2[Size + Size + 2];

    public GradientNoise(Farlane.Engine.Rng rng)
    {
        for (var i = 0; i < Size; i++)
        {
            permutation[i] = i;
            var g = new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            gradients[i] = g == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(g);
        }
        for (var i = Size - 1; i > 0; i--)
        {
            var j = rng.Range(0, i + 1);
            (permutation[i], permutation[j]) = (permutation[j], permutation[i]);
        }
        // Repeating the start lets Noise read permutation[i + by0], at most 255 + 255 = 510,
        // without wrapping the sum.
        for (var i = 0; i < Size + 2; i++)
        {
            permutation[Size + i] = permutation[i];
            gradients[Size + i] = gradients[i];
        }
    }

    public float Noise(float x, float y)
    {
        var tx = x + LatticeOffset;
        var ty = y + LatticeOffset;
        var bx0 = (int)tx & Mask;
        var by0 = (int)ty & Mask;
        var bx1 = (bx0 + 1) & Mask;
        var by1 = (by0 + 1) & Mask;
        var rx0 = tx - (int)tx;
        var ry0 = ty - (int)ty;
        var rx1 = rx0 - 1f;
        var ry1 = ry0 - 1f;
        var i = permutation[bx0];
        var j = permutation[bx1];
        var b00 = permutation[i + by0];
        var b10 = permutation[j + by0];
        var b01 = permutation[i + by1];
        var b11 = permutation[j + by1];
        var sx = rx0 * rx0 * (3f - 2f * rx0);
        var sy = ry0 * ry0 * (3f - 2f * ry0);
        var a = float.Lerp(Dot(b00, rx0, ry0), Dot(b10, rx1, ry0), sx);
        var b = float.Lerp(Dot(b01, rx0, ry1), Dot(b11, rx1, ry1), sx);
        return float.Lerp(a, b, sy);
    }

    float Dot(int index, float x, float y) => gradients[index].X * x + gradients[index].Y * y;
}
