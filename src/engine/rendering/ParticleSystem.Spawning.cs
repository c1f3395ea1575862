using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

public sealed partial class ParticleSystem
{
    void Spawn()
    {
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        var (position, direction) = ShapePoint();
        if (WorldSpace)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(rng),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Pick(rng)),
            Size = StartSize.Pick(rng),
            Rotation = StartRotation.Pick(rng) * Angles.Deg2Rad,
            Spin = Spin.Pick(rng) * Angles.Deg2Rad,
            Color = StartColor.Pick(rng),
        };
    }

    /// <summary>A birth point and unit direction in the system's own space.</summary>
    (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape.Kind)
        {
            case ParticleShapeKind.Sphere:
                {
                    var d = RandomDirection();
                    return (d * Shape.Radius * MathF.Cbrt(rng.Value), d);
                }
            case ParticleShapeKind.Cone:
                {
                    var a = rng.Value * MathF.Tau;
                    var r = MathF.Sqrt(rng.Value);
                    var spread = MathF.Tan(Math.Clamp(Shape.Angle, 0f, 89f) * Angles.Deg2Rad) * r;
                    var ring = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                    var position = ring * (Shape.Radius * r);
                    var direction = Vector3.Normalize(new Vector3(ring.X * spread, ring.Y * spread, 1f));
                    return (position, direction);
                }
            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    Vector3 RandomDirection()
    {
        var z = rng.Range(-1f, 1f);
        var a = rng.Value * MathF.Tau;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    /// <summary>
    /// Builds the quads once a step: each vertex holds its particle's centre, and its corner offset (sized and turned)
    /// in uv1, which the shader lays along the camera's axes. Alpha-blended particles sort back to front.
    /// </summary>
    public override void PrepareDraw(Vector3 cameraPosition)
    {
        if (builtStep == (int)Time.StepCount && mesh.Version > 0) return;
        builtStep = (int)Time.StepCount;
        var blended = Material is { Blend: BlendMode.Alpha or BlendMode.Premultiplied };
        var eye = WorldSpace ? cameraPosition : Transform.InverseTransformPoint(cameraPosition);
        if (blended && count > 1) SortBackToFront(eye);
        // The streams keep the capacity of the particle pool, so that a changing count allocates nothing; quads past
        // the live particles collapse to nothing and cost the rasteriser no pixels.
        var capacity = particles.Length;
        if (mesh.Positions.Length != capacity * 4)
        {
            mesh.Positions = new Vector3[capacity * 4];
            mesh.Uv0 = new Vector2[capacity * 4];
            mesh.Uv1 = new Vector2[capacity * 4];
            mesh.Colors = new Color[capacity * 4];
            mesh.Indices = new int[capacity * 6];
        }
        var positions = mesh.Positions;
        var offsets = mesh.Uv1;
        var uvs = mesh.Uv0;
        var colors = mesh.Colors;
        var indices = mesh.Indices;
        // The shader takes every centre as a world position, so a system that simulates in its own space places its
        // particles in the world here, where it is.
        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (var i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Life;
            var half = p.Size * SizeOverLife.Evaluate(life) * 0.5f;
            var color = p.Color * ColorOverLife.Evaluate(life);
            var (sin, cos) = MathF.SinCos(p.Rotation);
            var right = new Vector2(cos, sin) * half;
            var up = new Vector2(-sin, cos) * half;
            var v = i * 4;
            if (Stretch > 0f && Streak(p, half, eye, toWorld, positions.AsSpan(v, 4)))
                offsets[v] = offsets[v + 1] = offsets[v + 2] = offsets[v + 3] = Vector2.Zero;
            else
            {
                positions[v] = positions[v + 1] = positions[v + 2] = positions[v + 3] = WorldSpace ? p.Position : Vector3.Transform(p.Position, toWorld);
                offsets[v] = -right - up;
                offsets[v + 1] = -right + up;
                offsets[v + 2] = right + up;
                offsets[v + 3] = right - up;
            }
            uvs[v] = new Vector2(0, 0);
            uvs[v + 1] = new Vector2(0, 1);
            uvs[v + 2] = new Vector2(1, 1);
            uvs[v + 3] = new Vector2(1, 0);
            colors[v] = colors[v + 1] = colors[v + 2] = colors[v + 3] = color;
            var k = i * 6;
            (indices[k], indices[k + 1], indices[k + 2]) = (v, v + 1, v + 2);
            (indices[k + 3], indices[k + 4], indices[k + 5]) = (v, v + 2, v + 3);
        }
        Array.Clear(offsets, count * 4, (capacity - count) * 4);
        Array.Clear(indices, count * 6, (capacity - count) * 6);
        mesh.Bounds = bounds;
        mesh.Changed();
    }

    /// <summary>
    /// Writes a streak's four corners in the world: from the tail, where the particle was <see cref="Stretch"/> seconds
    /// ago, to a half size ahead of it, as wide as its size across both the motion and the line of sight. False for a
    /// particle that barely moves or flies straight at the eye, which stays a round spot.
    /// </summary>
    bool Streak(in Particle p, float half, Vector3 eye, Matrix4x4 toWorld, Span<Vector3> corners)
    {
        var travel = p.Velocity * Stretch;
        var length = travel.Length();
        if (length < half * 0.1f) return false;
        var along = travel / length;
        var across = Vector3.Cross(along, p.Position - eye);
        if (across.LengthSquared() < 1e-12f) return false;
        across = Vector3.Normalize(across) * half;
        var head = p.Position + along * half;
        var tail = p.Position - travel;
        corners[0] = tail - across;
        corners[1] = tail + across;
        corners[2] = head + across;
        corners[3] = head - across;
        if (WorldSpace) return true;
        for (var c = 0; c < 4; c++) corners[c] = Vector3.Transform(corners[c], toWorld);
        return true;
    }

    void SortBackToFront(Vector3 eye)
    {
        // Insertion sort: from one step to the next the order barely changes, so this is nearly linear.
        for (var i = 1; i < count; i++)
        {
            var item = particles[i];
            var d = Vector3.DistanceSquared(item.Position, eye);
            var j = i - 1;
            while (j >= 0 && Vector3.DistanceSquared(particles[j].Position, eye) < d)
            {
                particles[j + 1] = particles[j];
                j--;
            }
            particles[j + 1] = item;
        }
    }
}
