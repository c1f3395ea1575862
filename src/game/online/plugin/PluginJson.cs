using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>How the plugin reads the backend's records: fields by name, unknown keys ignored, text into a number read as one.</summary>
static class PluginJson
{
    public static readonly JsonSerializer Reader = JsonSerializer.Create(new JsonSerializerSettings
    {
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        Converters = [new TextNumberConverter()],
    });

    /// <summary>The value as the record; none when the value is absent or is no such record.</summary>
    public static T? Read<T>(object? value) where T : class
    {
        if (value is not JToken token || token.Type == JTokenType.Null) return null;
        try
        {
            return token.ToObject<T>(Reader);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
