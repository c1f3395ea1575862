using System.Globalization;
using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>
/// Writes a float of the snapshot as the double it widens to, in 15 significant digits when they read back as that
/// double and in 17 otherwise, always with a decimal point or an exponent: 100 is 100.0 and 0.1 is
/// 0.10000000149011612. A value that is no number is written 0.0. Reading is the serializer's own.
/// </summary>
sealed class SnapshotFloatConverter : JsonConverter<float>
{
    public override bool CanRead => false;

    public override void WriteJson(JsonWriter writer, float value, JsonSerializer serializer) => writer.WriteRawValue(Text(value));

    public override float ReadJson(JsonReader reader, Type objectType, float existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        throw new NotSupportedException("The serializer reads the snapshot's floats itself.");

    public static string Text(float value)
    {
        if (!float.IsFinite(value)) return "0.0";
        var wide = (double)value;
        var text = wide.ToString("G15", CultureInfo.InvariantCulture);
        if (double.Parse(text, CultureInfo.InvariantCulture) != wide) text = wide.ToString("G17", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text;
    }
}
