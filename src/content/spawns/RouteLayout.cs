using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.Content.Spawns;

/// <summary>
/// Lays a declared route over a firing position's anchors and the ground under them: an idle loop through the
/// chosen anchors, a way in from an exit for wave enemies, a way out to every exit for prey, and an attack chain
/// down the approach to the player's feet. Legs follow the ground, are split so that the turns stay gentle, and
/// bend round whatever stands in their way; a loop that is meant to be watched bends round it on the side the player
/// sees. Any loop may pass behind cover, but no creature is put where the player cannot see it, nor pauses there.
/// </summary>
public sealed class RouteLayout(FiringPosition position, float? waterLevel)
{
    /// <summary>Turns slow a walker to half its pace in a reversal and to nine tenths in a straight pass.</summary>
    const float SharpTurnSpeed = 0.5f, StraightTurnSpeed = 0.9f;

    /// <summary>The longest leg between two points; longer ones are split.</summary>
    const float MaxLeg = 30f;

    /// <summary>How far beyond its exit a wave enemy appears, out of the player's sight.</summary>
    const float EntryDepth = 10f;

    /// <summary>Swimmers keep this far above the floor.</summary>
    const float SwimHeight = 2.5f;

    /// <summary>How far to the side a blocked leg tries to bend, nearest first.</summary>
    static readonly float[] DetourOffsets = [1.5f, 3f, 6f, 10f, 15f, 22f, 30f];

    /// <summary>Where the player's eye is above the spot.</summary>
    public const float EyeHeight = 1.6f;

    /// <summary>
    /// How high above its ground a watched loop must be seen: a small creature's back and a raptor's hips. A point
    /// seen at both shows enough of any body that stands there to lay the crosshair on.
    /// </summary>
    public static readonly float[] SightHeights = [0.6f, 1.2f];

    bool Swimming => position.Underwater;

    Vector3 Eye => position.Spot + Vector3.UnitY * EyeHeight;

    // The routes of one firing position share their anchors, exits and approach, so the same legs are asked about
    // again and again; the ground does not change while they are laid, so each answer is kept.
    readonly Dictionary<(Vector3, Vector3), string?> faults = [];
    readonly Dictionary<(Vector3, Vector3, int, bool), List<Vector3>?> detours = [];
    readonly Dictionary<(Vector3, Vector3), bool> sights = [];
    readonly Dictionary<Vector3, Vector3> settled = [];

    public NavPointRoute Lay(RouteShape shape, Transform holder)
    {
        var route = new RouteBuilder($"route {shape.Id}", holder).TurnSpeed(SharpTurnSpeed, StraightTurnSpeed);
        var exits = position.Of(AnchorKind.Exit);
        var entryExit = exits[shape.Entry % exits.Count];
        var entry = route.Move("entry", Lift(Beyond(entryExit.Position, EntryDepth)));
        var ring = new List<NavPoint>();
        foreach (var anchor in LoopOf(shape.Loop))
            ring.Add(route.Move(anchor.Name, Lift(Settle(anchor.Position)), idle: true, stoppable: anchor.Kind == AnchorKind.Stage));
        var watched = Watched(shape.Loop);
        for (var i = 0; i < ring.Count; i++) Connect(route, ring[i], ring[(i + 1) % ring.Count], idle: true, watched);
        var joinFrom = entry.position;
        Connect(route, entry, Clearest(ring, joinFrom, ring => (joinFrom, ring.position)), idle: false);
        foreach (var exit in exits)
        {
            var to = Lift(exit.Position);
            Connect(route, Clearest(ring, to, ring => (ring.position, to)), route.Move(exit.Name, to), idle: false);
        }
        LayAttack(route, ring);
        var built = route.Build();
        TurnFitting.Tighten(built, (a, b) => Fault(a, b) is null);
        TurnFitting.PauseInSight(built, at => InSight(Eye, Ground(at)));
        foreach (var point in built.points)
            if (point.idle) point.outOfSight = !InSight(Eye, point.position);
        return built;
    }

    /// <summary>Where a walker passing over <paramref name="at"/> stands: the ground below it, or where it swims.</summary>
    Vector3 Ground(Vector3 at) => !Swimming && Walkway.Ground(new Vector2(at.X, at.Z), out var ground) ? ground : at;

    /// <summary>Offsets to try round an anchor that stands too close to what it hides behind, nearest first.</summary>
    static readonly float[] SettleRadii = [1.5f, 3f, 4.5f];
    const int SettleDirections = 8;

    /// <summary>The anchor itself when a body fits there, else the nearest place beside it where one does.</summary>
    Vector3 Settle(Vector3 anchor)
    {
        if (!settled.TryGetValue(anchor, out var place)) settled[anchor] = place = FindSettle(anchor);
        return place;
    }

