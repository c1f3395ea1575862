using System.Diagnostics;
using Farlane.Content.Creatures;

namespace Farlane.Dev.Bench;

/// <summary>
/// What a creature costs to make. <c>build.creature.s</c> is the longest build of any species or boss, skin, coarse
/// copy, pieces and organs, measured on a second build once the code is warm (target at most 0.4).
/// </summary>
static class CreatureBench
{
    [Registers]
    static void Register() => Benchmarks.Register("build.creature", report => report.Figure("build.creature.s", LongestBuild()));

    static double LongestBuild()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        var longest = 0.0;
        CreatureBuilder.Build(Bestiary.All[0]);
        foreach (var species in Bestiary.All)
        {
            var clock = Stopwatch.StartNew();
            var model = CreatureBuilder.Build(species);
            var seconds = clock.Elapsed.TotalSeconds;
            Console.Error.WriteLine($"{species.Name}: {seconds:F3} s, {model.Mesh.TriangleCount} triangles");
            longest = Math.Max(longest, seconds);
        }
        return longest;
    }
}
