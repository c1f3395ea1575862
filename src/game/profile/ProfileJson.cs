using System.Globalization;
using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>
/// The snapshot's text form: compact, public fields and properties by name (or by the name their mark gives),
/// floats that always show a decimal point, enumerations as numbers, and dates as "MM/dd/yyyy HH:mm:ss" in the
/// invariant culture and in UTC, whatever the player's culture. Reading starts from each record's constructor, so
/// an absent key keeps the constructor's value; unknown keys are skipped.
/// </summary>
public static class ProfileJson
{
    public const string DateFormat = "MM/dd/yyyy HH:mm:ss";

    static readonly JsonSerializerSettings settings = new()
    {
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
        DateFormatString = DateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        DateParseHandling = DateParseHandling.DateTime,
        FloatFormatHandling = FloatFormatHandling.DefaultValue,
        TypeNameHandling = TypeNameHandling.None,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        NullValueHandling = NullValueHandling.Include,
    };

    public static string Write<T>(T value) => JsonConvert.SerializeObject(value, settings);

    /// <summary>The record the text describes; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, settings) ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}, only null.");
}
