using System.Diagnostics;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// Reports what the game never reaches: component types of the game that nothing places, and members of the game that
/// nothing in the four shipped assemblies calls, binds, reads or writes. Those kept unreached on purpose stand in
/// <see cref="ListFile"/>, each with its reason; anything else unreached is a problem, and so is a line of the list that
/// is reached now or gives no reason, so the list only shrinks.
/// </summary>
public static class ReachCheck
{
    public const string ListFile = "tools/dev/check/unreached.txt";

    /// <summary>Checks the shipped code against the list; the templates must be registered, as a booted host has them.</summary>
    public static List<string> Run(List<string> summary)
    {
        var clock = Stopwatch.StartNew();
        var found = Reachability.Find(ShippedTypes(), t => t.Assembly == typeof(Data.GameDataHolder).Assembly, PlacedByTemplates());
        var list = UnreachedList.Parse(UnreachedList.Shipped());
        var problems = Compare(found, list);
        summary.Add($"reach: {found.Count(f => f.Kind == UnreachedKind.Component)} component types and {found.Count(f => f.Kind != UnreachedKind.Component)} members unreached, "
            + $"{found.Count(f => list.Reasons.ContainsKey(f.Key))} of them kept on the list ({clock.Elapsed.TotalSeconds:0.0} s)");
        return problems;
    }

    /// <summary>Every type of the engine, the game, the content and the desktop, nested ones included.</summary>
    public static List<Type> ShippedTypes() =>
    [
        .. new[] { typeof(Component).Assembly, typeof(Data.GameDataHolder).Assembly, typeof(Content.ContentLibrary).Assembly, typeof(Desktop.DesktopHost).Assembly }
            .SelectMany(a => a.GetTypes()),
    ];

    /// <summary>The problems of a report against the list: what is unreached and not listed, and what is listed and reached or has no reason.</summary>
    public static List<string> Compare(List<Unreached> found, UnreachedList list)
    {
        var problems = new List<string>(list.Problems.Select(p => $"{ListFile}: {p}"));
        var keys = found.Select(f => f.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var unreached in found)
            if (!list.Reasons.ContainsKey(unreached.Key)) problems.Add($"{ListFile}: not on the list: {unreached}");
        foreach (var key in list.Reasons.Keys)
            if (!keys.Contains(key)) problems.Add($"{ListFile}: \"{key}\" is reached now (or gone); take it off the list");
        return problems;
    }

    static HashSet<Type> PlacedByTemplates()
    {
        var placed = new HashSet<Type>();
        void Walk(SceneObject obj)
        {
            foreach (var component in obj.Components) placed.Add(component.GetType());
            foreach (var child in obj.Transform.Children) Walk(child.SceneObject);
        }
        foreach (var template in Templates.All)
        {
            try
            {
                Walk(template.Prototype);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The wired check reports a recipe that throws.
            }
        }
        return placed;
    }
}
