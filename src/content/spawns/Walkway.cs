using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;

namespace Farlane.Content.Spawns;

/// <summary>
/// What a walker's ground is like between two points: it must stay on land, meet no obstacle at knee or shoulder
/// height a body's width either side, and never climb or drop more than a steep bank between two footfalls.
/// </summary>
public static class Walkway
{
    /// <summary>The distance between the ground samples of a leg.</summary>
    public const float Stride = 1f;

    /// <summary>The most the ground may rise or fall between two samples a metre apart: about 35 degrees.</summary>
    public const float MaxRise = 0.7f;

    /// <summary>Ground this little above the water is shore that a walker would wade into.</summary>
    const float Shore = 0.2f;

    const float ProbeTop = 400f;
    const float ProbeLength = 900f;

    /// <summary>Half the width of the lane that a leg keeps free of obstacles.</summary>
    public const float HalfWidth = 0.8f;

    static readonly float[] ProbeHeights = [0.5f, 1.5f];

    /// <summary>The lane is swept for obstacles this many ground samples at a time.</summary>
    const int LaneSamples = 2;

    /// <summary>The walkable ground straight below a point of the ground plan.</summary>
    public static bool Ground(Vector2 p, out Vector3 at)
    {
        var hit = PhysicsQueries.Raycast(new Vector3(p.X, ProbeTop, p.Y), -Vector3.UnitY, out var ground, ProbeLength, 1 << MapLayers.Terrain);
        at = hit ? ground.Point : new Vector3(p.X, 0f, p.Y);
        return hit;
    }

    /// <summary>Why a walker could not walk from <paramref name="a"/> to <paramref name="b"/>; null when it can.</summary>
    public static string? Fault(Vector3 a, Vector3 b, float? waterLevel, bool swimming)
    {
        var flatA = new Vector2(a.X, a.Z);
        var flatB = new Vector2(b.X, b.Z);
        var length = Vector2.Distance(flatA, flatB);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / Stride));
        var side = length > 0f ? Vector2.Normalize(new Vector2(flatB.Y - flatA.Y, flatA.X - flatB.X)) : Vector2.Zero;
        if (!Ground(flatA, out var previous)) return $"no ground at {Show(flatA)}";
        if (swimming) previous.Y = a.Y;
        var lane = previous;
        for (var i = 1; i <= steps; i++)
        {
            var flat = Vector2.Lerp(flatA, flatB, i / (float)steps);
            if (!Ground(flat, out var at)) return $"no ground at {Show(flat)}";
            if (swimming) at.Y = MathX.Lerp(a.Y, b.Y, i / (float)steps);
            else
            {
                if (waterLevel is { } water && at.Y < water + Shore) return $"water at {Show(flat)}";
                if (MathF.Abs(at.Y - previous.Y) > MaxRise) return $"a jump of {MathF.Abs(at.Y - previous.Y):0.0} m at {Show(flat)}";
            }
            if ((i % LaneSamples == 0 || i == steps) && Blocked(lane, at, side)) return $"an obstacle at {Show(flat)}";
            if (i % LaneSamples == 0) lane = at;
            previous = at;
        }
        return null;
    }

    /// <summary>Whether a body stands at a ground point without touching an obstacle.</summary>
    public static bool Fits(Vector3 ground)
    {
        foreach (var height in ProbeHeights)
            if (PhysicsQueries.CheckSphere(ground + Vector3.UnitY * height, HalfWidth, 1 << MapLayers.Obstacles)) return false;
        return true;
    }

    static bool Blocked(Vector3 from, Vector3 to, Vector2 side)
    {
        var across = new Vector3(side.X, 0f, side.Y) * HalfWidth;
        foreach (var height in ProbeHeights)
            for (var k = -1; k <= 1; k++)
            {
                var lift = Vector3.UnitY * height + across * k;
                if (PhysicsQueries.Linecast(from + lift, to + lift, out _, 1 << MapLayers.Obstacles)) return true;
            }
        return false;
    }

    static string Show(Vector2 p) => $"({p.X:0.0}, {p.Y:0.0})";
}
