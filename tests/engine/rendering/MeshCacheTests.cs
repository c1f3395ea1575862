/*
 * Checks that a mesh comes back from the cache's byte format unchanged, and that a second request
 * is served without making it again. Strip builds a mesh that uses all the streams, and AssertSame
 * compares two meshes stream by stream. The first test goes through GetOrMake and a folder on
 * disk; the second works only on bytes in memory.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class MeshCacheTests
{
    /// <summary>Every stream filled with values of its own, two index lists and the flag set, so a stream lost or swapped shows.</summary>
    static Mesh Strip()
    {
        // Normals and tangents are derived from these four points. Adding UnitZ before normalizing
        // keeps the vertex at the origin from giving a zero vector, which would normalize to NaN.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0.5f)];
        var mesh = new Mesh("strip")
        {
            Positions = positions,
            Normals = [.. positions.Select(p => Vector3.Normalize(p + Vector3.UnitZ))],
            Tangents = [.. positions.Select((p, i) => new Vector4(p, i % 2 == 0 ? 1 : -1))],
            Colors = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1, 0.5f), new(0.25f, 0.5f, 0.75f)],
            Uv0 = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
            Uv1 = [new(0.5f, 0), new(0.5f, 1), new(0, 0.5f), new(1, 0.5f)],
            BoneWeights = [new(0, 1, 0, 0, 0.75f, 0.25f, 0, 0), new(1, 0, 0, 0, 1, 0, 0, 0), new(0, 2, 1, 0, 0.5f, 0.3f, 0.2f, 0), new(2, 0, 0, 0, 1, 0, 0, 0)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0), Matrix4x4.CreateRotationY(0.5f)],
            SubMeshes = [[0, 2, 1], [1, 2, 3]],
            Dynamic = true,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// Values are compared exactly, with no tolerance for floats: the format must keep them, not
    /// approximate them.
    /// </summary>
    static void AssertSame(Mesh made, Mesh kept)
    {
        Assert.Equal((made.Name, made.Dynamic, made.Bounds.Min, made.Bounds.Max), (kept.Name, kept.Dynamic, kept.Bounds.Min, kept.Bounds.Max));
        Assert.Equal(made.Positions, kept.Positions);
        Assert.Equal(made.Normals, kept.Normals);
        Assert.Equal(made.Tangents, kept.Tangents);
        Assert.Equal(made.Colors, kept.Colors);
        Assert.Equal(made.Uv0, kept.Uv0);
        Assert.Equal(made.Uv1, kept.Uv1);
        Assert.Equal(made.BoneWeights, kept.BoneWeights);
        Assert.Equal(made.BindPoses, kept.BindPoses);
        Assert.Equal(made.SubMeshes, kept.SubMeshes);
    }

    [Fact]
    public void A_kept_mesh_is_read_back_stream_for_stream_and_not_made_again() => Isolated.Run(() =>
    {
        // ContentCache.Folder is static, hence Isolated.Run. A new folder holds no earlier "strip"
        // entry, which would leave the maker uncalled and the count at 0.
        ContentCache.Folder = Directory.CreateTempSubdirectory("farlane-meshes-").FullName;
        var made = 0;
        var first = MeshCache.GetOrMake("strip", typeof(MeshCacheTests).Assembly, () => { made++; return Strip(); });
        var kept = MeshCache.GetOrMake("strip", typeof(MeshCacheTests).Assembly, () => { made++; return Strip(); });
        // The count is the real proof: a mesh made again would equal the first one too.
        Assert.Equal(1, made);
        AssertSame(first, kept);
    });

    /// <summary>An entry of the right build whose bytes are not a whole mesh: every way of cutting one short, and one with bytes to spare.</summary>
    [Fact]
    public void Bytes_that_are_not_a_whole_mesh_are_refused()
    {
        var whole = MeshCache.ToBytes(Strip());
        // The untouched bytes must read back first, or the refusals below would prove nothing.
        AssertSame(Strip(), MeshCache.FromBytes(whole)!);
        // Starts at 0, so empty input must give null as well, not an exception.
        for (var length = 0; length < whole.Length; length++)
            Assert.True(MeshCache.FromBytes(whole[..length]) is null, $"a mesh cut to {length} of {whole.Length} bytes was taken");
        // One byte too many is refused: the reader must end exactly at the end of the data.
        Assert.Null(MeshCache.FromBytes([.. whole, 0]));
    }
}
