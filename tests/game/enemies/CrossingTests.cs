/*
 * Tests where the legs of enemy routes cross and whether an enemy may pass such a crossing at a
 * given time. GetCrossPoint is checked on single pairs of legs, GetCrossPointsMission on the
 * routes of a holder, and AddEnemy, IsValid and ClearCrossTimeList on the time windows a crossing
 * keeps. Point builds the legs from ground coordinates, and the tables throw with their own
 * numbers so that a failure names its case.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class CrossingTests
{
    [Fact]
    public void Legs_cross_only_strictly_inside_both_whatever_their_direction() => Isolated.Run(() =>
    {
        Headless.Boot();
        // (p1, p2, q1, q2) on the ground plane, and where they cross (null: no crossing). Worked by hand.
        (Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2, Vector2? at)[] cases =
        [
            (new(0, 0), new(10, 10), new(0, 10), new(10, 0), new(5, 5)),        // an X
            (new(0, 0), new(10, 0), new(4, -3), new(4, 7), new(4, 0)),          // along x across along z
            (new(2, -5), new(2, 5), new(-1, 1), new(8, 1), new(2, 1)),          // along z across along x
            (new(0, 0), new(0, 10), new(-5, 0), new(5, 10), new(0, 5)),         // along z across a diagonal
            (new(0, 0), new(10, 0), new(0, 2), new(10, 2), null),               // parallel
            (new(0, 0), new(10, 0), new(3, 0), new(8, 0), null),                // overlapping on one line
            (new(0, 0), new(10, 10), new(0, 30), new(30, 0), null),             // the lines meet beyond both ends
            (new(0, 0), new(10, 0), new(4, 0), new(4, 6), null),                // one only touches the other
        ];
        foreach (var (p1, p2, q1, q2, at) in cases)
        {
            // The four ends have different heights to show which one the crossing takes. In the
            // first case the legs meet halfway, where the mean height would be 6 on one leg and
            // -1.5 on the other, yet 3 is expected.
            var cross = CrossPointManager.GetCrossPoint(Point(p1, 3f), Point(p2, 9f), Point(q1, -4f), Point(q2, 1f));
            var found = cross is null ? (Vector2?)null : new Vector2(cross.position.X, cross.position.Z);
            // Where both points exist their distance decides; otherwise the case fails if just one
            // of them exists. For the parallel legs both are null, so the case passes.
            if (found is { } f && at is { } e ? Vector2.Distance(f, e) > 1e-4f : found.HasValue != at.HasValue)
                throw new Exception($"{p1}-{p2} with {q1}-{q2}: crossing {found?.ToString() ?? "none"}, expected {at?.ToString() ?? "none"}");
            if (cross is not null && cross.position.Y != 3f) throw new Exception($"{p1}-{p2}: crossing at height {cross.position.Y}, expected the first point's 3");
        }
    });

    [Fact]
    public void Legs_that_share_a_point_never_cross() => Isolated.Run(() =>
    {
        Headless.Boot();
        var a = Point(new(0, 0), 0f);
        var b = Point(new(10, 10), 0f);
        // The legs meet in b, the end of one and the start of the other; the next line shares a in
        // the opposite places.
        Assert.Null(CrossPointManager.GetCrossPoint(a, b, b, Point(new(0, 10), 0f)));
        Assert.Null(CrossPointManager.GetCrossPoint(a, b, Point(new(10, 0), 0f), a));
    });

    [Fact]
    public void Mission_crossings_skip_a_route_the_holder_lacks_and_test_legs_of_one_route_too() => Isolated.Run(() =>
    {
        Headless.Boot();
        var holder = new SceneObject("holder").AddComponent<RouteHolder>();
        var cross = new RouteBuilder("cross");
        cross.Chain(cross.Move("a", new(0, 0, 0)), cross.Move("b", new(10, 0, 0)));
        // Both chains belong to one route and meet at (5, 0, 0), so the crossing is found only if
        // a route is also tested against itself.
        cross.Chain(cross.Move("c", new(5, 0, -5)), cross.Move("d", new(5, 0, 5)));
        holder.navPointSpawnDict.Add(3, cross.Build());
        // The null entry stands for leftovers of an earlier call: Assert.Single below holds only
        // if the call drops it and also reports the pair of legs just once.
        var crossings = new List<CrossPointManager.CrossPoint> { null! };
        // Route 7 is missing from the holder and is asked for first, so the call has to pass over
        // it and still reach route 3.
        CrossPointManager.GetCrossPointsMission([7, 3], holder, ref crossings);
        var only = Assert.Single(crossings);
        Assert.Equal(new Vector3(5, 0, 0), only.position);
    });

    [Fact]
    public void A_passage_is_free_unless_it_overlaps_another_enemys_window() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        var one = new SceneObject("one").AddComponent<GroundNavPointEnemyController>();
        var other = new SceneObject("other").AddComponent<GroundNavPointEnemyController>();
        (float start, float end, float wStart, float wEnd, bool sameEnemy, bool valid)[] cases =
        [
            (2, 4, 1, 3, false, false),
            (2, 4, 4, 6, false, true),
            (2, 4, 1, 3, true, true),
            (1, 5, 2, 3, false, false),
            (1, 5, 1, 3, false, true),
        ];
        foreach (var (start, end, wStart, wEnd, same, valid) in cases)
        {
            // Each case gets a fresh crossing, at (1, 1) on the ground, so no window is left from
            // the case before. The passage asked about is that of one; the window belongs to one
            // or to other, and an enemy's own window does not block it.
            var at = CrossPointManager.GetCrossPoint(Point(new(0, 0), 0), Point(new(2, 2), 0), Point(new(0, 2), 0), Point(new(2, 0), 0))!;
            at.AddEnemy(same ? one : other, wStart, wEnd);
            if (at.IsValid(one, start, end) != valid) throw new Exception($"[{start}, {end}] against [{wStart}, {wEnd}]: expected valid {valid}");
            // The same passage is asked for again, so even a case that was refused must be granted
            // once the windows are gone.
            at.ClearCrossTimeList();
            if (!at.IsValid(one, start, end)) throw new Exception("a cleared crossing still holds a passage");
        }
    });

    /// <summary>
    /// The Y of the flat vector becomes the scene's Z, and the height goes into Y.
    /// </summary>
    static Point Point(Vector2 at, float height)
    {
        var obj = new SceneObject("point");
        obj.Transform.Position = new Vector3(at.X, height, at.Y);
        return obj.AddComponent<NavPoint>();
    }
}
