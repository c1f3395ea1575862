using System.Numerics;
using Farlane.Enemies;

namespace Farlane.Content.Spawns;

/// <summary>
/// Draws in the turns that would cut a corner through something, or pause a walker where the player cannot see it:
/// each is made tighter, a step at a time, until it fits or it is as tight as a walker can turn.
/// </summary>
static class TurnFitting
{
    const float Tighter = 0.7f;
    const int Tries = 10;
    const int Samples = 24;

    public static void Tighten(NavPointRoute route, Func<Vector3, Vector3, bool> walkable)
    {
        foreach (var point in route.points)
        {
            Rows(point, point.turnDataArray, point.previousPoints, point.nextPoints, turn => Walkable(turn, walkable));
            Rows(point, point.attackTurnData, point.previousPoints, point.attackPoints, turn => Walkable(turn, walkable));
        }
        foreach (var point in route.attackPoints) Rows(point, point.turnDataArray, point.IncomingPoints, point.nextPoints, turn => Walkable(turn, walkable));
    }

    /// <summary>
    /// A calm walker pauses in the turn that takes it through a stoppable point onto its loop, where the turn's first
    /// half ends. Each such turn is drawn in until that place is <paramref name="seen"/>; a point where one cannot be
    /// is no place to pause, as no creature should stand idle out of the player's sight.
    /// </summary>
    public static void PauseInSight(NavPointRoute route, Func<Vector3, bool> seen)
    {
        foreach (var point in route.points)
        {
            if (!point.stoppable) continue;
            var rows = point.turnDataArray;
            for (var i = 0; i < rows.Length && i < point.previousPoints.Length; i++)
                for (var j = 0; j < rows[i].data.Length && j < point.nextPoints.Length; j++)
                {
                    if (rows[i].data[j] is not { } turn || !point.nextPoints[j].IsIdlePoint()) continue;
                    if (!Fit(point, turn, point.previousPoints[i], point.nextPoints[j], turn => turn.PausePoint is not { } at || seen(at))) point.stoppable = false;
                }
        }
    }

    static void Rows(Point point, Point.TurnDataArray[] rows, Point[] incoming, Point[] outgoing, Func<Point.TurnData, bool> fits)
    {
        for (var i = 0; i < rows.Length && i < incoming.Length; i++)
            for (var j = 0; j < rows[i].data.Length && j < outgoing.Length; j++)
                if (rows[i].data[j] is { } turn) Fit(point, turn, incoming[i], outgoing[j], fits);
    }

    /// <summary>Tightens the turn until it fits; whether it does in the end.</summary>
    static bool Fit(Point point, Point.TurnData turn, Point from, Point to, Func<Point.TurnData, bool> fits)
    {
        for (var k = 0; k < Tries; k++)
        {
            if (fits(turn)) return true;
            turn.distP0 *= Tighter;
            turn.distP1 *= Tighter;
            turn.distP2 *= Tighter;
            turn.distP3 *= Tighter;
            point.CreateBezier(ref turn, from.position, to.position);
        }
        return fits(turn);
    }

    static bool Walkable(Point.TurnData turn, Func<Vector3, Vector3, bool> walkable)
    {
        var curve = turn.bezierCurve!;
        var previous = curve.GetPoint(0f);
        for (var s = 1; s <= Samples; s++)
        {
            var next = curve.GetPoint(s / (float)Samples);
            if (!walkable(previous, next)) return false;
            previous = next;
        }
        return true;
    }
}
