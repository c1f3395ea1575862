using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// A point of a route graph: where it leads, what leads to it, and one turn curve for every pair of an incoming and
/// an outgoing link. The graph is read-only in play, except for the enemies on it and the first fitting of its turns.
/// </summary>
public partial class Point : Component
{
    public enum PointType
    {
        Move = 0,
        Attack = 1,
    }

    /// <summary>The side to which an enemy killed on a leg may fall.</summary>
    public enum DeathSide
    {
        Right = 0,
        Left = 1,
        Both = 2,
    }

    /// <summary>A line z = a·x + b of the ground plane.</summary>
    public struct Line
    {
        public float a;
        public float b;
    }

    /// <summary>The enemies whose current point or one of whose next two points this is.</summary>
    public List<NavPointEnemyController> enemyList = [];
    [Wired] public NavPointRoute? navPointRoute;
    public Point[] nextPoints = [];
    public Point[] previousPoints = [];
    /// <summary>Row i belongs to incoming link previousPoints[i], its entry j to outgoing link nextPoints[j].</summary>
    public TurnDataArray[] turnDataArray = [];
    /// <summary>One per outgoing link; missing entries are <see cref="DeathSide.Both"/>.</summary>
    public DeathSide[] deathSides = [];
    public bool showGizmo = true;
    public Color lineColor = Color.White;
    public Color bezierColor = Color.White;
    public Dictionary<NavPointEnemyController, float> enemyData = [];

    public Vector3 position => Transform.Position;

    public virtual PointType Type => PointType.Move;

    public virtual bool IsIdlePoint() => false;

    public Vector2 Position2D => new(position.X, position.Z);

    public Vector3 Position2DTo3D(Vector2 pos) => new(pos.X, position.Y, pos.Y);

    protected override void OnCreated()
    {
        showGizmo = false;
        CheckDeathSide();
    }

    public virtual void CheckDeathSide() => deathSides = Extended(deathSides, nextPoints.Length);

    protected static DeathSide[] Extended(DeathSide[] sides, int count)
    {
        if (sides.Length >= count) return sides;
        var longer = new DeathSide[count];
        Array.Fill(longer, DeathSide.Both);
        Array.Copy(sides, longer, sides.Length);
        return longer;
    }

    /// <summary>The point adds itself to the incoming links of each point it leads to.</summary>
    public void SetPreviousPoint()
    {
        foreach (var next in nextPoints) next.AddPreviousPoint(this);
    }

    public void AddNextPoint(Point p) => NavPointHelper.AddElelmentToArray(ref nextPoints, p);

    public void AddPreviousPoint(Point p) => NavPointHelper.AddElelmentToArray(ref previousPoints, p);

    public void AddEnemy(NavPointEnemyController enemy, float time) => enemyData[enemy] = time;

    public bool ContainsEnemy(NavPointEnemyController enemy) => enemyData.ContainsKey(enemy);

    public float GetEnemyTime(NavPointEnemyController enemy) => enemyData.GetValueOrDefault(enemy);

    public static Line GetLine(Vector2 p1, Vector2 p2)
    {
        var a = (p2.Y - p1.Y) / (p2.X - p1.X);
        return new Line { a = a, b = p1.Y - a * p1.X };
    }

    public static Vector2 GetCrossPoint(Line l1, Line l2)
    {
        var x = (l2.b - l1.b) / (l1.a - l2.a);
        return new Vector2(x, l1.b + x * l1.a);
    }

    public void LoadDefault() => LoadDefaultValues();
    public void UpdateData() => UpdateDataValues();
    public void CheckData() => CheckDataValues();
    public void ClearDistances() => ClearTurnDistances();

    /// <summary>Every next point can still be reached without this point.</summary>
    public virtual bool IsRemovable()
    {
        foreach (var next in nextPoints)
            if (next.previousPoints.Length < 2) return false;
        return true;
    }

    public virtual bool BrakeConnectionAvailable()
    {
        foreach (var next in nextPoints)
            if (next.previousPoints.Length < 2) return false;
        return true;
    }
}