    Vector3 FindSettle(Vector3 anchor)
    {
        if (Walkway.Fits(anchor)) return anchor;
        foreach (var radius in SettleRadii)
            for (var k = 0; k < SettleDirections; k++)
            {
                var angle = k * MathF.Tau / SettleDirections;
                var flat = new Vector2(anchor.X + MathF.Cos(angle) * radius, anchor.Z + MathF.Sin(angle) * radius);
                if (Walkway.Ground(flat, out var ground) && Walkway.Fits(ground) && Fault(anchor, ground) is not { } _) return ground;
            }
        return anchor;
    }

    /// <summary>The approach as a chain of attack points, branching off the loop where it comes nearest.</summary>
    void LayAttack(RouteBuilder route, List<NavPoint> ring)
    {
        var approach = position.Of(AnchorKind.Approach);
        var branch = Nearest(ring, approach[0].Position);
        var from = branch.position;
        AttackPoint? last = null;
        for (var i = 0; i < approach.Count; i++)
        {
            var anchor = approach[i];
            var to = Swimming && i == approach.Count - 1 ? Lunge(from) : Lift(Settle(anchor.Position));
            foreach (var step in PathBetween(from, to))
                last = LinkAttack(route, branch, last, route.Attack("attack step", step));
            last = LinkAttack(route, branch, last, route.Attack(anchor.Name, to));
            from = to;
        }
    }

    /// <summary>
    /// A swimmer's chain stops short of the player's feet, in open water before the chest: from there its charge starts
    /// the duel with the whole body in front of the player, where a walker's would end at the feet.
    /// </summary>
    const float LungeReach = 10f;

    Vector3 Lunge(Vector3 from)
    {
        var away = new Vector2(from.X - position.Spot.X, from.Z - position.Spot.Z);
        var flat = new Vector2(position.Spot.X, position.Spot.Z) + (away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : new Vector2(position.Forward.X, position.Forward.Z)) * LungeReach;
        return Walkway.Ground(flat, out var ground) ? Lift(ground) : Lift(position.Spot + position.Forward * LungeReach);
    }

    static AttackPoint LinkAttack(RouteBuilder route, NavPoint branch, AttackPoint? last, AttackPoint next)
    {
        if (last is null) route.Branch(branch, next);
        else route.Chain(last, next);
        return next;
    }

    /// <summary>
    /// The loops that promise a creature in the open: every point of them, where a creature may be put or pause,
    /// stays in the player's sight, so their legs bend round an obstacle on its near side.
    /// </summary>
    public static bool Watched(Ring ring) => ring is Ring.Stage or Ring.Lesson;

    void Connect(RouteBuilder route, NavPoint from, NavPoint to, bool idle, bool watched = false)
    {
        var previous = from;
        foreach (var step in PathBetween(from.position, to.position, watched))
        {
            var point = route.Move(idle ? "loop step" : "path step", step, idle: idle);
            route.Chain(previous, point);
            previous = point;
        }
        route.Chain(previous, to);
    }

    /// <summary>
    /// The points between two ends, on the ground, bending round what blocks the straight way; when
    /// <paramref name="watched"/>, in sight of the player all along if any such way is found.
    /// </summary>
    List<Vector3> PathBetween(Vector3 a, Vector3 b, bool watched = false) =>
        (watched ? Detour(a, b, depth: 3, watched: true) : null) ?? Detour(a, b, depth: 2) ?? Split(a, b);

    /// <summary>The way from <paramref name="a"/> to <paramref name="b"/> with at most <paramref name="depth"/> bends; shared, not to be changed.</summary>
    List<Vector3>? Detour(Vector3 a, Vector3 b, int depth, bool watched = false)
    {
        if (!detours.TryGetValue((a, b, depth, watched), out var way)) detours[(a, b, depth, watched)] = way = FindDetour(a, b, depth, watched);
        return way;
    }

    List<Vector3>? FindDetour(Vector3 a, Vector3 b, int depth, bool watched)
    {
        if ((!watched || LegInSight(a, b)) && Fault(a, b) is null) return Split(a, b);
        if (depth == 0) return null;
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        if (flat.LengthSquared() < 1e-6f) return null;
        var side = Vector2.Normalize(new Vector2(flat.Y, -flat.X));
        var middle = new Vector2(a.X + b.X, a.Z + b.Z) * 0.5f;
        foreach (var offset in DetourOffsets)
            foreach (var sign in (ReadOnlySpan<float>)[1f, -1f])
            {
                if (!Walkway.Ground(middle + side * offset * sign, out var ground)) continue;
                var bend = Lift(ground);
                if (watched && !InSight(Eye, bend)) continue;
                if (Detour(a, bend, depth - 1, watched) is not { } first || Detour(bend, b, depth - 1, watched) is not { } second) continue;
                return [.. first, bend, .. second];
            }
        return null;
    }

    string? Fault(Vector3 a, Vector3 b)
    {
        if (!faults.TryGetValue((a, b), out var fault)) faults[(a, b)] = fault = Walkway.Fault(a, b, waterLevel, Swimming);
        return fault;
    }

    /// <summary>Whether a body walking from <paramref name="a"/> to <paramref name="b"/> stays in the player's sight, sampled a stride apart.</summary>
    bool LegInSight(Vector3 a, Vector3 b)
    {
        if (!sights.TryGetValue((a, b), out var seen)) sights[(a, b)] = seen = Seen(a, b);
        return seen;
    }

