using System.Globalization;

namespace Farlane.Core;

public static class IntExtensions
{
    /// <summary>The number with group separators and no decimals, in the game's amount format.</summary>
    public static string ToStringCurrency(this int number, NumberFormatInfo numberFormat) => number.ToString("N0", numberFormat);

    /// <summary>1st, 2nd, 3rd, 4th ... 11th, 12th, 13th ... 21st; negative values take "th".</summary>
    public static string ToOrdinal(this int value)
    {
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (value < 0) return text + "th";
        if ((value % 100) is 11 or 12 or 13) return text + "th";
        return (value % 10) switch
        {
            1 => text + "st",
            2 => text + "nd",
            3 => text + "rd",
            _ => text + "th",
        };
    }
}
