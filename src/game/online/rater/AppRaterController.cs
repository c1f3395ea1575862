/*
 * Gates and opens the app's rating prompt from static state shared by the whole process. The game
 * registers its callbacks and conditions, then calls Init, which loads the parameters and may
 * start a download whose text ends in SetConfig. Both sources pass through LoadValues, which fills
 * the trigger, switch, link, events and condition targets. ShowAppRater asks
 * CanShowRaterForTrigger and, on Ok, marks the run as used and launches the window.
 * GetAnalyticsEventFor then maps the prompt's outcome to the configured event.
 */
using System.Text.Json;
using Farlane.Engine;
using Farlane.Online;
using Zelvo.ProjectPluginParameters;

namespace Zelvo.Rater.Controller;

/// <summary>
/// Decides whether the rating prompt may open at a named moment: only for the one configured trigger, once a run,
/// while enabled, not yet rated nor put off too often, with the window ready, the device online and every rule met.
/// The configuration comes from the plug-in parameters ("apprater_" keys) and is then replaced by a remote document
/// with the same keys when one downloads and passes its checks.
/// </summary>
public static class AppRaterController
{
    public const string Tag = "[AppRaterController] ";
    public const string ParameterPrefix = "apprater_";
    public const string ConditionMark = "_cond_";

    public const string ConfigIdKey = "apprater_config_id";
    public const string SessionsKey = "apprater_cond_gamesession";
    public const string GameCounterKey = "apprater_cond_game_counter";
    public const string GameBalanceKey = "apprater_cond_minimum_game_balance";
    public const string WinsInRowKey = "apprater_cond_minimum_win_in_row";
    public const string TriggerKey = "apprater_trigger";
    public const string EnabledKey = "apprater_enabled";
    public const string ConfigUrlKey = "apprater_config_url";
    public const string LinkKey = "apprater_link";
    public const string NeverShowKey = "apprater_not_now_never_show";
    public const string AnalyticsLaterKey = "apprater_analytics_later";
    public const string AnalyticsLowKey = "apprater_analytics_1-3";
    public const string AnalyticsHighKey = "apprater_analytics_4-5";
    public const string AnalyticsBackKey = "apprater_analytics_back-4-5";

    /// <summary>The event reported for one answer of the prompt.</summary>
    public sealed class AnalyticsEvent
    {
        public readonly string category, action;

        public AnalyticsEvent(string category, string action)
        {
            this.category = category;
            this.action = action;
        }

        /// <summary>From "category|action"; a text without "|" is no event.</summary>
        public AnalyticsEvent(string joined)
        {
            var bar = joined.IndexOf('|');
            if (bar < 0) throw new FormatException($"\"{joined}\" holds no category|action");
            category = joined[..bar];
            // Text after a second bar is dropped: "rate|high|x" gives category "rate" and action
            // "high".
            var rest = joined[(bar + 1)..];
            var next = rest.IndexOf('|');
            action = next < 0 ? rest : rest[..next];
        }
    }

    static string raterTrigger = "";
    static string jsonUrl = "";
    static string jsonUrlOverride = "";
    static bool raterEnabled = true;
    static string currentConfigName = "";
    static AnalyticsEvent? analyticsEventLater, analyticsEventLow, analyticsEventHigh, analyticsEventCameBackAfterHigh;
    /// <summary>
    /// Set by ShowAppRater before the window launches; nothing in this class sets it back, so later
    /// requests get AlreadyShown.
    /// </summary>
    public static bool ShownInSession;
    static Func<bool>? isRaterWindowReady;
    static Action? launchRaterWindow;
    static Func<bool>? alreadyRated;
    static Func<bool>? skippedTooMuchTimes;
    /// <summary>
    /// Only stored here, 0 when the key is missing or is no integer; the decision itself comes from
    /// the skippedTooMuchTimes callback.
    /// </summary>
    public static int maxSkipsToDisable;
    /// <summary>
    /// A list rather than a map, so that conditions are checked and printed in the order they were
    /// first registered.
    /// </summary>
    static readonly List<KeyValuePair<string, ICondition>> conditions = [];
    /// <summary>
    /// Typed targets by full configuration key, as bool, int or string. Conditions look them up
    /// when checked, not when registered.
    /// </summary>
    static readonly Dictionary<string, IComparable> targetValues = [];
    /// <summary>
    /// Keys a downloaded document must hold with a non-empty value. LoadValues adds each condition
    /// key it meets, so a condition named in the parameters becomes mandatory for later documents.
    /// LoadInitialValues checks its own shorter list instead.
    /// </summary>
    static readonly List<string> requiredKeys = [ConfigIdKey, SessionsKey, GameCounterKey, GameBalanceKey, WinsInRowKey, TriggerKey, EnabledKey, ConfigUrlKey, LinkKey];
    /// <summary>
    /// Null while no outcome is known, false after a failed download, true once a text has arrived,
    /// even one that is then refused.
    /// </summary>
    static bool? configReceived;
    /// <summary>
    /// Despite its name this steers behaviour: with configReceived null it tells a running
    /// download, which blocks the prompt, from one never started, which does not.
    /// </summary>
    static bool debugConfigDownloadAttempted;
    static bool? debugConfigValid;

