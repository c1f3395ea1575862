using System.Numerics;
using System.Runtime.CompilerServices;
using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>
/// A body as a signed distance field: negative inside, positive outside, in metres near the surface. Parts join in
/// their given order, so one list always gives the same field. Reading it is thread-safe.
/// </summary>
public sealed class Field
{
    const float Far = 1e6f;

    readonly Part[] parts;
    readonly Bounds[] boxes;
    readonly float[] boundScale;

    public Field(IReadOnlyList<Part> parts, int boneCount)
    {
        if (parts.Count == 0) throw new ArgumentException("A field needs at least one part.", nameof(parts));
        this.parts = [.. parts];
        BoneCount = boneCount;
        boxes = new Bounds[this.parts.Length];
        boundScale = new float[this.parts.Length];
        var bounds = Bounds.Empty;
        for (var i = 0; i < this.parts.Length; i++)
        {
            var part = this.parts[i];
            if (part.Bone < 0 || part.Bone >= boneCount)
                throw new ArgumentException($"Part {i} belongs to bone {part.Bone}; expected 0..{boneCount - 1}.", nameof(parts));
            boxes[i] = BoxOf(part);
            boundScale[i] = ScaleOf(part);
            if (!part.Carves) bounds.Encapsulate(boxes[i]);
        }
        Bounds = bounds;
    }

    public IReadOnlyList<Part> Parts => parts;
    public int BoneCount { get; }

    /// <summary>The box that holds every joining part; the surface lies inside it.</summary>
    public Bounds Bounds { get; }

