using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class WatchedLoopTests
{
    /// <summary>How finely a loop is walked for sight, metres.</summary>
    const float Step = 1f;

    /// <summary>
    /// The first hunt's raptor stands where it was put until the lesson is done, and may be put on any point of its
    /// loop; the stage loop promises the open. So from the firing position's eye every point of those loops, and every
    /// metre of their legs, is seen past every wall of the map.
    /// </summary>
    [Fact]
    public void The_lesson_and_stage_loops_stay_in_sight_of_their_firing_position() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        var problems = new List<string>();
        var lessons = 0;
        foreach (var (levelId, plan) in SpawnerTemplates.Levels)
        {
            Scenes.LoadAsync(plan.Scene);
            Headless.Steps(3);
            var site = MapSite.Current ?? throw new Exception($"{plan.Scene} has no map site");
            var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
            var routes = spawner.Require<SpawnRoutes>();
            for (var n = 0; n < routes.Holders.Count; n++)
            {
                var position = site.Positions[n];
                var eye = position.Spot + Vector3.UnitY * RouteLayout.EyeHeight;
                foreach (var shape in SpawnRoutes.ShapesOf(plan, n))
                {
                    if (!RouteLayout.Watched(shape.Loop)) continue;
                    if (shape.Loop == Ring.Lesson) lessons++;
                    var route = routes.Holders[n].navPointSpawnDict[shape.Id];
                    foreach (var (a, b) in Legs(route))
                        for (var s = 0; s <= Parts(a, b); s++)
                        {
                            var at = Vector3.Lerp(a.position, b.position, s / (float)Parts(a, b));
                            if (!position.Underwater && Walkway.Ground(new Vector2(at.X, at.Z), out var ground)) at = ground;
                            if (!RouteLayout.InSight(eye, at))
                                problems.Add($"{plan.Scene} / {position} / route {shape.Id} ({shape.Loop}): unseen at {at} between \"{a.Name}\" and \"{b.Name}\"");
                        }
                }
            }
            spawner.Destroy();
            Headless.Steps(1);
        }
        Assert.Equal(1, lessons);
        Assert.True(problems.Count == 0, $"{problems.Count} places unseen:\n{string.Join("\n", problems)}");
    });

    static int Parts(Point a, Point b) => Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(new(a.position.X, a.position.Z), new(b.position.X, b.position.Z)) / Step));

    /// <summary>Every leg from an idle point to the next idle points of its loop.</summary>
    static IEnumerable<(Point, Point)> Legs(NavPointRoute route)
    {
        foreach (var point in route.points)
            if (point.idle)
                foreach (var next in point.nextPoints)
                    if (next.IsIdlePoint()) yield return (point, next);
    }
}