    bool Seen(Vector3 a, Vector3 b)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z)) / Walkway.Stride));
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var at = Vector3.Lerp(a, b, t);
            if (!Swimming && Walkway.Ground(new Vector2(at.X, at.Z), out var ground)) at = ground;
            if (!InSight(Eye, at)) return false;
        }
        return true;
    }

    /// <summary>Whether no wall stands between an eye and a body standing at <paramref name="feet"/>.</summary>
    public static bool InSight(Vector3 eye, Vector3 feet)
    {
        foreach (var height in SightHeights)
            if (PhysicsQueries.Linecast(eye, feet + Vector3.UnitY * height, out _, MapLayers.Solid)) return false;
        return true;
    }

    /// <summary>Evenly spaced ground points so that no leg is longer than <see cref="MaxLeg"/>.</summary>
    List<Vector3> Split(Vector3 a, Vector3 b)
    {
        var points = new List<Vector3>();
        var flatA = new Vector2(a.X, a.Z);
        var flatB = new Vector2(b.X, b.Z);
        var parts = (int)MathF.Ceiling(Vector2.Distance(flatA, flatB) / MaxLeg);
        for (var i = 1; i < parts; i++)
        {
            var t = i / (float)parts;
            var flat = Vector2.Lerp(flatA, flatB, t);
            Walkway.Ground(flat, out var ground);
            if (Swimming) ground.Y = MathX.Lerp(a.Y, b.Y, t);
            points.Add(Swimming ? ground : Lift(ground));
        }
        return points;
    }

    /// <summary>A walker's point sits on the ground; a swimmer's above the floor, under the surface.</summary>
    Vector3 Lift(Vector3 ground)
    {
        if (!Swimming) return ground;
        var top = (waterLevel ?? ground.Y + SwimHeight * 2f) - SwimHeight;
        return ground with { Y = MathF.Min(ground.Y + SwimHeight, top) };
    }

    Vector3 Beyond(Vector3 exit, float depth)
    {
        var away = new Vector2(exit.X - position.Spot.X, exit.Z - position.Spot.Z);
        var flat = new Vector2(exit.X, exit.Z) + Vector2.Normalize(away) * depth;
        return Walkway.Ground(flat, out var ground) && Fault(exit, ground) is null ? ground : exit;
    }

    /// <summary>
    /// The loop's anchors in walking order: the near half from left to right, then the far half back, so the loop
    /// never crosses itself.
    /// </summary>
    List<MapAnchor> LoopOf(Ring ring)
    {
        var stage = position.Of(AnchorKind.Stage);
        var all = new List<MapAnchor>(stage);
        all.AddRange(position.Of(AnchorKind.Cover));
        all.Sort((x, y) => Distance(x).CompareTo(Distance(y)));
        stage.Sort((x, y) => Distance(x).CompareTo(Distance(y)));
        var chosen = ring switch
        {
            Ring.All => all,
            Ring.Near => all.GetRange(0, 3),
            Ring.Far => all.GetRange(all.Count - 3, 3),
            Ring.Stage => stage,
            Ring.Lesson => stage.GetRange(0, 3),
            _ => throw new ArgumentOutOfRangeException(nameof(ring), ring, "not a loop a route can run"),
        };
        var near = chosen.GetRange(0, chosen.Count / 2);
        var far = chosen.GetRange(chosen.Count / 2, chosen.Count - chosen.Count / 2);
        near.Sort((x, y) => Bearing(x).CompareTo(Bearing(y)));
        far.Sort((x, y) => Bearing(y).CompareTo(Bearing(x)));
        return [.. near, .. far];
    }

    float Distance(MapAnchor anchor) => Vector3.Distance(anchor.Position, position.Spot);

    float Bearing(MapAnchor anchor)
    {
        var d = anchor.Position - position.Spot;
        return MathF.Atan2(Vector3.Dot(d, position.Right), Vector3.Dot(d, position.Forward));
    }

    /// <summary>The loop point nearest <paramref name="to"/> that a clear way links with it; the nearest when none does.</summary>
    NavPoint Clearest(List<NavPoint> ring, Vector3 to, Func<NavPoint, (Vector3 From, Vector3 To)> leg)
    {
        var byDistance = new List<NavPoint>(ring);
        byDistance.Sort((a, b) => Vector3.DistanceSquared(a.position, to).CompareTo(Vector3.DistanceSquared(b.position, to)));
        foreach (var point in byDistance)
        {
            var (from, end) = leg(point);
            if (Detour(from, end, depth: 2) is not null) return point;
        }
        return byDistance[0];
    }

    static NavPoint Nearest(List<NavPoint> points, Vector3 to)
    {
        var best = points[0];
        foreach (var point in points)
            if (Vector3.DistanceSquared(point.position, to) < Vector3.DistanceSquared(best.position, to)) best = point;
        return best;
    }
}
