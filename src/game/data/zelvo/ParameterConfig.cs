using System.Text;
using Newtonsoft.Json;

namespace Zelvo.ProjectPluginParameters;

/// <summary>A map from key text to value text with a JSON form, {"parameters": {...}}; keys are exact.</summary>
public sealed class ParameterConfig
{
    public const string MissingKeyMessage = "The given key was not present in the dictionary.";

    public Dictionary<string, string> parameters = new(StringComparer.Ordinal);

    /// <summary>The stored text; a key that is not there fails, since every key a reader reaches must ship.</summary>
    public string Get(string key) =>
        parameters.TryGetValue(key, out var value) ? value : throw new KeyNotFoundException(MissingKeyMessage);

    public bool Has(string key) => parameters.ContainsKey(key);

    public bool TryGet(string key, out string value) => parameters.TryGetValue(key, out value!);

    /// <summary>Every pair whose key passes; an empty map without a predicate.</summary>
    public Dictionary<string, string> GetAll(Func<string, bool>? predicate)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        if (predicate is null) return found;
        foreach (var (key, value) in parameters)
            if (predicate(key)) found[key] = value;
        return found;
    }

    public void SetParams(Dictionary<string, string> map) => parameters = map;

    public string GetDebugString()
    {
        var text = new StringBuilder();
        foreach (var (key, value) in parameters) text.Append('\t').Append(key).Append(": ").Append(value).Append('\n');
        return text.ToString();
    }

    public static ParameterConfig FromJson(string json)
    {
        var config = JsonConvert.DeserializeObject<ParameterConfig>(json)
            ?? throw new JsonSerializationException("The parameter document is empty; expected {\"parameters\": {...}}.");
        config.parameters = new Dictionary<string, string>(config.parameters ?? [], StringComparer.Ordinal);
        return config;
    }

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.Indented);
}
