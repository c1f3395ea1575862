using System.Numerics;

namespace Farlane.Engine.Rendering;

/// <summary>
/// The mesh the sky is drawn on: a unit dome of directions from a little below the horizon to the zenith, finest
/// near the horizon where the sky's colour changes fastest. The sky shader places it at the far plane around the eye.
/// </summary>
public static class SkyDome
{
    const int Segments = 32;
    static readonly float[] Elevations = [-20f, -4f, 0f, 3f, 7f, 12f, 19f, 28f, 40f, 55f, 72f, 90f];

    public static Mesh Mesh { get; } = Build();

    static Mesh Build()
    {
        var rings = Elevations.Length;
        var positions = new Vector3[rings * Segments];
        for (var r = 0; r < rings; r++)
        {
            var (sinE, cosE) = MathF.SinCos(Elevations[r] * Maths.Angles.Deg2Rad);
            for (var s = 0; s < Segments; s++)
            {
                var (sinA, cosA) = MathF.SinCos(s * MathF.Tau / Segments);
                positions[r * Segments + s] = new Vector3(sinA * cosE, sinE, cosA * cosE);
            }
        }
        var indices = new List<int>();
        for (var r = 0; r + 1 < rings; r++)
            for (var s = 0; s < Segments; s++)
            {
                var a = r * Segments + s;
                var b = r * Segments + (s + 1) % Segments;
                indices.AddRange([a, a + Segments, b + Segments, a, b + Segments, b]);
            }
        var mesh = new Mesh("Sky dome") { Positions = positions, Indices = [.. indices] };
        mesh.RecalculateBounds();
        return mesh;
    }
}
