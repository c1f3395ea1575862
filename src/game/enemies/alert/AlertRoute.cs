using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// One candidate alert route of one ground enemy, with a prediction of how the enemy will move along it after the
/// alert: the walk until it reacts, the stop, the look-around, the run and the slowing in turns, in a simple physics
/// of constant accelerations that mirrors the enemy's own. From it come the route's total time, by which the planner
/// orders routes, and the windows in which the enemy passes the crossings of the mission's routes.
/// </summary>
public sealed partial class AlertRoute(List<Point> pointList, GroundNavPointEnemyController enemy)
{
    public enum AlertState { Reaction = 0, Deaccelerate = 1, Accelerate = 2, Run = 3 }

    public enum SegmentType { FirstTurn = 0, Forward = 1, SecondTurn = 2 }

    public enum AlertType { Normal = 0, Zombie = 1, Stun = 2 }

    public readonly record struct TimeData(AlertState alertState, float time, float v);

    public readonly record struct ReactionTimeData(float time, float distance, float v, bool end);

    public readonly record struct RouteData(float time, float v, AlertState alertState, SegmentType segmentType, Point.TurnData? turnData);

    public readonly record struct CrossPointTime(float time, CrossPointManager.CrossPoint crossPoint);

    /// <summary>Every passage window is at least twice this wide.</summary>
    const float WindowMargin = 0.5f;

    float time;
    public readonly List<CrossPointTime> crossPointTimeList = [];
    List<RouteData>[] routeDataArray = [];
    public readonly List<Point> pointList = pointList;
    public float additionalAlertCooldown;
    readonly GroundNavPointEnemyController enemy = enemy;

    public float Time => time;

    public GroundNavPointEnemyController Enemy => enemy;

    /// <summary>Predicts every part of the route and its total time; forgets the crossing times.</summary>
    public void CalculateTimes(AlertType alertType, float reactionTime, float additionalAlertCooldown)
    {
        this.additionalAlertCooldown = additionalAlertCooldown;
        routeDataArray = new List<RouteData>[pointList.Count];
        for (var i = 0; i < routeDataArray.Length; i++) routeDataArray[i] = [];
        crossPointTimeList.Clear();
        time = alertType == AlertType.Stun ? reactionTime : 0f;
        var phase = alertType == AlertType.Normal ? AlertState.Reaction : AlertState.Accelerate;
        var v = alertType == AlertType.Normal ? GetWorldValue(enemy.enemyAnimator?.Speed ?? 0f) : 0f;
        Point.TurnData? startTurn = null;
        var startsInsideTurn = false;
        for (var i = 0; i + 1 < pointList.Count; i++)
        {
            var endTurn = GetEndTurnData(i);
            var len = Flat(pointList[i + 1].position - pointList[i].position);
            var parts = routeDataArray[i];
            void Part(SegmentType type, Point.TurnData? turn, float length)
            {
                parts.Add(new RouteData(time, v, phase, type, turn));
                var offset = phase == AlertState.Reaction ? reactionTime - time : 0f;
                var result = type switch
                {
                    SegmentType.FirstTurn => GetStartTurnTimeData(v, length, turn!, phase, additionalAlertCooldown, offset),
                    SegmentType.Forward => GetForwardTimeData(v, length, phase, additionalAlertCooldown, offset),
                    _ => GetEndTurnTimeData(v, length, turn!, phase, additionalAlertCooldown, offset),
                };
                time += result.time;
                phase = result.alertState;
                v = result.v;
            }
            if (i == 0)
            {
                if (enemy.IsTurning && endTurn is not null && enemy.TurnDistance > endTurn.DistFirstHalf) startsInsideTurn = true;
                else if (enemy.IsTurning && endTurn is not null) Part(SegmentType.SecondTurn, endTurn, endTurn.DistFirstHalf - enemy.TurnDistance);
                else
                {
                    Part(SegmentType.Forward, null, Flat(pointList[1].position - enemy.Transform.Position) - (endTurn?.distP0 ?? 0f));
                    if (endTurn is not null) Part(SegmentType.SecondTurn, endTurn, endTurn.DistFirstHalf);
                }
            }
            else if (startsInsideTurn && startTurn is not null)
            {
                startsInsideTurn = false;
                Part(SegmentType.FirstTurn, startTurn, (startTurn.bezierCurve?.Length ?? 0f) - enemy.TurnDistance);
                Part(SegmentType.Forward, null, len - startTurn.distP3 - (endTurn?.distP0 ?? 0f));
                if (endTurn is not null) Part(SegmentType.SecondTurn, endTurn, endTurn.DistFirstHalf);
            }
            else
            {
                if (startTurn is not null)
                {
                    Part(SegmentType.FirstTurn, startTurn, startTurn.DistSecondHalf);
                    len -= startTurn.distP3;
                }
                Part(SegmentType.Forward, null, len - (endTurn?.distP0 ?? 0f));
                if (endTurn is not null) Part(SegmentType.SecondTurn, endTurn, endTurn.DistFirstHalf);
            }
            startTurn = endTurn;
        }
    }

