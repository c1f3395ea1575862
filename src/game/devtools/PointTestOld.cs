using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Devtools;

/// <summary>
/// A turn-speed curve from four ground points: the speed peaks where the line from the object through the crossing
/// of p0–p2 and p1–p3 meets p0–p3. Lines that do not cross (parallel ones) give no curve, and the one it had stays.
/// </summary>
public class PointTestOld : Component
{
    public readonly record struct Line(float a, float b, float verticalX = float.NaN)
    {
        public bool IsVertical => !float.IsNaN(verticalX);
    }

    public float distP0 = 4f, distP1 = 2f, distP2 = 2f, distP3 = 4f;
    public Curve speedCurve = new();
    public float turnSpeedMuliplier;
    public Vector2 p0, p1, p2, p3, maxPoint;
    public BezierCurve? bezierCurve;

    public Vector2 Position2D => new(Transform.Position.X, Transform.Position.Z);

    public Vector3 Position2DTo3D(Vector2 p) => new(p.X, Transform.Position.Y, p.Y);

    /// <summary>The line through two points; a vertical one keeps its x instead of an endless slope.</summary>
    public static Line GetLine(Vector2 p1, Vector2 p2)
    {
        if (p2.X == p1.X) return new Line(0f, 0f, p1.X);
        var a = (p2.Y - p1.Y) / (p2.X - p1.X);
        return new Line(a, p1.Y - a * p1.X);
    }

    /// <summary>Where two lines cross, or none for parallel (or equal) lines.</summary>
    public static Vector2? GetCrossPoint(Line l1, Line l2)
    {
        if (l1.IsVertical && l2.IsVertical) return null;
        if (l1.IsVertical) return new Vector2(l1.verticalX, l2.b + l1.verticalX * l2.a);
        if (l2.IsVertical) return new Vector2(l2.verticalX, l1.b + l2.verticalX * l1.a);
        if (l1.a == l2.a) return null;
        var x = (l2.b - l1.b) / (l1.a - l2.a);
        return new Vector2(x, l1.b + x * l1.a);
    }

    /// <summary>Builds the curve; false, keeping the last one, when the points give no crossing or p0 and p3 meet.</summary>
    public bool CalculateSpeedCurve()
    {
        if (GetCrossPoint(GetLine(p0, p2), GetLine(p1, p3)) is not { } cross) return false;
        if (GetCrossPoint(GetLine(p0, p3), GetLine(cross, Position2D)) is not { } peak) return false;
        var span = Vector2.Distance(p0, p3);
        if (span <= 0f) return false;
        maxPoint = peak;
        speedCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(Vector2.Distance(p0, maxPoint) / span, 1f, 0f, 0f), new CurveKey(1f, 0f));
        return true;
    }

    public void LoadDefault() => LoadDefaultValues();
    public void UpdateData() => CreateBezier();

    protected override void OnStart() => CreateBezier();

    public virtual void CreateBezier() { }
    public virtual void LoadDefaultValues() { }
}
