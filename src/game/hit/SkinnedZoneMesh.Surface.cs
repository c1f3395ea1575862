using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// Questions about a spot of a triangle, given as its number and barycentric weights: where it is now and which bone
/// is nearest. Only the triangle's three corners are skinned, from the bind pose and the bones' present poses, so
/// these need no bake.
/// </summary>
public sealed partial class SkinnedZoneMesh
{
    /// <summary>Influences at or below this weight are left out of a skinned corner.</summary>
    public const float NegligibleWeight = 0.00001f;

    public override bool GetPointOnSkinnedMesh(int triangleID, Vector3 baryCentriCoords, out SurfacePoint? face)
    {
        face = null;
        if (bones is not { Length: > 0 }) return false;
        var c0 = SkinCorner(triangleID, 0, null);
        var c1 = SkinCorner(triangleID, 1, null);
        var c2 = SkinCorner(triangleID, 2, null);
        face = new SurfacePoint(c0 * baryCentriCoords.X + c1 * baryCentriCoords.Y + c2 * baryCentriCoords.Z,
            Vector3.Normalize(Vector3.Cross(c1 - c0, c2 - c0)));
        return true;
    }

    public override bool GetClosestBone(int triangleID, Vector3 baryCentriCoords, out Transform? bone)
    {
        bone = null;
        if (bones is not { Length: > 0 }) return false;
        var met = new List<int>(12);
        var point = SkinCorner(triangleID, 0, met) * baryCentriCoords.X + SkinCorner(triangleID, 1, met) * baryCentriCoords.Y
            + SkinCorner(triangleID, 2, met) * baryCentriCoords.Z;
        var best = 0;
        var bestDistance = float.MaxValue;
        foreach (var index in met)
        {
            var d = Vector3.DistanceSquared(bones[index].Position, point);
            if (!(d < bestDistance)) continue;
            bestDistance = d;
            best = index;
        }
        bone = bones[best];
        return true;
    }

    /// <summary>Corner <paramref name="corner"/> of a triangle as its bones hold it now; the weights are used as stored.</summary>
    Vector3 SkinCorner(int triangleID, int corner, List<int>? met)
    {
        var v = triangles[3 * triangleID + corner];
        var x = vertices[v];
        var w = boneWeights[v];
        var sum = Vector3.Zero;
        Add(w.Bone0, w.Weight0);
        Add(w.Bone1, w.Weight1);
        Add(w.Bone2, w.Weight2);
        Add(w.Bone3, w.Weight3);
        return sum;

        void Add(int bone, float weight)
        {
            if (!(weight > NegligibleWeight)) return;
            if (met is not null && !met.Contains(bone)) met.Add(bone);
            sum += Vector3.Transform(Vector3.Transform(x, bindposes[bone]), bones[bone].LocalToWorld) * weight;
        }
    }

    public override void GetTrianglesFromTag(int tagID, out Vector3[]? vertices, out int[]? triangles, out Vector2[]? uvs, out Vector3[]? normals)
    {
        var corners = new List<Vector3>();
        var indices = new List<int>();
        var coords = new List<Vector2>();
        var shading = new List<Vector3>();
        var meshNormals = skinRenderer?.Mesh?.Normals ?? [];
        CompletePose();
        for (var t = 0; t < trianglesTags.Count; t++)
        {
            if (trianglesTags[t] != tagID) continue;
            for (var j = 0; j < 3; j++)
            {
                var v = this.triangles[3 * t + j];
                indices.Add(corners.Count);
                corners.Add(verticesTr[v]);
                if (bHasUVs) coords.Add(this.uvs[v]);
                shading.Add(v < meshNormals.Length ? meshNormals[v] : Vector3.Zero);
            }
        }
        vertices = [.. corners];
        triangles = [.. indices];
        uvs = [.. coords];
        normals = [.. shading];
    }
}
