using System.Globalization;
using Farlane.Devtools;

namespace Farlane.Data;

/// <summary>One localized string: its text and the size modifier its labels apply.</summary>
public sealed class StringData
{
    public const string FormatFailedText = "#FOARGH";

    public string text = "";
    public float _sizeMod = 1f;

    public StringData() { }

    public StringData(string text) => this.text = text;

    public StringData(string text, float sizeMod)
    {
        this.text = text;
        _sizeMod = sizeMod;
    }

    public StringData(StringData other) : this(other.text, other.sizeMod) { }

    public StringData(StringData other, params object?[] args) : this(GetFormatedText(other.text, args), other.sizeMod) { }

    /// <summary>The stored modifier times the developer text-size factor.</summary>
    public float sizeMod => _sizeMod * DebugMenu.forceTextSize;

    /// <summary>The text with its {0}, {1} ... filled in; "#FOARGH" when the format and the arguments do not fit.</summary>
    public static string GetFormatedText(string? format, params object?[] args)
    {
        if (format is null) return FormatFailedText;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return FormatFailedText;
        }
    }
}
