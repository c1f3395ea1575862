using System.Globalization;

namespace Farlane.Core;

public static class DecimalExtensions
{
    static Dictionary<string, CultureInfo>? isoCurrenciesToACultureMap;

    /// <summary>Every ISO currency code the system knows, with the first specific culture that uses it.</summary>
    public static Dictionary<string, CultureInfo> ISOCurrenciesToACultureMap => isoCurrenciesToACultureMap ??= BuildMap();

    /// <summary>The amount in the currency format of the code's culture; with an unknown code, two decimals.</summary>
    public static string FormatCurrency(this decimal amount, string currencyCode) =>
        ISOCurrenciesToACultureMap.TryGetValue(currencyCode, out var culture)
            ? string.Format(culture, "{0:C}", amount)
            : amount.ToString("0.00", CultureInfo.CurrentCulture);

    static Dictionary<string, CultureInfo> BuildMap()
    {
        var map = new Dictionary<string, CultureInfo>(StringComparer.OrdinalIgnoreCase);
        foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
        {
            string symbol;
            try { symbol = new RegionInfo(culture.Name).ISOCurrencySymbol; }
            catch (ArgumentException) { continue; }
            map.TryAdd(symbol, culture);
        }
        return map;
    }
}
