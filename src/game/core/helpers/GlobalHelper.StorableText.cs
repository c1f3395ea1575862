using System.Text;
using Farlane.Engine;
using Newtonsoft.Json;

namespace Farlane.Core;

/// <summary>
/// Objects as storable text for the profile's side keys: Base64 of the object's plain typed JSON. Reading builds
/// only the type asked for, and text that does not hold one (damaged, or stored by an older version of the game)
/// reads as none, so the caller starts that record empty instead of failing.
/// </summary>
public static partial class GlobalHelper
{
    static readonly JsonSerializerSettings storableSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    public static string ObjectToStr<T>(T _saveMe) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(_saveMe, storableSettings)));

    public static T? StrToObject<T>(string? _data) where T : class
    {
        if (string.IsNullOrEmpty(_data)) return null;
        try
        {
            return JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(Convert.FromBase64String(_data)), storableSettings);
        }
        catch (Exception e) when (e is FormatException or JsonException or ArgumentException or InvalidCastException)
        {
            Log.Warning($"[GlobalHelper] Stored text does not hold a {typeof(T).Name} ({e.Message}); it is read as none.");
            return null;
        }
    }
}