    /// <summary>The turn at point <paramref name="i"/> + 1 of the route; none at the last points.</summary>
    public Point.TurnData? GetEndTurnData(int i) =>
        i >= pointList.Count - 2 ? null : GetTurnData(pointList[i], pointList[i + 1], pointList[i + 2]);

    /// <summary>
    /// The turn at <paramref name="p2"/> from <paramref name="p1"/> towards <paramref name="p3"/>. An attack point
    /// may take its turn rows from the move points that branch into it; a move point keeps its turns into attack
    /// paths apart.
    /// </summary>
    public static Point.TurnData? GetTurnData(Point p1, Point p2, Point p3)
    {
        var a = Array.IndexOf(p2.previousPoints, p1);
        var b = Array.IndexOf(p2.nextPoints, p3);
        if (a >= 0 && b >= 0) return Cell(p2.turnDataArray, a, b);
        if (p2 is AttackPoint attack && b >= 0)
        {
            if (a < 0) a = p1 is NavPoint move ? Array.IndexOf(attack.navPoints, move) : -1;
            return Cell(p2.turnDataArray, a, b);
        }
        if (p2 is NavPoint nav && a >= 0 && b < 0)
            return Cell(nav.attackTurnData, a, p3 is AttackPoint target ? Array.IndexOf(nav.attackPoints, target) : -1);
        return null;
    }

    static Point.TurnData? Cell(Point.TurnDataArray[] rows, int a, int b) =>
        a < 0 || b < 0 || a >= rows.Length || b >= rows[a].data.Length ? null : rows[a].data[b];

    /// <summary>When the enemy passes each crossing of the mission's routes that lies ahead of it on the route.</summary>
    public void CalculateCrossPointsTimes()
    {
        crossPointTimeList.Clear();
        var first = true;
        for (var i = 0; i + 1 < pointList.Count; i++)
        {
            var parts = routeDataArray[i];
            if (parts.Count == 0) continue;
            var (a, b) = (pointList[i], pointList[i + 1]);
            RouteData? firstTurn = null, forward = null, secondTurn = null;
            foreach (var part in parts)
                switch (part.segmentType)
                {
                    case SegmentType.FirstTurn: firstTurn = part; break;
                    case SegmentType.Forward: forward = part; break;
                    default: secondTurn = part; break;
                }
            var len = Flat(b.position - a.position);
            var covered = 0f;
            if (first)
            {
                if (firstTurn is { turnData: { } exit }) covered = (enemy.TurnDistance - exit.DistFirstHalf) / exit.DistSecondHalf * exit.distP3;
                else if (forward is not null) covered = Flat(enemy.Transform.Position - a.position);
                else if (secondTurn is { turnData: { } entry }) covered = len - entry.distP0 + enemy.TurnDistance / entry.DistFirstHalf * entry.distP0;
                first = false;
            }
            foreach (var crossing in CrossingsOf(enemy))
            {
                if (!Joins(crossing.lineSegment1, a, b) && !Joins(crossing.lineSegment2, a, b)) continue;
                var d = Flat(crossing.position - a.position);
                if (d <= covered) continue;
                float t;
                RouteData part;
                if (firstTurn is { turnData: { } exit } && d < exit.distP3)
                {
                    part = firstTurn.Value;
                    t = GetStartTurnTimeData(part.v, d / exit.distP3 * exit.DistSecondHalf, exit, part.alertState, additionalAlertCooldown, 0f).time;
                }
                else if (secondTurn is { turnData: { } entry } && d > len - entry.distP0)
                {
                    part = secondTurn.Value;
                    t = GetEndTurnTimeData(part.v, (d + entry.distP0 - len) / entry.distP0 * entry.DistFirstHalf, entry, part.alertState, additionalAlertCooldown, 0f).time;
                }
                else if (forward is { } straight)
                {
                    part = straight;
                    t = GetForwardTimeData(part.v, d - (firstTurn?.turnData?.distP3 ?? 0f), part.alertState, additionalAlertCooldown, 0f).time;
                }
                else continue;
                crossPointTimeList.Add(new CrossPointTime(part.time + t, crossing));
            }
        }
    }

