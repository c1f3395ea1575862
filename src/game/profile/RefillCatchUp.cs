namespace Farlane.Profile;

/// <summary>
/// How many whole refill periods a stored start has seen, found by one division, so that a start centuries back
/// costs no more than one a minute back. Exactly one period counts nothing yet: the unit is credited when the
/// next one begins, as the running countdown does.
/// </summary>
public static class RefillCatchUp
{
    /// <summary>
    /// The units due for <paramref name="elapsed"/> seconds, at most <paramref name="missing"/>; the seconds already
    /// spent in the running period are left in <paramref name="elapsed"/>. Without a positive period every missing
    /// unit is due at once.
    /// </summary>
    public static int Units(int period, int missing, ref double elapsed)
    {
        missing = Math.Max(0, missing);
        if (period <= 0)
        {
            elapsed = 0;
            return missing;
        }
        if (!(elapsed > period))
        {
            elapsed = elapsed > 0 ? elapsed : 0;
            return 0;
        }
        var whole = Math.Ceiling(elapsed / period) - 1;
        if (whole >= missing)
        {
            elapsed = 0;
            return missing;
        }
        elapsed -= whole * period;
        return (int)whole;
    }
}
