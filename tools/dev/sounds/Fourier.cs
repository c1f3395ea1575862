/*
 * Turns a block of samples into its unscaled spectrum, overwriting both arrays: values are
 * shuffled into bit-reversed order, then merged in blocks of doubling length.
 */
namespace Farlane.Dev;

/// <summary>An in-place radix-2 fast Fourier transform, for drawing spectrograms; the length must be a power of two.</summary>
static class Fourier
{
    public static void Transform(double[] real, double[] imaginary)
    {
        var n = real.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Adds one to j from its top bit downwards, so j is i with its bits reversed: for n =
            // 8, i = 1, 2, 3 gives j = 4, 2, 6. Swapping only when i < j keeps a pair from being
            // swapped back.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var (stepRe, stepIm) = (Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                double wRe = 1, wIm = 0;
                for (var k = 0; k < length / 2; k++)
                {
                    var a = start + k;
                    var b = a + length / 2;
                    var tRe = real[b] * wRe - imaginary[b] * wIm;
                    var tIm = real[b] * wIm + imaginary[b] * wRe;
                    // The b half is written first because it needs the old value at a.
                    real[b] = real[a] - tRe;
                    imaginary[b] = imaginary[a] - tIm;
                    real[a] += tRe;
                    imaginary[a] += tIm;
                    (wRe, wIm) = (wRe * stepRe - wIm * stepIm, wRe * stepIm + wIm * stepRe);
                }
            }
        }
    }
}
