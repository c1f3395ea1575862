using System.Numerics;

namespace Farlane.Core;

/// <summary>
/// A cubic curve with a table of cumulative lengths, so that a walker can turn a distance into a curve parameter.
/// Length is measured in the horizontal plane only: a route that climbs is as long as its ground track.
/// </summary>
public sealed class BezierCurve3D
{
    public const int Segments = 1000;
    const float StepT = 0.001f;

    public readonly Vector3 p0, a, b, c;
    float[] distance = new float[Segments + 1];
    float length;

    public BezierCurve3D(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        this.p0 = p0;
        c = 3 * (p1 - p0);
        b = 3 * (p2 - p1) - c;
        a = p3 - p0 - c - b;
        CalculateLength();
    }

    public float[] Distance => distance;
    public float Length => length;

    public Vector3 GetPoint(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return p0 + c * t + b * (t * t) + a * (t * t * t);
    }

    /// <summary>The point <paramref name="along"/> metres of ground track from the start; the end beyond the length.</summary>
    public Vector3 PointAt(float along)
    {
        for (var i = 1; i < distance.Length; i++)
            if (distance[i] > along) return GetPoint((i - 1) * StepT);
        return GetPoint(1f);
    }

    public void CalculateLength()
    {
        length = 0;
        var previous = GetPoint(0);
        distance[0] = 0;
        for (var i = 1; i <= Segments; i++)
        {
            var point = GetPoint(i * StepT);
            length += new Vector2(point.X - previous.X, point.Z - previous.Z).Length();
            distance[i] = length;
            previous = point;
        }
    }

    /// <summary>Drops the table; the length stays.</summary>
    public void ClearDistance() => distance = [];
}