    public static string? ReviewUrl { get; private set; }
    public static bool? ConfigReceived => configReceived;
    public static event Action? RaterWillOpen;

    /// <summary>
    /// Register the has-rated callback and any address override before this call, since both are
    /// read here to decide on the download and its address.
    /// </summary>
    public static void Init()
    {
        try
        {
            LoadInitialValues();
        }
        catch (FormatException e)
        {
            Log.Error(Tag + "The rater's parameters cannot be loaded: " + e.Message);
            // Without usable parameters there is no fallback for a refused document, so no
            // download is started either.
            return;
        }
        if (ShouldTryDownloading()) DownloadConfig();
    }

    public static void LoadInitialValues()
    {
        // Takes in every parameter with the prefix, so extra condition keys need no change here.
        var values = ParameterManager.Instance.GetAll(key => key.StartsWith(ParameterPrefix, StringComparison.Ordinal));
        foreach (var key in new[] { ConfigIdKey, TriggerKey, ConfigUrlKey, EnabledKey, LinkKey })
            if (!values.ContainsKey(key)) throw new FormatException("No parameter " + key);
        LoadValues(values);
    }

    /// <summary>
    /// With no callback registered the player counts as not rated, and the download goes ahead.
    /// </summary>
    public static bool ShouldTryDownloading() => alreadyRated is null || !alreadyRated();

    public static void DownloadConfig()
    {
        // Clearing the outcome before the request makes CanShowRaterForTrigger answer
        // ConfigBeingDownloaded until one of the two callbacks sets it.
        configReceived = null;
        debugConfigValid = null;
        debugConfigDownloadAttempted = true;
        // The override wins over the configured address whenever it is not empty. An accepted
        // remote document also replaces jsonUrl, so a later download may go elsewhere.
        var address = jsonUrlOverride.Length > 0 ? jsonUrlOverride : jsonUrl;
        if (address.Length == 0)
        {
            ConfigDownloadFailure("No address");
            return;
        }
        DownloadManager.GetText(() => WebRequest.Get(address, timeoutSeconds: DownloadManager.Budget), text => SetConfig(text, "remote"), ConfigDownloadFailure);
    }

    /// <summary>
    /// The error text is not used. Setting false ends the waiting state, and the prompt goes on
    /// under the values loaded before.
    /// </summary>
    public static void ConfigDownloadFailure(string error) => configReceived = false;

    public static void SetConfig(string json, string configSource)
    {
        // Set before validation because it records arrival only; debugConfigValid records whether
        // the document was accepted.
        configReceived = true;
        try
        {
            var map = ReadMap(json);
            // This loop must finish before LoadValues runs, because LoadValues may add to
            // requiredKeys and changing a list during its enumeration throws.
            foreach (var key in requiredKeys)
            {
                if (!map.TryGetValue(key, out var value)) throw new FormatException("No required key in new config: " + key);
                if (value.Length == 0) throw new FormatException("No value for required key in new config: " + key);
            }
            LoadValues(map);
            debugConfigValid = true;
        }
        catch (FormatException e)
        {
            Log.Warning(Tag + "The " + configSource + " configuration is refused: " + e.Message);
            // Goes back to the plug-in parameters, not to a remote document accepted earlier.
            LoadInitialValues();
            debugConfigValid = false;
        }
    }

