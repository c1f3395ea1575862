using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Physics;

namespace Farlane.Dev;

/// <summary>The checks of one route, each adding what it finds to the problems with where it found it.</summary>
sealed class RouteWalk(NavPointRoute route, FiringPosition position, float? waterLevel, string where, List<string> problems)
{
    /// <summary>A loop that takes more points than this without closing is not a loop.</summary>
    const int MaxLap = 400;

    bool Swimming => position.Underwater;

    /// <summary>Every leg on the ground, clear and without a jump.</summary>
    public void CheckLegs()
    {
        foreach (var point in route.points)
        {
            foreach (var next in point.nextPoints) Leg(point, next);
            foreach (var attack in point.attackPoints) Leg(point, attack);
        }
        foreach (var point in route.attackPoints)
            foreach (var next in point.nextPoints) Leg(point, next);
    }

    void Leg(Point from, Point to)
    {
        if (Walkway.Fault(from.position, to.position, waterLevel, Swimming) is { } fault)
            problems.Add($"{where}: the leg from \"{from.Name}\" to \"{to.Name}\" meets {fault}");
    }

    /// <summary>A turn for every pair of an incoming and an outgoing link, each with its curve.</summary>
    public void CheckTurnRecords()
    {
        foreach (var point in route.points)
        {
            Rows(point, point.turnDataArray, point.previousPoints, point.nextPoints);
            if (point.attackPoints.Length > 0) Rows(point, point.attackTurnData, point.previousPoints, point.attackPoints);
        }
        foreach (var point in route.attackPoints) Rows(point, point.turnDataArray, point.IncomingPoints, point.nextPoints);
    }

    void Rows(Point point, Point.TurnDataArray[] rows, Point[] incoming, Point[] outgoing)
    {
        if (incoming.Length == 0 || outgoing.Length == 0) return;
        for (var i = 0; i < incoming.Length; i++)
            for (var j = 0; j < outgoing.Length; j++)
                if (i >= rows.Length || j >= rows[i].data.Length || rows[i].data[j]?.bezierCurve is null)
                    problems.Add($"{where}: \"{point.Name}\" has no turn from \"{incoming[i].Name}\" to \"{outgoing[j].Name}\"; the walk would end there");
    }

    /// <summary>Every turn curve walked in small steps, as its legs are.</summary>
    public void CheckTurns(int samples)
    {
        foreach (var point in route.points)
        {
            Curves(point, point.turnDataArray, samples);
            Curves(point, point.attackTurnData, samples);
        }
        foreach (var point in route.attackPoints) Curves(point, point.turnDataArray, samples);
    }

    void Curves(Point point, Point.TurnDataArray[] rows, int samples)
    {
        foreach (var row in rows)
            foreach (var turn in row.data)
            {
                if (turn?.bezierCurve is not { } curve) continue;
                var previous = curve.GetPoint(0f);
                for (var s = 1; s <= samples; s++)
                {
                    var next = curve.GetPoint(s / (float)samples);
                    if (Walkway.Fault(previous, next, waterLevel, Swimming) is { } fault)
                    {
                        problems.Add($"{where}: the turn through \"{point.Name}\" meets {fault}");
                        return;
                    }
                    previous = next;
                }
            }
    }

    /// <summary>
    /// The idle points form a loop that walkers keep to, with enough of it in sight of the spot for every species
    /// to be shot at its walking pace.
    /// </summary>
    public void CheckLoop(List<Walker> walkers, float eyeHeight, float sightSeconds, float step)
    {
        var lap = Lap();
        if (lap is null) return;
        var eye = position.Spot + Vector3.UnitY * eyeHeight;
        foreach (var walker in walkers)
        {
            var longest = LongestInSight(lap, eye, walker.BodyHeight, step);
            var seconds = longest / MathF.Max(walker.WalkSpeed, 0.01f);
            if (seconds < sightSeconds)
                problems.Add($"{where}: {walker.Name} is in sight for {seconds:0.0} s at most of its lap at {walker.WalkSpeed:0.0} m/s, expected {sightSeconds} s");
        }
    }

    /// <summary>The loop from the first idle point, each step to an idle next point other than the one just left.</summary>
    List<Point>? Lap()
    {
        var start = Array.Find(route.points, p => p.idle);
        if (start is null)
        {
            problems.Add($"{where}: no idle point, so single spawns stand at the entry");
            return null;
        }
        var lap = new List<Point> { start };
        Point? banned = null;
        var current = (Point)start;
        while (lap.Count <= MaxLap)
        {
            Point? next = null;
            foreach (var candidate in current.nextPoints)
                if (candidate.IsIdlePoint() && candidate != banned) { next = candidate; break; }
            if (next is null)
            {
                problems.Add($"{where}: the idle loop stops at \"{current.Name}\"");
                return null;
            }
            if (next == start) return [.. lap, start];
            (banned, current) = (current, next);
            lap.Add(current);
        }
        problems.Add($"{where}: the idle points from \"{start.Name}\" never close into a loop");
        return null;
    }

    static float LongestInSight(List<Point> path, Vector3 eye, float bodyHeight, float step)
    {
        float longest = 0f, run = 0f;
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1].position, path[i].position);
            var parts = Math.Max(1, (int)MathF.Ceiling(GlobalHelper.GetDistanceXZ(a, b) / step));
            var part = GlobalHelper.GetDistanceXZ(a, b) / parts;
            for (var s = 0; s < parts; s++)
            {
                var flat = Vector3.Lerp(a, b, (s + 0.5f) / parts);
                Walkway.Ground(new Vector2(flat.X, flat.Z), out var ground);
                var body = ground + Vector3.UnitY * bodyHeight;
                var seen = !PhysicsQueries.Linecast(eye, body, out _, MapLayers.Solid);
                run = seen ? run + part : 0f;
                longest = MathF.Max(longest, run);
            }
        }
        return longest;
    }

    /// <summary>Every way off the loop that is not idle ends at a dead end: where prey leave the map.</summary>
    public void CheckWaysOut()
    {
        if (route.points.Length == 0 || route.points[0].idle)
            problems.Add($"{where}: the first point, where wave enemies appear, is an idle point on the stage");
        var exits = 0;
        foreach (var point in route.points)
        {
            if (!point.idle) continue;
            foreach (var next in point.nextPoints)
                if (!next.IsIdlePoint() && EndOf(next) is not null) exits++;
        }
        if (exits == 0) problems.Add($"{where}: no way leads from the loop to an exit, so prey cannot flee");
    }

    Point? EndOf(Point from)
    {
        var current = from;
        for (var i = 0; i < MaxLap; i++)
        {
            if (current.nextPoints.Length == 0) return current;
            current = current.nextPoints[0];
            if (current.IsIdlePoint()) return null;
        }
        problems.Add($"{where}: the way out through \"{from.Name}\" never ends");
        return null;
    }

    /// <summary>Every attack chain ends near enough the player for the charge to start the QTE.</summary>
    public void CheckAttackChains(float reach)
    {
        var chains = 0;
        foreach (var point in route.points)
            foreach (var attack in point.attackPoints)
            {
                chains++;
                Point current = attack;
                for (var i = 0; i < MaxLap && current.nextPoints.Length > 0; i++) current = current.nextPoints[0];
                var distance = GlobalHelper.GetDistanceXZ(current.position, position.Spot);
                if (distance > reach)
                    problems.Add($"{where}: the attack chain from \"{point.Name}\" ends at \"{current.Name}\", {distance:0} m from the player, expected within {reach} m");
            }
        if (chains == 0) problems.Add($"{where}: no attack chain, so hunters cannot reach the player");
    }
}
