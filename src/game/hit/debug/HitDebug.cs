using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// Marks for looking at hits by eye: a small sphere at a point, and a see-through copy of a set of triangles, such as
/// one zone's. Nothing here keeps state.
/// </summary>
public static class HitDebug
{
    const int SphereRings = 8, SphereSegments = 12;
    const float SnapshotAlpha = 0.5f;

    static Mesh? sphere;

    /// <summary>A unit sphere marker; the test shooting marks hit points with scale 0.05 and the name "HitPoint".</summary>
    public static SceneObject CreateSphere(Vector3 pos, float scale, string Name)
    {
        var marker = new SceneObject(Name);
        var material = BuiltinMaterials.Unlit("hit marker", HitDebugColor.Light_Red);
        material.Cull = CullMode.Off;
        marker.Add(new MeshRenderer { Mesh = sphere ??= MakeSphere(), Material = material });
        marker.Transform.LocalScale *= scale;
        marker.Transform.Position = pos;
        return marker;
    }

    /// <summary>The triangles as they are, with random texture coordinates and normals worked out from them.</summary>
    public static SceneObject CreateMeshSnapshot(Vector3[] vertices, int[] triangles)
    {
        var uvs = new Vector2[vertices.Length];
        for (var i = 0; i < uvs.Length; i++) uvs[i] = new Vector2(Rng.Shared.Range(0f, 1f), Rng.Shared.Range(0f, 1f));
        var mesh = new Mesh("Snapshot") { Positions = vertices, Indices = triangles, Uv0 = uvs };
        mesh.RecalculateNormals();
        return Show("Snapshot", mesh);
    }

    public static SceneObject CreateMeshSnapshot(Vector3[] vertices, int[] triangles, Vector2[] uvs, Vector3[] normals) =>
        Show("_Obj", new Mesh("_Obj") { Positions = vertices, Indices = triangles, Uv0 = uvs, Normals = normals });

    static SceneObject Show(string name, Mesh mesh)
    {
        mesh.RecalculateBounds();
        var shown = new SceneObject(name);
        var tint = HitDebugColor.RandomColor().WithAlpha(SnapshotAlpha);
        var material = BuiltinMaterials.Unlit(name, tint);
        material.Blend = BlendMode.Alpha;
        material.DepthWrite = false;
        material.RenderQueue = RenderQueue.Transparent;
        shown.Add(new MeshRenderer { Mesh = mesh, Material = material });
        return shown;
    }

    static Mesh MakeSphere()
    {
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var ring = 0; ring <= SphereRings; ring++)
        {
            var polar = MathF.PI * ring / SphereRings;
            for (var segment = 0; segment <= SphereSegments; segment++)
            {
                var around = 2f * MathF.PI * segment / SphereSegments;
                positions.Add(new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)) * 0.5f);
            }
        }
        const int row = SphereSegments + 1;
        for (var ring = 0; ring < SphereRings; ring++)
            for (var segment = 0; segment < SphereSegments; segment++)
            {
                var a = ring * row + segment;
                indices.AddRange([a, a + 1, a + row, a + 1, a + row + 1, a + row]);
            }
        var mesh = new Mesh("hit marker") { Positions = [.. positions], Indices = [.. indices] };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