    public float Sample(Vector3 p)
    {
        var d = Far;
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var part = ref parts[i];
            if (part.Carves)
            {
                if (BoxDistance(boxes[i], p) * boundScale[i] > part.Blend - d) continue;
                d = SmoothMax(d, -Distance(part, p), part.Blend);
            }
            else
            {
                if (BoxDistance(boxes[i], p) * boundScale[i] > d + part.Blend) continue;
                d = SmoothMin(d, Distance(part, p), part.Blend);
            }
        }
        return d;
    }

    /// <summary>The field's gradient by central differences a step of <paramref name="step"/> to each side.</summary>
    public Vector3 Gradient(Vector3 p, float step)
    {
        var dx = new Vector3(step, 0, 0);
        var dy = new Vector3(0, step, 0);
        var dz = new Vector3(0, 0, step);
        return new Vector3(
            Sample(p + dx) - Sample(p - dx),
            Sample(p + dy) - Sample(p - dy),
            Sample(p + dz) - Sample(p - dz)) / (2f * step);
    }

    /// <summary>Moves a point near the surface onto it by Newton steps along the gradient.</summary>
    public Vector3 Snap(Vector3 p, float step, int iterations = 2)
    {
        for (var i = 0; i < iterations; i++)
        {
            var g = Gradient(p, step);
            var lengthSquared = g.LengthSquared();
            if (lengthSquared < 1e-8f) break;
            p -= g * (Sample(p) / lengthSquared);
        }
        return p;
    }

    /// <summary>Per bone, the nearest distance to its joining parts (carvings are ignored); bones without parts read far.</summary>
    public void BoneDistances(Vector3 p, Span<float> perBone)
    {
        perBone.Fill(Far);
        for (var i = 0; i < parts.Length; i++)
        {
            ref readonly var part = ref parts[i];
            if (part.Carves) continue;
            var d = Distance(part, p);
            if (d < perBone[part.Bone]) perBone[part.Bone] = d;
        }
    }

    /// <summary>The distance to the nearest part bearing <paramref name="mark"/>, or far when none does.</summary>
    public float DistanceToMark(Vector3 p, PartMark mark)
    {
        var best = Far;
        for (var i = 0; i < parts.Length; i++)
            if (parts[i].Mark == mark) best = MathF.Min(best, Distance(parts[i], p));
        return best;
    }

    public static float Distance(in Part part, Vector3 p) => part.Shape switch
    {
        PartShape.Capsule => CapsuleDistance(part, p),
        PartShape.Ellipsoid => EllipsoidDistance(part, p),
        _ => BoxDistance(part, p),
    };

    static float CapsuleDistance(in Part part, Vector3 p)
    {
        if (part.Squeeze == 1f) return RoundCone(p, part.A, part.B, part.RadiusA, part.RadiusB);
        var centreX = (part.A.X + part.B.X) * 0.5f;
        var stretched = p with { X = centreX + (p.X - centreX) / part.Squeeze };
        return part.Squeeze * RoundCone(stretched, part.A, part.B, part.RadiusA, part.RadiusB);
    }

    // The exact distance to the hull of two spheres.
    static float RoundCone(Vector3 p, Vector3 a, Vector3 b, float r1, float r2)
    {
        var ba = b - a;
        var l2 = Vector3.Dot(ba, ba);
        if (l2 < 1e-10f) return Vector3.Distance(p, a) - MathF.Max(r1, r2);
        var rr = r1 - r2;
        var a2 = l2 - rr * rr;
        var il2 = 1f / l2;
        var pa = p - a;
        var y = Vector3.Dot(pa, ba);
        var z = y - l2;
        var x2 = (pa * l2 - ba * y).LengthSquared();
        var y2 = y * y * l2;
        var z2 = z * z * l2;
        var k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k) return MathF.Sqrt(x2 + z2) * il2 - r2;
        if (MathF.Sign(y) * a2 * y2 < k) return MathF.Sqrt(x2 + y2) * il2 - r1;
        return (MathF.Sqrt(x2 * a2 * il2) + y * rr) * il2 - r1;
    }

    static float EllipsoidDistance(in Part part, Vector3 p)
    {
        var local = Vector3.Transform(p - part.A, Quaternion.Conjugate(part.Rotation));
        var k0 = (local / part.Size).Length();
        var k1 = (local / (part.Size * part.Size)).Length();
        return k1 < 1e-8f ? -MathF.Min(part.Size.X, MathF.Min(part.Size.Y, part.Size.Z)) : k0 * (k0 - 1f) / k1;
    }

    static float BoxDistance(in Part part, Vector3 p)
    {
        var local = Vector3.Abs(Vector3.Transform(p - part.A, Quaternion.Conjugate(part.Rotation)));
        var q = local - (part.Size - new Vector3(part.RadiusA));
        var outside = Vector3.Max(q, Vector3.Zero).Length();
        var inside = MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
        return outside + inside - part.RadiusA;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float BoxDistance(in Bounds box, Vector3 p)
    {
        var d = Vector3.Max(Vector3.Max(box.Min - p, p - box.Max), Vector3.Zero);
        return d.Length();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f) return MathF.Min(a, b);
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SmoothMax(float a, float b, float k) => -SmoothMin(-a, -b, k);

    static Bounds BoxOf(in Part part)
    {
        switch (part.Shape)
        {
            case PartShape.Capsule:
                var box = Bounds.Empty;
                box.Encapsulate(new Bounds(part.A - new Vector3(part.RadiusA), part.A + new Vector3(part.RadiusA)));
                box.Encapsulate(new Bounds(part.B - new Vector3(part.RadiusB), part.B + new Vector3(part.RadiusB)));
                if (part.Squeeze == 1f) return box;
                var centreX = (part.A.X + part.B.X) * 0.5f;
                return new Bounds(
                    box.Min with { X = centreX + (box.Min.X - centreX) * part.Squeeze },
                    box.Max with { X = centreX + (box.Max.X - centreX) * part.Squeeze });
            default:
                var reach = part.Size.Length();
                return new Bounds(part.A - new Vector3(reach), part.A + new Vector3(reach));
        }
    }

    // The factor that keeps the distance to a part's box below the value the part reports, so that a part whose box
    // is farther than the blend can be skipped without changing a single bit of the result.
    static float ScaleOf(in Part part) => part.Shape switch
    {
        PartShape.Capsule => MathF.Min(part.Squeeze, 1f),
        PartShape.Ellipsoid => MathF.Min(part.Size.X, MathF.Min(part.Size.Y, part.Size.Z)) /
                               MathF.Max(part.Size.X, MathF.Max(part.Size.Y, part.Size.Z)),
        _ => 1f,
    };
}
