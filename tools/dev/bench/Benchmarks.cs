/*
 * Keeps benchmarks in ordinal name order, which a full run follows and the unknown-name error
 * lists; each way in calls Registrations.EnsureRun before it touches the table.
 */
namespace Farlane.Dev;

/// <summary>Every benchmark that <c>./dev bench</c> runs, by name.</summary>
public static class Benchmarks
{
    static readonly SortedDictionary<string, Benchmark> all = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<Benchmark> All
    {
        get
        {
            Registrations.EnsureRun();
            return all.Values;
        }
    }

    public static Benchmark Register(string name, Action<BenchReport> measure)
    {
        Registrations.EnsureRun();
        var benchmark = new Benchmark(name, measure);
        // The first entry stays: a second "boot" throws rather than replacing it.
        if (!all.TryAdd(name, benchmark)) throw new InvalidOperationException($"A benchmark named \"{name}\" is registered twice.");
        return benchmark;
    }

    public static Benchmark Get(string name)
    {
        Registrations.EnsureRun();
        // Ordinal comparison minds case, so "Boot" does not find "boot".
        return all.TryGetValue(name, out var benchmark)
            ? benchmark
            : throw new KeyNotFoundException($"No benchmark named \"{name}\"; there are: {string.Join(", ", all.Keys)}.");
    }
}
