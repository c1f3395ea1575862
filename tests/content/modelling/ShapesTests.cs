using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Xunit;

namespace Farlane.Tests.Content;

public class ShapesTests
{
    static readonly Brush Bone2 = new(2, Zone.Head, Color.White);

    // Horns bend every way; one leaning back past the frame's turning point once twisted its rings inside out.
    [Theory]
    [InlineData(0f, 1f, 0.2f, 0f, 0f, 0.1f, 3)]
    [InlineData(0f, 0.87f, -0.48f, 0f, 0f, -0.12f, 3)]
    [InlineData(1f, 0f, 0f, 0f, 0.3f, 0f, 6)]
    [InlineData(0f, -1f, 0f, 0f, 0f, 0f, 1)]
    public void Horns_are_closed_and_face_out(float tx, float ty, float tz, float bx, float by, float bz, int rings)
    {
        var mesh = new MeshBuilder();
        Shapes.Horn(mesh, Vector3.Zero, new(tx, ty, tz), new(bx, by, bz), 0.1f, 7, rings, Bone2);
        var built = mesh.ToMesh("horn", []);
        MeshChecks.Closed(built.Indices, what: "horn");
        Assert.True(Volume(built.Positions, built.Indices) > 0f, "the horn is wound inside out");
        Assert.All(mesh.Zones(), zone => Assert.Equal(Zone.Head, zone));
        Assert.All(built.BoneWeights, w => Assert.Equal((2, 1f), (w.Bone0, w.Weight0)));
    }

    [Fact]
    public void An_eye_is_a_closed_ball_with_a_dark_pupil_where_it_looks()
    {
        var mesh = new MeshBuilder();
        Shapes.Eye(mesh, Vector3.Zero, 0.5f, Vector3.UnitX, Color.Black, Bone2);
        var built = mesh.ToMesh("eye", []);
        MeshChecks.Closed(built.Indices, what: "eye");
        // A sphere of radius 0.5 holds 4/3 pi / 8 = 0.524; sixteen sides and twelve rings hold a little less.
        Assert.InRange(Volume(built.Positions, built.Indices), 0.49f, 0.524f);
        var front = Array.FindIndex(built.Positions, p => Vector3.Distance(p, new(0.5f, 0, 0)) < 1e-4f);
        Assert.True(front >= 0 && built.Colors[front] == Color.Black);
        var back = Array.FindIndex(built.Positions, p => Vector3.Distance(p, new(-0.5f, 0, 0)) < 1e-4f);
        Assert.True(back >= 0 && built.Colors[back] != Color.Black);
    }

    // The signed volume is positive when every front face looks out: with clockwise fronts, a cross product of
    // the first two edges points out, and the divergence theorem sums it.
    static float Volume(Vector3[] p, int[] t)
    {
        var volume = 0f;
        for (var i = 0; i < t.Length; i += 3) volume += Vector3.Dot(p[t[i]], Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]])) / 6f;
        return volume;
    }
}
