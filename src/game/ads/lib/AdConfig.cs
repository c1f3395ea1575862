using System.Globalization;
using Newtonsoft.Json;

namespace Zelvo.Ads.Internal;

/// <summary>
/// The ad configuration: per group of countries the sub-configurations with their counter conditions, the counters
/// that gate the in-game interstitial, the waits, the mediation network, the content rating and the no-ads versions.
/// Keys absent from a document keep the defaults below.
/// </summary>
public sealed class AdConfig
{
    public const string CatchAllCountry = "all";

    public string? id;
    public string? remoteConfigUrl;
    public string? mediationSwitch;
    public List<int> appVersionNoAds = [];
    public string? maxAdContentRating;
    public int remoteTimeout = 5;
    public int snrTimeout = 5;
    public int customPrefsTimeout = 60;
    public List<CountryGroup> countryGroups = [];

    public sealed class CountryGroup
    {
        public List<string> countries = [CatchAllCountry];
        public List<SubConfig> subconfigs = [];
        public SubConfig? defaultConfig = new();
    }

    public sealed class SubConfig
    {
        public List<SubConfigCondition> requiredCounters = [];
        public bool entryEnabled;
        public List<string> showTriggers = [];
        public List<Counter> counters = [];
    }

    public sealed class SubConfigCondition
    {
        public string counterName = "new";
        public int value;
        public string condition = ">=";

        public override string ToString() => counterName + condition + value.ToString(CultureInfo.InvariantCulture);
    }

    public sealed class Counter
    {
        public bool enabled = true;
        public string? name;
        public List<string> triggers = [];
        public int firstCounter;
        public int counter;
        public bool resetOnShow;
        public bool resetOnEntryShow;
        public bool sessionOnly;
        public string comparison = ">=";
        public bool decrementedByRewardedVideo;
    }

    static readonly JsonSerializerSettings ReadSettings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    /// <summary>Reads a document; malformed text throws the reader's <see cref="JsonException"/>.</summary>
    public static AdConfig FromJson(string jsonString) =>
        JsonConvert.DeserializeObject<AdConfig>(jsonString, ReadSettings) ?? throw new JsonSerializationException("Empty document");

    public string ToJson(bool pretty) => JsonConvert.SerializeObject(this, pretty ? Formatting.Indented : Formatting.None);

    public bool HasConfigUrl() => !string.IsNullOrEmpty(remoteConfigUrl);

    /// <summary>
    /// Checks a document through before it is used or kept: every list present, every operator one the rules know,
    /// every counter named and no wait below zero. Answers what is wrong, or none.
    /// </summary>
    public string? FindFault()
    {
        if (remoteTimeout < 0 || snrTimeout < 0 || customPrefsTimeout < 0) return "a timeout is negative";
        if (appVersionNoAds is null || countryGroups is null) return "a list is missing";
        for (var g = 0; g < countryGroups.Count; g++)
        {
            var group = countryGroups[g];
            if (group?.countries is null || group.subconfigs is null) return $"country group {g} is incomplete";
            foreach (var sub in group.subconfigs)
                if (FindFault(sub) is { } fault) return $"country group {g}: {fault}";
            if (group.defaultConfig is { } def && FindFault(def) is { } defFault) return $"country group {g} default: {defFault}";
        }
        return null;
    }

    static string? FindFault(SubConfig? sub)
    {
        if (sub?.requiredCounters is null || sub.showTriggers is null || sub.counters is null) return "a sub-configuration is incomplete";
        foreach (var c in sub.requiredCounters)
            if (c is null || string.IsNullOrEmpty(c.counterName) || !Conditions.IsKnown(c.condition)) return "a condition is unreadable";
        foreach (var c in sub.counters)
            if (c is null || string.IsNullOrEmpty(c.name) || c.triggers is null || !Conditions.IsKnown(c.comparison)) return "a counter is unreadable";
        return null;
    }
}
