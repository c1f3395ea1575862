using System.Numerics;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// One route of a map: its move points and attack points, the parameters its turns are built with, and the pool of
/// idle points that hands each enemy spawned on it a start of its own.
/// </summary>
public class NavPointRoute : Component
{
    /// <summary>Move points sit this far above the ground.</summary>
    public const float GroundClearance = 0.1f;

    /// <summary>The lists of links a point gets while a route's direction changes.</summary>
    public struct ConnectionData
    {
        public List<Point> nextPoints;
        public List<Point> previousPoints;
    }

    /// <summary>points[0] is where freelance walkers start and the start of last resort.</summary>
    public NavPoint[] points = [];
    public AttackPoint[] attackPoints = [];
    public Color lineColor = Color.White;
    /// <summary>Idle points in the player's sight not yet handed out since the route was last prepared.</summary>
    public List<NavPoint> spawnPoints = [];
    public float minP0 = 4f, maxP0 = 15f;
    public float minP1 = 1f, maxP1 = 5f;
    public float minSpeedMultiplier = 5f, maxSpeedMultiplier = 5f;
    public bool forceStartIndex;
    public int statrtIndex;
    /// <summary>The turns have been completed and fitted once; a route saved so skips it.</summary>
    public bool prepared;

    /// <summary>Refills the pool of spawn points and, the first time only, completes and fits the turns.</summary>
    public virtual void PrepareRoute()
    {
        spawnPoints = [];
        foreach (var point in points)
            if (point.idle && !point.outOfSight) spawnPoints.Add(point);
        if (prepared) return;
        CheckData();
        prepared = true;
    }

    /// <summary>A random spawn point not handed out yet; the first point once they are all taken.</summary>
    public NavPoint GetIdlePoint()
    {
        if (spawnPoints.Count == 0) return points[0];
        var index = Rng.Shared.Range(0, spawnPoints.Count);
        var point = spawnPoints[index];
        spawnPoints.RemoveAt(index);
        return point;
    }

    /// <summary>
    /// The spawn point not handed out yet that stands nearest <paramref name="place"/>, for an enemy that must start
    /// where it was shown; the first point once they are all taken.
    /// </summary>
    public NavPoint TakeIdlePointNearest(Vector3 place)
    {
        if (spawnPoints.Count == 0) return points[0];
        var index = 0;
        for (var i = 1; i < spawnPoints.Count; i++)
            if (Vector3.DistanceSquared(spawnPoints[i].position, place) < Vector3.DistanceSquared(spawnPoints[index].position, place)) index = i;
        var point = spawnPoints[index];
        spawnPoints.RemoveAt(index);
        return point;
    }

    public Vector3 GetNavPointPosition(int index) =>
        index >= 0 && index < points.Length ? points[index].position : Vector3.Zero;

    /// <summary>Links every point to the points that lead to it, and attack points to the move points that branch into them.</summary>
    public void SetPoints()
    {
        foreach (var point in points)
        {
            point.SetPreviousPoint();
            point.SetNaviPoint();
            point.Transform.Rotation = Quaternion.Identity;
        }
        foreach (var point in attackPoints)
        {
            point.SetPreviousPoint();
            point.Transform.Rotation = Quaternion.Identity;
        }
    }

    public void LoadDefault() => SetPoints();

    /// <summary>Rebuilds every stored turn's curve.</summary>
    public void UpdateData()
    {
        SetPoints();
        foreach (var point in points) point.UpdateData();
        foreach (var point in attackPoints) point.UpdateData();
    }

    /// <summary>Completes the turn records for every pair of links and fits them to their legs.</summary>
    public void CheckData()
    {
        UpdateData();
        foreach (var point in points) point.CheckData();
        foreach (var point in attackPoints) point.CheckData();
    }

    public void CheckDeathSide()
    {
        SetPoints();
        foreach (var point in points) point.CheckDeathSide();
        foreach (var point in attackPoints) point.CheckDeathSide();
    }

    public void SetToGroundLevel()
    {
        foreach (var point in points) point.Transform.Position = GlobalHelper.TerrainFloor(point.position, GroundClearance);
        foreach (var point in attackPoints) point.SetToGroundLevel();
    }

    public void AddNavPoint(NavPoint p) => NavPointHelper.AddElelmentToArray(ref points, p);

    public void AddAttackPoint(AttackPoint p) => NavPointHelper.AddElelmentToArray(ref attackPoints, p);

    public void RemoveNavPoint(NavPoint p) => NavPointHelper.RemoveElelmentFromArray(ref points, p);

    public void RemoveAttackPoint(AttackPoint p) => NavPointHelper.RemoveElelmentFromArray(ref attackPoints, p);

    public void Reset()
    {
        points = [];
        attackPoints = [];
        NavPointHelper.ClearChilderean(SceneObject);
    }

    /// <summary>
    /// Reverses the links of the move points (only those between idle points when <paramref name="changeIdleOnly"/>).
    /// The turns are not rebuilt; run <see cref="UpdateData"/> afterwards.
    /// </summary>
    public void ChangeDirection(bool changeIdleOnly)
    {
        if (!changeIdleOnly && points.Length > 1) (points[0], points[^1]) = (points[^1], points[0]);
        var affected = new List<NavPoint>();
        foreach (var point in points)
            if (!changeIdleOnly || point.idle) affected.Add(point);
        var lists = new List<ConnectionData>(affected.Count);
        foreach (var point in affected)
        {
            var data = new ConnectionData { nextPoints = [], previousPoints = [] };
            foreach (var previous in point.previousPoints)
                (Stays(previous) ? data.previousPoints : data.nextPoints).Add(previous);
            foreach (var next in point.nextPoints)
                (Stays(next) ? data.nextPoints : data.previousPoints).Add(next);
            lists.Add(data);
        }
        for (var i = 0; i < affected.Count; i++)
        {
            affected[i].nextPoints = [.. lists[i].nextPoints];
            affected[i].previousPoints = [.. lists[i].previousPoints];
        }

        // Every neighbour is read as a move point: an attack point linked among them is broken level data and fails here.
        bool Stays(Point neighbour) => !((NavPoint)neighbour).idle && changeIdleOnly;
    }
}
