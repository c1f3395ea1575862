/*
 * Keeps named integer counters in a dictionary and turns them into JSON text and back. Each
 * counter is a mutable record with its name, its value and whether it belongs to one session.
 * Access by name goes through GetCounter, which can create a missing record at 0 with lifetime
 * scope, while EnsureCounterCreated fixes the scope at creation. FromJson checks the loaded
 * records before it hands back the store.
 */
using System.Text;
using Newtonsoft.Json;

namespace Zelvo.Ads.Internal;

/// <summary>
/// The ad counters by name, stored as one JSON document whose only key is "counters". Counts stop at the ends of
/// the 32-bit range instead of wrapping round.
/// </summary>
public sealed class AdCounterStatus
{
    public const string LogTag = "[AdCounterStatus]";

    [JsonProperty("counters")]
    readonly Dictionary<string, AdCounter> counters = new(StringComparer.Ordinal);

    /// <summary>
    /// The public field names are also the keys in the stored JSON, so renaming one breaks the
    /// reading of counters saved before.
    /// </summary>
    public sealed class AdCounter(string name)
    {
        public string name = name;
        public int value;
        public bool sessionOnly;

        public override string ToString() =>
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "[AdCounter: name={0}, value={1}, sessionOnly={2}]", name, value, Flag(sessionOnly));
    }

    internal static string Flag(bool value) => value ? "True" : "False";

    public bool CounterExists(string name) => counters.ContainsKey(name);

    public bool CounterExistsOrCanBeCreated(string name, bool sessionOnly) =>
        !counters.TryGetValue(name, out var counter) || counter.sessionOnly == sessionOnly;

    /// <summary>
    /// Creates the counter at 0 or accepts an existing one of the same scope. A scope clash throws;
    /// CounterExistsOrCanBeCreated answers the same question without throwing.
    /// </summary>
    public void EnsureCounterCreated(string name, bool sessionOnly)
    {
        if (counters.TryGetValue(name, out var counter))
        {
            if (counter.sessionOnly != sessionOnly)
                throw new InvalidOperationException("Ad config exception! Attempting to change scope of a counter: " + name
                    + " from " + Flag(counter.sessionOnly) + " to " + Flag(sessionOnly));
            return;
        }
        counters[name] = new AdCounter(name) { sessionOnly = sessionOnly };
    }

    public AdCounter? GetCounter(string name, bool createNewIfNotFound)
    {
        if (counters.TryGetValue(name, out var counter)) return counter;
        if (!createNewIfNotFound) return null;
        Logger.Log(LogTag, "Creating counter: " + name);
        return counters[name] = new AdCounter(name);
    }

    /// <summary>
    /// Reading a missing counter creates it, so it then counts in GetCounterCount and is written by
    /// ToJson. Call GetCounter with false to look without creating.
    /// </summary>
    public int GetCounterValue(string name) => GetCounter(name, true)!.value;

    public void SetCounterValue(string name, int value) => GetCounter(name, true)!.value = value;

    public void IncrementCounter(string name, int amount) => Add(name, amount);

    /// <summary>
    /// The amount is widened before it is negated, because the negative of int.MinValue does not
    /// fit in an int.
    /// </summary>
    public void DecrementCounter(string name, int amount) => Add(name, -(long)amount);

    void Add(string name, long amount)
    {
        var counter = GetCounter(name, true)!;
        // The sum is made in 64 bits and then clamped: 2147483647 plus 1 gives 2147483648, which
        // is stored as 2147483647.
        counter.value = (int)Math.Clamp(counter.value + amount, int.MinValue, int.MaxValue);
    }

    public void ResetCounter(string name) => SetCounterValue(name, 0);

    public bool HasAnyCounters() => counters.Count > 0;

    public int GetCounterCount() => counters.Count;

    public List<string> GetAllCounterNames() => [.. counters.Keys];

    public void ResetAllSessionCounters()
    {
        foreach (var counter in counters.Values)
            if (counter.sessionOnly) counter.value = 0;
    }

    /// <summary>The counters that outlive a run, sharing their records with this store.</summary>
    public AdCounterStatus GetCloneWithLifetimeValues()
    {
        var clone = new AdCounterStatus();
        foreach (var (name, counter) in counters)
        {
            Logger.Log(LogTag, "Trying counter: " + name + " -> " + Flag(counter.sessionOnly));
            if (!counter.sessionOnly) clone.counters[name] = counter;
        }
        return clone;
    }

    public void SetValuesFrom(AdCounterStatus otherStatus)
    {
        // Counters missing here are created with lifetime scope, existing ones keep their own
        // scope, and those the other store lacks stay untouched.
        foreach (var (name, counter) in otherStatus.counters) SetCounterValue(name, counter.value);
    }

    public string ToJson() => JsonConvert.SerializeObject(this);

    /// <summary>None for an empty text; a text that is no counter document throws the reader's exception.</summary>
    public static AdCounterStatus? FromJson(string? jsonString)
    {
        if (string.IsNullOrEmpty(jsonString)) return null;
        var status = JsonConvert.DeserializeObject<AdCounterStatus>(jsonString) ?? throw new JsonSerializationException("Empty counter document");
        // The name is stored twice, as dictionary key and inside the record, and the two must
        // agree.
        foreach (var (name, counter) in status.counters)
            if (counter is null || counter.name != name) throw new JsonSerializationException("Counter " + name + " is unreadable");
        return status;
    }

    public string GetDebugString()
    {
        var text = new StringBuilder();
        foreach (var counter in counters.Values) text.Append(counter).Append('\n');
        return text.ToString();
    }
}
