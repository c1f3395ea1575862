using System.Numerics;
using Farlane.Enemies;

namespace Farlane.Content.Spawns;

/// <summary>
/// Draws in the turns that would cut a corner through something: each is made tighter, a step at a time, until its
/// curve can be walked or it is as tight as a walker can turn.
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
            Rows(point, point.turnDataArray, point.previousPoints, point.nextPoints, walkable);
            Rows(point, point.attackTurnData, point.previousPoints, point.attackPoints, walkable);
        }
        foreach (var point in route.attackPoints) Rows(point, point.turnDataArray, point.IncomingPoints, point.nextPoints, walkable);
    }

    static void Rows(Point point, Point.TurnDataArray[] rows, Point[] incoming, Point[] outgoing, Func<Vector3, Vector3, bool> walkable)
    {
        for (var i = 0; i < rows.Length && i < incoming.Length; i++)
            for (var j = 0; j < rows[i].data.Length && j < outgoing.Length; j++)
            {
                var turn = rows[i].data[j];
                for (var k = 0; turn is not null && k < Tries && !Walkable(turn, walkable); k++)
                {
                    turn.distP0 *= Tighter;
                    turn.distP1 *= Tighter;
                    turn.distP2 *= Tighter;
                    turn.distP3 *= Tighter;
                    point.CreateBezier(ref turn, incoming[i].position, outgoing[j].position);
                }
            }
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
