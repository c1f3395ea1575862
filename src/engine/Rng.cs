namespace Farlane.Engine;

/// <summary>
/// The seeded random source (xoshiro128**). Integer ranges leave out their upper bound; real ranges include it.
/// </summary>
public sealed class Rng
{
    uint s0, s1, s2, s3;

    public Rng(int seed) => Reseed(seed);

    /// <summary>The engine's shared source, seeded by the host.</summary>
    public static Rng Shared { get; internal set; } = new(1);

    /// <summary>
    /// A second source, seeded by the host from the same seed, for choices that are only shown and change nothing
    /// that follows (which tip a loading screen reads). A draw from it leaves <see cref="Shared"/> where it was, so
    /// showing one screen more or less never changes what the rest of the run goes on to do.
    /// </summary>
    public static Rng Shown { get; internal set; } = new(ShownSeed(1));

    internal static int ShownSeed(int seed) => seed ^ 0x2C1B3C6D;

    public void Reseed(int seed)
    {
        var x = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;
        s0 = (uint)SplitMix(ref x);
        s1 = (uint)SplitMix(ref x);
        s2 = (uint)SplitMix(ref x);
        s3 = (uint)SplitMix(ref x);
    }

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A value in min..max-1; max when max is not above min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(NextUInt() % (uint)(max - min));
    }

    /// <summary>A value in min..max, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A value in 0..1, both included.</summary>
    public float Value => (NextUInt() >> 8) / 16777215f;

    public bool Chance(float probability) => Value < probability;

    static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
