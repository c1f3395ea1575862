namespace Zelvo.Ads.Internal;

/// <summary>The comparisons a configuration may put between a counter's value and a number.</summary>
public static class Conditions
{
    static readonly string[] Known = [">", ">=", "<=", "==", "!=", "<"];

    public static bool IsKnown(string? op) => op is not null && Array.IndexOf(Known, op) >= 0;
}
