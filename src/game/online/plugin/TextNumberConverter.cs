using System.Globalization;
using Newtonsoft.Json;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// Reads JSON text into a 64-bit float field as a number, -1 when it is none. The text is read the same way on every
/// device: under a culture with a decimal comma, "12.5" would otherwise become 125.
/// </summary>
sealed class TextNumberConverter : JsonConverter<double>
{
    public override bool CanWrite => false;

    public override double ReadJson(JsonReader reader, Type objectType, double existingValue, bool hasExistingValue, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.String => double.TryParse((string?)reader.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : -1,
            JsonToken.Integer or JsonToken.Float => Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture),
            _ => -1,
        };

    public override void WriteJson(JsonWriter writer, double value, JsonSerializer serializer) => throw new NotSupportedException();
}
