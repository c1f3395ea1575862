using System.Globalization;
using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>
/// The snapshot's text form: compact, public fields and properties by name (or by the name their mark gives),
/// floats as the doubles they widen to and always with a decimal point, enumerations as numbers, and dates as
/// "MM/dd/yyyy HH:mm:ss" in the invariant culture and in UTC, whatever the player's culture. Reading starts from
/// each record's constructor, so an absent key keeps the constructor's value; unknown keys are skipped.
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
        Converters = [new SnapshotFloatConverter()],
    };

    public static string Write<T>(T value) => JsonConvert.SerializeObject(value, settings);

    /// <summary>The record the text describes; throws <see cref="JsonException"/> when the text is not one.</summary>
    public static T Read<T>(string text) =>
        JsonConvert.DeserializeObject<T>(text, settings) ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}, only null.");

    /// <summary>
    /// Reads what it can of a whole text: a value of the wrong type or form keeps its constructor's value and is
    /// named in <paramref name="skipped"/> (as "path: reason"), so one damaged value costs the player that value, not
    /// the profile; unless the last good text <paramref name="lastGood"/> holds a readable value at the same place,
    /// which is then taken from there and named in <paramref name="restored"/>. Throws <see cref="JsonException"/>
    /// when the text is not whole (cut short, or not JSON at all) or holds no record: then nothing in it can be trusted.
    /// </summary>
    public static T ReadWhatCan<T>(string text, List<string> skipped, string? lastGood = null, List<string>? restored = null)
    {
        // Parsed whole first: a text cut short fails here, and the values are then read from the parsed tree, where a
        // value of the wrong kind can be stepped over as a whole.
        var tree = Parse(text);
        var faults = new List<(string Path, string Reason)>();
        var record = ReadTree<T>(tree, faults);
        if (faults.Count > 0 && lastGood is not null && TryParse(lastGood) is { } good)
        {
            var taken = new List<string>();
            foreach (var (path, _) in faults)
                if (Find(good, path) is { } value && Find(tree, path) is { } damaged)
                {
                    if (ReferenceEquals(damaged, tree)) break;
                    damaged.Replace(value.DeepClone());
                    taken.Add(path);
                }
            if (taken.Count > 0)
            {
                faults.Clear();
                record = ReadTree<T>(tree, faults);
                restored?.AddRange(taken.Where(path => !faults.Exists(fault => fault.Path == path)));
            }
        }
        skipped.AddRange(faults.Select(fault => $"{fault.Path}: {fault.Reason}"));
        if (record is null) throw new JsonSerializationException($"The text holds no {typeof(T).Name}{(skipped.Count > 0 ? ": " + skipped[0] : ", only null")}.");
        return record;
    }

    static Newtonsoft.Json.Linq.JToken Parse(string text)
    {
        // Dates stay text in the tree, to be read by the record's own rule for them.
        using var parser = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        return Newtonsoft.Json.Linq.JToken.ReadFrom(parser);
    }

    static Newtonsoft.Json.Linq.JToken? TryParse(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static Newtonsoft.Json.Linq.JToken? Find(Newtonsoft.Json.Linq.JToken tree, string path)
    {
        try
        {
            return tree.SelectToken(path);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static T? ReadTree<T>(Newtonsoft.Json.Linq.JToken tree, List<(string Path, string Reason)> faults)
    {
        var lenient = new JsonSerializerSettings(settings)
        {
            Error = (_, e) =>
            {
                // The error travels up through every record that holds the bad value; it is noted once, where it arose.
                if (ReferenceEquals(e.CurrentObject, e.ErrorContext.OriginalObject))
                    faults.Add((e.ErrorContext.Path ?? "", e.ErrorContext.Error.Message));
                e.ErrorContext.Handled = true;
            },
        };
        return JsonSerializer.Create(lenient).Deserialize<T>(new Newtonsoft.Json.Linq.JTokenReader(tree));
    }
}
