using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Guns;

/// <summary>
/// Meshes a figure: the body's field by surface nets, skin weights from the nearest bones, each vertex painted the
/// colour of the nearest part and darkened where the field closes in; the gear rides rigidly on its bones.
/// </summary>
static class FigureBuilder
{
    const int OcclusionSamples = 3;
    const float OcclusionStrength = 0.55f;
    const float DarkestOcclusion = 0.45f;

    /// <summary>Meshes each region on a grid of <paramref name="step"/>, finer by half inside its detail box.</summary>
    /// <remarks>A figure is one of a few fixed drawings, so its name tells its body apart in the content cache.</remarks>
    public static FigureModel Build(string name, FigureSketch sketch, float step, float weightWidth)
    {
        var skeleton = sketch.Skeleton;
        var bindPoses = skeleton.BindPoses();
        var body = MeshCache.GetOrMake("figures/" + name, typeof(FigureBuilder).Assembly, () =>
        {
            var builder = new MeshBuilder();
            for (var r = 0; r < sketch.Regions.Count; r++)
            {
                var (first, detail) = sketch.Regions[r];
                var end = r + 1 < sketch.Regions.Count ? sketch.Regions[r + 1].FirstPart : sketch.Parts.Count;
                AddRegion(builder, sketch, first, end, detail, step, weightWidth);
            }
            return builder.ToMesh(name, bindPoses);
        });
        return new FigureModel(name, skeleton, body, sketch.Gear.ToMesh(name + ".gear", bindPoses), [.. sketch.Gear.Finishes]);
    }

    static void AddRegion(MeshBuilder builder, FigureSketch sketch, int first, int end, Bounds detail, float step, float weightWidth)
    {
        var parts = sketch.Parts.GetRange(first, end - first);
        var field = new Field(parts, sketch.Skeleton.Count);
        var (xs, ys, zs) = GridAxis.Box(field.Bounds, step * 2f, step, detail, step * 0.5f);
        var surface = SurfaceNets.Extract(field, xs, ys, zs);
        var colors = new Color[surface.Positions.Length];
        Parallel.For(0, colors.Length, Preparations.Workers, v =>
        {
            var p = surface.Positions[v];
            colors[v] = Paint.Shade(NearestColor(sketch, first, end, p, step), Occlusion(field, p, surface.Normals[v], step * 0.5f));
        });
        var weights = SkinWeights.Compute(field, surface.Positions, weightWidth);
        builder.Surface(surface, colors, weights, new Zone[surface.TriangleCount]);
    }

    /// <summary>
    /// The colour of the nearest part, blended with any part nearly as near, so the edge of a beard or a cuff is a
    /// soft line rather than the staircase of the grid.
    /// </summary>
    static Color NearestColor(FigureSketch sketch, int first, int end, Vector3 p, float soft)
    {
        var nearest = float.MaxValue;
        for (var i = first; i < end; i++) nearest = MathF.Min(nearest, Field.Distance(sketch.Parts[i], p));
        float r = 0f, g = 0f, b = 0f, total = 0f;
        for (var i = first; i < end; i++)
        {
            var gap = Field.Distance(sketch.Parts[i], p) - nearest;
            if (gap >= soft) continue;
            var w = 1f - gap / soft;
            w *= w;
            var c = sketch.PartColors[i];
            r += c.R * w;
            g += c.G * w;
            b += c.B * w;
            total += w;
        }
        return new Color(r / total, g / total, b / total);
    }

    // Creases between fingers, the cuff over the glove and the armpit read darker, as they would in daylight.
    static float Occlusion(Field field, Vector3 p, Vector3 n, float step)
    {
        var occluded = 0f;
        var weight = 1f;
        for (var i = 0; i < OcclusionSamples; i++)
        {
            var d = step * (1 << i);
            occluded += weight * MathF.Max(0f, d - field.Sample(p + n * d)) / d;
            weight *= 0.5f;
        }
        return Math.Clamp(1f - OcclusionStrength * occluded / 1.75f, DarkestOcclusion, 1f);
    }
}
