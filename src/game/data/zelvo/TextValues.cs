using System.Globalization;

namespace Zelvo.ProjectPluginParameters;

/// <summary>
/// How stored texts read as numbers and flags: in the invariant culture, so that "1.5" is one and a half on every
/// device; a text that is no number reads 0. A flag is true exactly for "YES" or "true".
/// </summary>
public static class TextValues
{
    public static int ToInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public static float ToFloat(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0f;

    public static bool ToBool(string text) => text is "YES" or "true";
}
