using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Hud;

/// <summary>
/// The splash a hit leaves on the ground under the creature, flat on +Y and a metre across: dark pools with
/// wet red rims, drops flung out ahead along +Z, the way the blood flew, and streaks where it struck and ran. A few
/// dozen triangles, built once and shared, casting no shadow.
/// </summary>
static class BloodStain
{
    const int Seed = 5119;
    const int Pools = 3;
    const int PoolRim = 11;
    const float PoolRadius = 0.3f;
    const int Drops = 12;
    const int DropRim = 6;
    const int Streaks = 3;

    static readonly Color Clot = Color.FromSrgb(0.11f, 0.006f, 0.01f);
    static readonly Color Wet = Color.FromSrgb(0.3f, 0.016f, 0.02f);

    static readonly Lazy<Mesh> shared = new(Build);
    static readonly Lazy<Material> material = new(() =>
    {
        var made = BuiltinMaterials.Lit("blood stain", Color.White);
        made.Cull = CullMode.Off;
        made.CastsShadows = false;
        return made;
    });

    public static Mesh Mesh => shared.Value;
    public static Material Material => material.Value;

    static Mesh Build()
    {
        var rng = new Rng(Seed);
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var b = 0; b < Pools; b++)
        {
            var at = b == 0 ? Vector2.Zero : new Vector2(rng.Range(-0.5f, 0.5f), rng.Range(-0.2f, 1f)) * PoolRadius;
            Blob(at, PoolRadius * rng.Range(0.45f, b == 0 ? 0.8f : 0.6f), PoolRim, 0.3f, rng, positions, colors, indices);
        }
        for (var d = 0; d < Drops; d++)
        {
            var angle = rng.Range(-1.2f, 1.2f);
            var reach = rng.Range(PoolRadius * 0.9f, PoolRadius * 3.2f);
            var at = new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * reach;
            Blob(at, rng.Range(0.018f, 0.06f), DropRim, 0.2f, rng, positions, colors, indices);
        }
        for (var s = 0; s < Streaks; s++)
        {
            var angle = rng.Range(-0.6f, 0.6f);
            Streak(angle, rng.Range(PoolRadius * 0.4f, PoolRadius * 0.7f), rng.Range(0.25f, 0.55f), rng.Range(0.03f, 0.055f), positions, colors, indices);
        }
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh("blood stain") { Positions = [.. positions], Normals = normals, Colors = [.. colors], Indices = [.. indices] };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A ragged disc: a dark centre fanned out to a rim whose radius wanders by <paramref name="ragged"/>.</summary>
    static void Blob(Vector2 centre, float radius, int rim, float ragged, Rng rng, List<Vector3> positions, List<Color> colors, List<int> indices)
    {
        var first = positions.Count;
        positions.Add(new Vector3(centre.X, 0f, centre.Y));
        colors.Add(Clot);
        for (var k = 0; k < rim; k++)
        {
            var a = k * MathF.Tau / rim;
            var r = radius * (1f + rng.Range(-ragged, ragged));
            positions.Add(new Vector3(centre.X + MathF.Cos(a) * r, 0f, centre.Y + MathF.Sin(a) * r));
            colors.Add(Wet);
        }
        for (var k = 0; k < rim; k++) indices.AddRange([first, first + 1 + (k + 1) % rim, first + 1 + k]);
    }

    /// <summary>A tapering streak leaving the pool's edge at <paramref name="angle"/> from +Z.</summary>
    static void Streak(float angle, float from, float length, float width, List<Vector3> positions, List<Color> colors, List<int> indices)
    {
        var along = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
        var across = new Vector3(along.Z, 0f, -along.X) * (width * 0.5f);
        var start = along * from;
        var end = along * (from + length);
        var first = positions.Count;
        positions.AddRange([start - across, start + across, end + across * 0.3f, end - across * 0.3f, end + along * width]);
        colors.AddRange([Wet, Wet, Wet, Wet, Clot]);
        indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3, first + 3, first + 2, first + 4]);
    }
}
