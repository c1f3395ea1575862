using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Guns;

/// <summary>
/// The fire at the muzzle: three crossed tongues of flame along +Z and a six-pointed star across the bore, white hot
/// at the crown and fading to nothing at the tips, drawn additively so it only ever brightens what lies behind it.
/// </summary>
static class MuzzleFlame
{
    const int Tongues = 3;
    const int StarPoints = 6;

    static readonly Color Core = Color.Hex("#FFF4D0");
    static readonly Color Flame = Color.Hex("#FF9A2E");
    static readonly Color Tip = Color.Hex("#000000");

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
            var at = positions.Count;
            positions.AddRange([Vector3.Zero, side * width * 0.5f + new Vector3(0, 0, length * 0.3f), new Vector3(0, 0, length), -side * width * 0.5f + new Vector3(0, 0, length * 0.3f), side * width * 0.2f + new Vector3(0, 0, length * 0.62f), -side * width * 0.2f + new Vector3(0, 0, length * 0.62f)]);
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

    static Material MakeMaterial()
    {
        var made = BuiltinMaterials.Unlit("muzzle flame", Color.White);
        made.Blend = BlendMode.Additive;
        made.Cull = CullMode.Off;
        made.DepthWrite = false;
        made.RenderQueue = RenderQueue.Transparent;
        return made;
    }
}
