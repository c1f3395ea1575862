using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Guns;

/// <summary>
/// The fire at the muzzle: five crossed tongues of flame along +Z, each its own length and a six-pointed star across the bore, white hot
/// at the crown and fading out towards the tips. It is blended by its own alpha rather than added, so in broad day
/// it still reads as fire and not as a white blot.
/// </summary>
static class MuzzleFlame
{
    const int Tongues = 5;
    const int StarPoints = 6;

    static readonly Color Core = Color.Hex("#FFF6C8").WithAlpha(0.95f);
    static readonly Color Flame = Color.Hex("#FF9A2E").WithAlpha(0.55f);
    static readonly Color Tip = Color.Hex("#E0501A").WithAlpha(0f);

    static Material? material;

    public static Material Material => material ??= MakeMaterial();

    /// <summary>A flame <paramref name="length"/> long and <paramref name="width"/> across; brakes throw a wider, shorter one.</summary>
    public static Mesh Build(string name, float length, float width)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (var t = 0; t < Tongues; t++)
        {
            var angle = t * MathF.PI / Tongues;
            var side = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            // Fixed, uneven reaches: a flame is never a regular star.
            var reach = length * (0.62f + 0.38f * Uneven(t));
            var spread = width * (0.7f + 0.3f * Uneven(t + Tongues));
            var at = positions.Count;
            positions.AddRange([Vector3.Zero, side * spread * 0.5f + new Vector3(0, 0, reach * 0.3f), new Vector3(0, 0, reach), -side * spread * 0.45f + new Vector3(0, 0, reach * 0.26f), side * spread * 0.22f + new Vector3(0, 0, reach * 0.66f), -side * spread * 0.16f + new Vector3(0, 0, reach * 0.58f)]);
            colors.AddRange([Core, Flame, Tip, Flame, Color.Lerp(Flame, Tip, 0.5f), Color.Lerp(Flame, Tip, 0.5f)]);
            indices.AddRange([at, at + 1, at + 4, at, at + 4, at + 2, at, at + 2, at + 5, at, at + 5, at + 3]);
        }
        var centre = positions.Count;
        positions.Add(new Vector3(0, 0, length * 0.05f));
        colors.Add(Core);
        for (var p = 0; p < StarPoints * 2; p++)
        {
            var angle = p * MathF.PI / StarPoints;
            var radius = p % 2 == 0 ? width * 0.75f : width * 0.22f;
            positions.Add(new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, length * 0.05f));
            colors.Add(p % 2 == 0 ? Tip : Flame);
        }
        for (var p = 0; p < StarPoints * 2; p++) indices.AddRange([centre, centre + 1 + p, centre + 1 + (p + 1) % (StarPoints * 2)]);
        var normals = new Vector3[positions.Count];
        Array.Fill(normals, Vector3.UnitZ);
        var mesh = new Mesh(name) { Positions = [.. positions], Normals = normals, Colors = [.. colors], Indices = [.. indices] };
        mesh.RecalculateBounds();
        return mesh;
    }

    static float Uneven(int i) => MathF.Abs(MathF.Sin(i * 12.9898f) * 43758.547f) % 1f;

    static Material MakeMaterial()
    {
        var made = BuiltinMaterials.Unlit("muzzle flame", Color.White);
        made.Blend = BlendMode.Alpha;
        made.Cull = CullMode.Off;
        made.DepthWrite = false;
        made.RenderQueue = RenderQueue.Transparent;
        return made;
    }
}
