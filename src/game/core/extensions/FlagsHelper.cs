using System.Runtime.CompilerServices;

namespace Farlane.Core;

public static class FlagsHelper
{
    /// <summary>True when the two share a bit, or when <paramref name="flag"/> is -1 (every flag).</summary>
    public static bool IsSet<T>(T flags, T flag) where T : struct, Enum
    {
        if (Enum.GetUnderlyingType(typeof(T)) != typeof(int))
            throw new InvalidCastException($"{typeof(T).Name} is not an enumeration over 32-bit integers.");
        var f = Unsafe.As<T, int>(ref flags);
        var g = Unsafe.As<T, int>(ref flag);
        return g == -1 || (f & g) != 0;
    }
}
