using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Maps;

/// <summary>
/// Flies a flock: each bird circles the flock's centre at its own radius, height and pace, rising and sinking a
/// little, and beats its wings in bursts between glides. The birds are drawn from two poses of one mesh.
/// </summary>
public sealed class FlockFlight : Component
{
    /// <summary>Metres a second along the circle, and wing beats a second while flapping.</summary>
    const float Airspeed = 9f, BeatsPerSecond = 3.2f;

    /// <summary>The part of each glide cycle spent flapping, and the cycle's length in seconds.</summary>
    const float FlapShare = 0.45f, GlideCycle = 4f;

    public required Flock Flock { get; init; }

    /// <summary>Sets the seed for each bird's orbit, so one map always flies the same way.</summary>
    public int Seed { get; init; }

    Transform[] birds = [];
    MeshRenderer[] renderers = [];
    (float Radius, float Height, float Phase, float Pace, float Direction)[] orbits = [];
    Mesh? up, down;

    protected override void OnCreated()
    {
        var rng = new Rng(Seed);
        (up, down) = (Bird(Flock.Span, Flock.Color, 30f), Bird(Flock.Span, Flock.Color, -25f));
        var material = MapLook.Birds;
        var direction = rng.Chance(0.5f) ? 1f : -1f;
        birds = new Transform[Flock.Birds];
        renderers = new MeshRenderer[Flock.Birds];
        orbits = new (float, float, float, float, float)[Flock.Birds];
        for (var i = 0; i < Flock.Birds; i++)
        {
            var bird = new SceneObject($"bird {i + 1}", Transform);
            renderers[i] = bird.Add(new MeshRenderer { Mesh = up, Material = material, CastShadows = false });
            birds[i] = bird.Transform;
            orbits[i] = (Flock.Radius * rng.Range(0.6f, 1.2f), rng.Range(-6f, 6f), rng.Range(0f, MathF.Tau), rng.Range(0.85f, 1.15f), direction);
        }
    }

    public override void OnUpdate()
    {
        var t = Time.NowF;
        for (var i = 0; i < birds.Length; i++)
        {
            var (radius, height, phase, pace, direction) = orbits[i];
            var angle = phase + direction * t * Airspeed * pace / radius;
            var offset = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
            var bob = MathF.Sin(t * 0.7f + phase * 3f) * 2f;
            var heading = angle * Angles.Rad2Deg + direction * 90f;
            birds[i].SetPose(Flock.Centre + offset + new Vector3(0f, height + bob, 0f), Angles.FromEuler(new Vector3(0f, heading, direction * -12f)));
            var cycle = (t * pace + phase) % GlideCycle / GlideCycle;
            var flapping = cycle < FlapShare;
            var beat = flapping && MathF.Sin((t + phase) * BeatsPerSecond * MathF.Tau) > 0f;
            renderers[i].Mesh = beat ? down : up;
        }
    }

    /// <summary>A bird seen from below at some distance: a slim body and two swept wings raised by <paramref name="dihedral"/> degrees.</summary>
    static Mesh Bird(float span, Color color, float dihedral)
    {
        var g = new Geometry();
        var half = span * 0.5f;
        var lift = MathF.Sin(dihedral * Angles.Deg2Rad) * half;
        var reach = MathF.Cos(dihedral * Angles.Deg2Rad) * half;
        var dark = Paint.Shade(color, 0.55f);
        g.Facet(new Vector3(0f, 0f, span * 0.35f), new Vector3(0.06f * span, 0f, -span * 0.3f), new Vector3(-0.06f * span, 0f, -span * 0.3f), dark, Vector3.UnitY);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var root = new Vector3(0f, 0f, span * 0.12f);
            var back = new Vector3(0f, 0f, -span * 0.12f);
            var elbow = new Vector3(side * reach * 0.5f, lift * 0.6f, span * 0.05f);
            var tip = new Vector3(side * reach, lift, -span * 0.12f);
            g.Facet(root, elbow, back, color, Vector3.UnitY);
            g.Facet(elbow, tip, back, Paint.Shade(color, 0.9f), Vector3.UnitY);
        }
        return g.ToMesh("bird");
    }
}
