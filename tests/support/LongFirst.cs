using Xunit;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Farlane.Tests.Support.LongFirst", "Farlane.Tests")]

namespace Farlane.Tests.Support;

/// <summary>
/// Marks a test class whose tests take minutes one after another, with about how many in a full run. Each class runs
/// its tests in turn, so a long one that started last would leave the run waiting on it alone at the end.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RunsLongAttribute(int minutes) : Attribute
{
    public int Minutes { get; } = minutes;
}

/// <summary>Starts the test classes marked as running long first, the longest first; the rest follow as found.</summary>
public sealed class LongFirst : ITestCollectionOrderer
{
    const string Prefix = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.Select((collection, index) => (collection, index))
            .OrderByDescending(entry => Minutes(entry.collection))
            .ThenBy(entry => entry.index)
            .Select(entry => entry.collection);

    static int Minutes(ITestCollection collection)
    {
        if (!collection.DisplayName.StartsWith(Prefix, StringComparison.Ordinal)) return 0;
        var type = collection.TestAssembly.Assembly.GetType(collection.DisplayName[Prefix.Length..]);
        var mark = type?.GetCustomAttributes(typeof(RunsLongAttribute)).FirstOrDefault();
        return mark?.GetConstructorArguments().FirstOrDefault() is int minutes ? minutes : 0;
    }
}
