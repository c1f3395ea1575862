/*
 * Converts four control points to polynomial coefficients, then samples the curve at even
 * parameter steps to fill the length table.
 */
using System.Numerics;

namespace Farlane.Core;

/// <summary>A cubic curve in the plane with its table of cumulative lengths.</summary>
public sealed class BezierCurve
{
    /// <summary>
    /// Must stay 1 / Segments: 1000 steps of 0.001 bring the last sample to the end point.
    /// </summary>
    const float StepT = 0.001f;

    public readonly Vector2 p0, a, b, c;
    readonly float[] distance = new float[BezierCurve3D.Segments + 1];
    float length;

    public BezierCurve(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        this.p0 = p0;
        // b needs c, and a needs both, so this order matters.
        c = 3 * (p1 - p0);
        b = 3 * (p2 - p1) - c;
        a = p3 - p0 - c - b;
        CalculateLength();
    }

    public float[] Distance => distance;
    public float Length => length;

    public Vector2 GetPoint(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return p0 + c * t + b * (t * t) + a * (t * t * t);
    }

    public void CalculateLength()
    {
        length = 0;
        var previous = GetPoint(0);
        distance[0] = 0;
        for (var i = 1; i <= BezierCurve3D.Segments; i++)
        {
            var point = GetPoint(i * StepT);
            // Straight chords slightly undercut the true length of a bend.
            length += Vector2.Distance(point, previous);
            distance[i] = length;
            previous = point;
        }
    }
}
