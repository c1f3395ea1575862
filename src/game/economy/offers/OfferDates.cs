using System.Globalization;

namespace Farlane.Economy;

/// <summary>
/// The saved end of an offer as text. It is written in one fixed form, whatever the player's language, so that a
/// save made under one culture reads back under another; a text that cannot be read is no date at all.
/// </summary>
public static class OfferDates
{
    public static string Write(DateTime date) => date.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime date) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date)
        || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out date);
}