    /// <summary>One JSON object of texts; anything else is no configuration.</summary>
    static Dictionary<string, string> ReadMap(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("The configuration is no JSON object");
            var map = new Dictionary<string, string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Numbers and booleans must be quoted: {"apprater_enabled": true} is refused,
                // {"apprater_enabled": "true"} is taken.
                if (member.Value.ValueKind != JsonValueKind.String) throw new FormatException("The value of " + member.Name + " is no text");
                // The indexer lets the last of duplicate names win instead of throwing.
                map[member.Name] = member.Value.GetString()!;
            }
            return map;
        }
        catch (JsonException e)
        {
            // Rethrown as FormatException so that SetConfig's single catch also covers broken
            // JSON.
            throw new FormatException("The configuration is no JSON: " + e.Message);
        }
    }

    /// <summary>Takes a configuration in; its events are read first, so a malformed one changes nothing.</summary>
    public static void LoadValues(Dictionary<string, string> values)
    {
        var later = Event(values, AnalyticsLaterKey);
        var low = Event(values, AnalyticsLowKey);
        var high = Event(values, AnalyticsHighKey);
        var back = Event(values, AnalyticsBackKey);
        foreach (var (key, text) in values)
        {
            // The mark may stand anywhere in the key; "apprater_cond_gamesession" passes,
            // "apprater_trigger" does not.
            if (!key.Contains(ConditionMark, StringComparison.Ordinal)) continue;
            if (!requiredKeys.Contains(key)) requiredKeys.Add(key);
            // The text decides the type: "true" becomes a bool, "5" the int 5, "5.5" stays a
            // string. Targets are overwritten by key and not cleared, so a key missing from this
            // map keeps its earlier target.
            targetValues[key] = text switch
            {
                "true" => true,
                "false" => false,
                _ when int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) => n,
                _ => text,
            };
        }
        currentConfigName = values.GetValueOrDefault(ConfigIdKey, "");
        raterTrigger = values.GetValueOrDefault(TriggerKey, "");
        jsonUrl = values.GetValueOrDefault(ConfigUrlKey, "");
        // Exact, case-sensitive match: "True", "yes", "1" or a missing key turn the prompt off.
        raterEnabled = values.GetValueOrDefault(EnabledKey) is "true" or "YES";
        ReviewUrl = GetReviewUrl(values);
        maxSkipsToDisable = values.TryGetValue(NeverShowKey, out var skips)
            && int.TryParse(skips, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var limit) ? limit : 0;
        (analyticsEventLater, analyticsEventLow, analyticsEventHigh, analyticsEventCameBackAfterHigh) = (later, low, high, back);
    }

    static AnalyticsEvent? Event(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) ? new AnalyticsEvent(text) : null;

    public static string? GetReviewUrl(Dictionary<string, string> values) => values.GetValueOrDefault(LinkKey);

    /// <summary>
    /// Replaces the four events alone and leaves the rest of the configuration untouched; a key
    /// missing from the map clears its event.
    /// </summary>
    public static void LoadAnalyticsValues(Dictionary<string, string> values)
    {
        analyticsEventLater = Event(values, AnalyticsLaterKey);
        analyticsEventLow = Event(values, AnalyticsLowKey);
        analyticsEventHigh = Event(values, AnalyticsHighKey);
        analyticsEventCameBackAfterHigh = Event(values, AnalyticsBackKey);
    }

    /// <summary>
    /// A result without its own case falls to the "later" event. Null means there is nothing to
    /// report, also when the event's key was not configured.
    /// </summary>
    public static AnalyticsEvent? GetAnalyticsEventFor(RaterResult result) => result switch
    {
        RaterResult.NotShown => null,
        RaterResult.Low => analyticsEventLow,
        RaterResult.High => analyticsEventHigh,
        RaterResult.CameBackAfterHigh => analyticsEventCameBackAfterHigh,
        _ => analyticsEventLater,
    };

    public static void SetRaterLaunchAction(Action? action) => launchRaterWindow = action;
    public static void SetRaterHasRatedFunc(Func<bool>? callback) => alreadyRated = callback;
    public static void SetRaterHasSkippedTooMuchTimes(Func<bool>? callback) => skippedTooMuchTimes = callback;
    public static void SetRaterWindowReadinessGetter(Func<bool>? callback) => isRaterWindowReady = callback;
    public static void SetConfigUrlOverride(string address) => jsonUrlOverride = address ?? "";

    /// <summary>
    /// The name must equal the full configuration key, such as "apprater_cond_gamesession". Because
    /// the target is read through a closure, conditions may be registered before a configuration
    /// loads and follow a later one without registering again.
    /// </summary>
    public static void SetCondition(string conditionName, Func<bool> gameValue, ConditionOperator op) =>
        Put(conditionName, new Condition<bool>(() => Target<bool>(conditionName), gameValue, op));

    public static void SetCondition(string conditionName, Func<int> gameValue, ConditionOperator op) =>
        Put(conditionName, new Condition<int>(() => Target<int>(conditionName), gameValue, op));

    /// <summary>
    /// The flag is false when the key is missing or its text parsed to another type, for example a
    /// target of "5" asked for as bool.
    /// </summary>
    static (bool, T) Target<T>(string name) => targetValues.TryGetValue(name, out var value) && value is T typed ? (true, typed) : (false, default!);

    static void Put(string name, ICondition condition)
    {
        // Registering a name again replaces the condition in its old place, so each name is
        // checked once and the order holds.
        var at = conditions.FindIndex(c => c.Key == name);
        if (at >= 0) conditions[at] = new(name, condition);
        else conditions.Add(new(name, condition));
    }

    /// <summary>
    /// The first failing check names the result, so their order decides what the caller sees. The
    /// game's callbacks run only after the stored state and the trigger have passed. An unset
    /// callback does not block: the player counts as not rated and not over the skip limit, the
    /// window as ready.
    /// </summary>
    public static RaterShowResult CanShowRaterForTrigger(string trigger)
    {
        if (configReceived is null && debugConfigDownloadAttempted) return RaterShowResult.ConfigBeingDownloaded;
        if (ShownInSession) return RaterShowResult.AlreadyShown;
        if (!raterEnabled) return RaterShowResult.IsNotEnabled;
        if (!string.Equals(trigger, raterTrigger, StringComparison.Ordinal)) return RaterShowResult.InactiveTrigger;
        if (alreadyRated?.Invoke() == true) return RaterShowResult.AlreadyRated;
        if (skippedTooMuchTimes?.Invoke() == true) return RaterShowResult.SkippedTooManyTimes;
        if (isRaterWindowReady is not null && !isRaterWindowReady()) return RaterShowResult.WindowNotReady;
        if (!Device.IsConnected()) return RaterShowResult.NoConnection;
        // All conditions must hold; with none registered this step passes.
        foreach (var (_, condition) in conditions)
            if (!condition.IsSatisfied()) return RaterShowResult.ConditionsNotSatisfied;
        return RaterShowResult.Ok;
    }

    /// <summary>
    /// True means the prompt was allowed and the launch action, if one is set, was invoked.
    /// </summary>
    public static bool ShowAppRater(string trigger)
    {
        if (CanShowRaterForTrigger(trigger) != RaterShowResult.Ok) return false;
        // Marked before the event and the launch, so a handler that calls ShowAppRater again is
        // turned away with AlreadyShown.
        ShownInSession = true;
        RaterWillOpen?.Invoke();
        LaunchRater();
        return true;
    }

    /// <summary>
    /// Bypasses all checks and does not mark the run as used; ShowAppRater is the guarded way in.
    /// </summary>
    public static void LaunchRater() => launchRaterWindow?.Invoke();

    public static string GetDebugString()
    {
        // A dash stands for "not known yet", which keeps null apart from False in the printed
        // state.
        static string Maybe(bool? value) => value is { } v ? v.ToString() : "-";
        var text = new System.Text.StringBuilder()
            .Append("Config download attempted: ").Append(debugConfigDownloadAttempted).Append('\n')
            .Append("Received config: ").Append(Maybe(configReceived)).Append('\n')
            .Append("Config valid: ").Append(Maybe(debugConfigValid)).Append('\n')
            .Append("Config name: ").Append(currentConfigName).Append('\n')
            .Append("Review url: ").Append(ReviewUrl).Append('\n')
            .Append("Condition count: ").Append(conditions.Count).Append('\n')
            .Append("Trigger: ").Append(raterTrigger).Append('\n');
        foreach (var (name, condition) in conditions) text.Append(name).Append(" => ").Append(condition.GetDebugString()).Append('\n');
        return text.ToString();
    }
}
