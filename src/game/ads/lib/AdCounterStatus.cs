using Newtonsoft.Json;

namespace Zelvo.Ads.Internal;

/// <summary>The ad counters by name, stored as one JSON document whose only key is "counters".</summary>
public sealed class AdCounterStatus
{
    public const string LogTag = "[AdCounterStatus]";

    [JsonProperty("counters")]
    readonly Dictionary<string, AdCounter> counters = new(StringComparer.Ordinal);

    public sealed class AdCounter(string name)
    {
        public string name = name;
        public int value;
        public bool sessionOnly;

        public override string ToString() =>
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "[AdCounter: name={0}, value={1}, sessionOnly={2}]", name, value, sessionOnly ? "True" : "False");
    }

    public string ToJson() => JsonConvert.SerializeObject(this);
}