    /// <summary>The crossings of the enemy's spawner; the mission's shared list for an enemy that no spawner placed.</summary>
    public static List<CrossPointManager.CrossPoint> CrossingsOf(NavPointEnemyController enemy) =>
        enemy.enemySpawner is { IsAlive: true, crossPointList: { } own } ? own : CrossPointManager.crossPointList;

    static bool Joins(CrossPointManager.LineSegment leg, Point a, Point b) =>
        (leg.point1 == a && leg.point2 == b) || (leg.point1 == b && leg.point2 == a);

    /// <summary>One end of the window around a passage at <paramref name="time"/>: wide enough for the body to run clear.</summary>
    public float GetCrossTime(float time, bool start)
    {
        var half = enemy.length * 0.5f / RunSpeed + WindowMargin;
        return start ? time - half : time + half;
    }

    /// <summary>Whether every crossing accepts this enemy's windows.</summary>
    public bool IsValid()
    {
        foreach (var passage in crossPointTimeList)
            if (!passage.crossPoint.IsValid(enemy, GetCrossTime(passage.time, true), GetCrossTime(passage.time, false))) return false;
        return true;
    }

    /// <summary>Spacing: false when another enemy of the list stands on a crossing that this route passes.</summary>
    public bool IsValid(List<NavPointEnemyController> enemyList)
    {
        foreach (var passage in crossPointTimeList)
            foreach (var other in enemyList)
                if (other != enemy && Flat(other.Transform.Position - passage.crossPoint.position) < other.length * 0.5f) return false;
        return true;
    }

    /// <summary>
    /// Against the enemies planned so far: false when a crossing rejects a window, or when a planned enemy standing
    /// on a crossing would not yet have run clear of it when this enemy arrives.
    /// </summary>
    public bool IsValid(Dictionary<NavPointEnemyController, float> reactionTimes)
    {
        foreach (var passage in crossPointTimeList)
        {
            var start = GetCrossTime(passage.time, true);
            if (!passage.crossPoint.IsValid(enemy, start, GetCrossTime(passage.time, false))) return false;
            foreach (var (planned, reaction) in reactionTimes)
            {
                if (Flat(planned.Transform.Position - passage.crossPoint.position) >= planned.length * 0.5f) continue;
                var clear = planned is GroundNavPointEnemyController ground && ground.enemyAnimator is { } animator
                    ? planned.length * 0.5f / ground.GetWorldSpeed(animator.runSpeed) + reaction : reaction;
                if (start < clear) return false;
            }
        }
        return true;
    }

    /// <summary>Books the windows at the crossings and sends the enemy on its way.</summary>
    public void SetRouteToEnemy(float reactionTime)
    {
        Book();
        enemy.Alert(pointList, reactionTime, additionalAlertCooldown);
    }

    /// <summary>Books the windows at the crossings and stuns the enemy, which runs the route afterwards.</summary>
    public void EnemyStun(float stunCooldown)
    {
        Book();
        enemy.Stun(stunCooldown, pointList);
    }

    void Book()
    {
        foreach (var passage in crossPointTimeList)
            passage.crossPoint.AddEnemy(enemy, GetCrossTime(passage.time, true), GetCrossTime(passage.time, false));
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
