using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Guns;

// The game has a namespace of this name; inside a namespace the alias wins over it.
using Profile = Farlane.Content.Modelling.Profile;

/// <summary>The few words every gun part is made of: slabs cut from side outlines, turned pieces, and where they go.</summary>
static class Kit
{
    const float DefaultBevel = 0.003f;

    public static Solid Slab(Profile outline, float halfWidth, Look look, int seed, Edge edge = Edge.Round, float bevel = DefaultBevel, float? halfWidthAtEnd = null) =>
        new BevelledSlab(outline, halfWidth) { Bevel = MathF.Min(bevel, halfWidth * 0.6f), Edge = edge, HalfWidthAtEnd = halfWidthAtEnd }.Build(look, seed);

    public static Solid Block(Vector3 min, Vector3 max, Look look, int seed, Edge edge = Edge.Chamfer, float bevel = 0.0015f)
    {
        var half = (max.X - min.X) * 0.5f;
        var corner = MathF.Min(bevel, MathF.Min(max.Y - min.Y, max.Z - min.Z) * 0.3f);
        var slab = Slab(Profile.Rect(min.Z, min.Y, max.Z, max.Y, edge == Edge.Round ? corner : 0f), half, look, seed, edge, corner);
        return new Solid().Add(slab, Matrix4x4.CreateTranslation((min.X + max.X) * 0.5f, 0f, 0f));
    }

    public static Solid Turned(Look look, int seed, int sides, params (float Z, float Radius)[] outline) =>
        new TurnedShape(outline) { Sides = sides }.Build(look, seed);

    /// <summary>A turned piece laid from <paramref name="from"/> towards <paramref name="to"/>, its Z along the way.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var rotation = Skeleton.Facing(to - from, MathF.Abs(Vector3.Normalize(to - from).Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(from);
    }

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>A rod of even radius between two points.</summary>
    public static Solid Rod(Vector3 from, Vector3 to, float radius, Look look, int seed, int sides = 10)
    {
        var length = Vector3.Distance(from, to);
        return new Solid().Add(Turned(look, seed, sides, (0f, radius), (length, radius)), Along(from, to));
    }
}
