using System.Numerics;
using System.Runtime.CompilerServices;

namespace Farlane.Engine.Maths;

/// <summary>
/// Seeded gradient noise. Every function is pure: the same seed and point give the same value on any thread, so
/// models and maps built from it are the same byte for byte. Gradient noise lies in about -1..1 and is 0 on the
/// integer lattice.
/// </summary>
public static partial class Noise
{
    const float Gradient2Scale = 1.4142135f;
    const float Gradient3Scale = 1.0f;

    /// <summary>2D gradient noise.</summary>
    public static float Gradient(int seed, float x, float y) => Gradient(seed, x, y, 0, 0);

    /// <summary>
    /// 2D gradient noise that repeats every <paramref name="periodX"/> by <paramref name="periodY"/> lattice cells;
    /// a period of 0 never repeats.
    /// </summary>
    public static float Gradient(int seed, float x, float y, int periodX, int periodY)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        int xa = Wrap(x0, periodX), xb = Wrap(x0 + 1, periodX);
        int ya = Wrap(y0, periodY), yb = Wrap(y0 + 1, periodY);
        var n00 = Dot2(Hash(seed, xa, ya, 0), fx, fy);
        var n10 = Dot2(Hash(seed, xb, ya, 0), fx - 1, fy);
        var n01 = Dot2(Hash(seed, xa, yb, 0), fx, fy - 1);
        var n11 = Dot2(Hash(seed, xb, yb, 0), fx - 1, fy - 1);
        float u = Fade(fx), v = Fade(fy);
        return Gradient2Scale * Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
    }

    /// <summary>3D gradient noise.</summary>
    public static float Gradient(int seed, Vector3 p)
    {
        var x0 = (int)MathF.Floor(p.X);
        var y0 = (int)MathF.Floor(p.Y);
        var z0 = (int)MathF.Floor(p.Z);
        float fx = p.X - x0, fy = p.Y - y0, fz = p.Z - z0;
        float u = Fade(fx), v = Fade(fy), w = Fade(fz);
        var n000 = Dot3(Hash(seed, x0, y0, z0), fx, fy, fz);
        var n100 = Dot3(Hash(seed, x0 + 1, y0, z0), fx - 1, fy, fz);
        var n010 = Dot3(Hash(seed, x0, y0 + 1, z0), fx, fy - 1, fz);
        var n110 = Dot3(Hash(seed, x0 + 1, y0 + 1, z0), fx - 1, fy - 1, fz);
        var n001 = Dot3(Hash(seed, x0, y0, z0 + 1), fx, fy, fz - 1);
        var n101 = Dot3(Hash(seed, x0 + 1, y0, z0 + 1), fx - 1, fy, fz - 1);
        var n011 = Dot3(Hash(seed, x0, y0 + 1, z0 + 1), fx, fy - 1, fz - 1);
        var n111 = Dot3(Hash(seed, x0 + 1, y0 + 1, z0 + 1), fx - 1, fy - 1, fz - 1);
        var near = Lerp(Lerp(n000, n100, u), Lerp(n010, n110, u), v);
        var far = Lerp(Lerp(n001, n101, u), Lerp(n011, n111, u), v);
        return Gradient3Scale * Lerp(near, far, w);
    }

    /// <summary>A well-mixed 32-bit hash of a lattice point, the root of every noise here.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Hash(int seed, int x, int y, int z)
    {
        var h = (uint)seed * 0x27D4EB2Du;
        h ^= (uint)x * 0x9E3779B1u;
        h = (h ^ (h >> 15)) * 0x85EBCA77u;
        h ^= (uint)y * 0xC2B2AE3Du;
        h = (h ^ (h >> 13)) * 0x27D4EB2Fu;
        h ^= (uint)z * 0x165667B1u;
        h = (h ^ (h >> 16)) * 0x85EBCA6Bu;
        h = (h ^ (h >> 13)) * 0xC2B2AE35u;
        return h ^ (h >> 16);
    }

    /// <summary>The hash as a value in 0..1.</summary>
    public static float HashValue(int seed, int x, int y, int z) => (Hash(seed, x, y, z) >> 8) / 16777215f;

    static int Wrap(int i, int period) => period <= 0 ? i : ((i % period) + period) % period;

    // Eight directions around the circle, so that no lattice cell favours an axis.
    static float Dot2(uint h, float x, float y) => (h & 7) switch
    {
        0 => x,
        1 => -x,
        2 => y,
        3 => -y,
        4 => (x + y) * 0.70710678f,
        5 => (x - y) * 0.70710678f,
        6 => (-x + y) * 0.70710678f,
        _ => (-x - y) * 0.70710678f,
    };

    // The twelve cube-edge directions, with four repeated to fill sixteen slots.
    static float Dot3(uint h, float x, float y, float z) => (h & 15) switch
    {
        0 or 12 => x + y,
        1 or 13 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x + z,
        5 => -x + z,
        6 => x - z,
        7 => -x - z,
        8 => y + z,
        9 or 14 => -y + z,
        10 => y - z,
        _ => -y - z,
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
