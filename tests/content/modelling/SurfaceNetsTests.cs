/*
 * Turns distance fields into triangle meshes and checks that the result is closed, faces out, lies
 * on the surface and repeats exactly. Most tests build a field from parts and pass it to Mesh,
 * which lays grid axes over the field's bounds and runs SurfaceNets.Extract on them. The banded
 * test looks at the grid axis alone.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Xunit;

namespace Farlane.Tests.Content;

public class SurfaceNetsTests
{
    /// <summary>
    /// The triangle count test depends on this value: count goes with 1 / h^2, so halving the step
    /// would give about four times as many.
    /// </summary>
    const float Step = 0.1f;

    static SurfaceMesh Mesh(Field field, float step = Step)
    {
        // The margin grows with the step, 0.2 at 0.1, because a surface cut off by the grid's edge
        // would leave the mesh open.
        var (xs, ys, zs) = GridAxis.Box(field.Bounds, step * 2f, step);
        return SurfaceNets.Extract(field, xs, ys, zs);
    }

    /// <summary>
    /// Both ends of the capsule coincide, which leaves a sphere.
    /// </summary>
    static Part Ball(Vector3 centre, float radius, float blend = 0f) => Part.Capsule(0, centre, centre, radius, radius, blend);

    [Fact]
    public void A_ball_becomes_a_closed_outward_sphere_on_its_surface()
    {
        var field = new Field([Ball(Vector3.Zero, 1f)], 1);
        var mesh = Mesh(field);
        MeshChecks.Closed(mesh.Triangles);
        // The tolerance is a hundredth of a step, so vertices must sit on the surface and not
        // merely in the cells it crosses.
        foreach (var p in mesh.Positions) Assert.InRange(p.Length(), 0.999f, 1.001f);
        for (var v = 0; v < mesh.Positions.Length; v++)
            Assert.True(Vector3.Dot(mesh.Normals[v], Vector3.Normalize(mesh.Positions[v])) > 0.999f);
        Assert.Equal(1f, MeshChecks.ShareFacingOut(field, mesh.Positions, mesh.Triangles, 0, mesh.TriangleCount));
        // A sphere of one piece: vertices - edges + faces = 2.
        Assert.Equal(2, mesh.Positions.Length - mesh.Triangles.Length / 2 + mesh.TriangleCount);
    }

    [Fact]
    public void The_triangle_count_follows_the_grid_step()
    {
        // Each axis's edges cross a unit sphere 2 pi / h^2 times in all, and each crossing is two triangles:
        // 12 pi / 0.01 = 3770 at a step of 0.1.
        var mesh = Mesh(new Field([Ball(Vector3.Zero, 1f)], 1));
        // About a tenth either side of 3770.
        Assert.InRange(mesh.TriangleCount, 3400, 4150);
    }

    // Near misses and thin sheets put corners that alternate in and out on one grid face; the mesh must stay closed.
    static Part[] Awkward(string shape) => shape switch
    {
        "balls almost touching" => [Ball(new(-0.3f, 0, 0), 0.28f), Ball(new(0.3f, 0.02f, 0.01f), 0.28f)],
        "balls touching across a diagonal" => [Ball(new(-0.21f, -0.21f, 0.05f), 0.29f), Ball(new(0.21f, 0.21f, 0.05f), 0.29f)],
        "a sheet thinner than a cell" => [Part.Box(0, Vector3.Zero, new(1f, 0.03f, 1f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f), 0.01f, 0f)],
        _ => [Ball(Vector3.Zero, 0.8f), Part.Box(0, new(0.5f, 0, 0), new(0.6f, 0.04f, 1f), Quaternion.Identity, 0f, 0.02f).Carving()],
    };

    [Theory]
    [InlineData("balls almost touching")]
    [InlineData("balls touching across a diagonal")]
    [InlineData("a sheet thinner than a cell")]
    [InlineData("a slot carved to a knife edge")]
    public void Awkward_shapes_still_mesh_closed(string shape)
    {
        var mesh = Mesh(new Field(Awkward(shape), 1));
        // An empty mesh has no open edge to report, so triangles are required first.
        Assert.True(mesh.TriangleCount > 0, shape);
        MeshChecks.Closed(mesh.Triangles, what: shape);
    }

    [Fact]
    public void A_banded_grid_is_finer_only_inside_its_band()
    {
        // The step is 0.1 outside 0.4 to 0.6 and 0.05 within, with both band ends kept as grid
        // lines.
        var axis = GridAxis.Banded(0f, 1f, 0.1f, 0.4f, 0.6f, 0.05f);
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.45f, 0.5f, 0.55f, 0.6f, 0.7f, 0.8f, 0.9f, 1f], axis.Select(x => MathF.Round(x, 4)).ToArray());
    }

    [Fact]
    public void The_same_field_meshes_the_same_on_any_run()
    {
        var field = new Field([Ball(Vector3.Zero, 0.7f), Part.Capsule(0, new(0.4f, 0, 0), new(1.2f, 0.3f, 0), 0.3f, 0.1f, 0.2f)], 1);
        var first = Mesh(field, 0.03f);
        var second = Mesh(field, 0.03f);
        // No tolerance: vertex order and triangle order must match too.
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Normals, second.Normals);
        Assert.Equal(first.Triangles, second.Triangles);
    }
}
