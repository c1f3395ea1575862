/*
 * Checks how particles are emitted, age, move and become geometry, in steps of a sixtieth of a
 * second. Still gives a system that emits nothing by itself, and each test adds only what it
 * studies, by a burst, a rate or Emit. Headless.Steps advances the simulation; PrepareDraw then
 * builds DrawnMesh for a given eye position, so it must come before the mesh is read.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// With no rate, no speed and a point shape, particles stay where they are emitted. The
    /// lifetime of 0.5 s is 30 steps.
    /// </summary>
    static ParticleSystem Still(int seed = 5) => new SceneObject("particles").Add(new ParticleSystem
    {
        Seed = seed,
        RateOverTime = 0f,
        StartLifetime = 0.5f,
        StartSpeed = 0f,
        Shape = ParticleShape.Point,
    });

    [Fact]
    public void A_burst_at_time_zero_emits_its_count_in_the_first_step() => Isolated.Run(() =>
    {
        Headless.Boot();
        var system = Still();
        system.Bursts = [new ParticleBurst(0f, 12)];
        Headless.Steps(1);
        Assert.True(system.IsPlaying);
        Assert.Equal(12, system.ParticleCount);
    });

    [Fact]
    public void Particles_die_when_their_lifetime_is_spent() => Isolated.Run(() =>
    {
        Headless.Boot();
        var system = Still();
        // Lets the system start before particles are emitted by hand, so their age counts from the
        // next step.
        Headless.Steps(1);
        system.Emit(5);
        // 29 steps are 0.483 s, just short of the lifetime; the 30th reaches 0.5 s and ends them.
        Headless.Steps(29);
        Assert.Equal(5, system.ParticleCount);
        Headless.Steps(1);
        Assert.Equal(0, system.ParticleCount);
    });

    [Fact]
    public void Emission_over_time_gives_the_rate_each_second() => Isolated.Run(() =>
    {
        Headless.Boot();
        var system = Still();
        system.RateOverTime = 30f;
        // Outlasts the run, so the count is of all particles emitted.
        system.StartLifetime = 10f;
        // 61 steps at 30 a second come to 30.5 particles, of which 30 are whole. Stopping half a
        // particle away from a whole number keeps rounding from tipping the count.
        Headless.Steps(61);
        Assert.Equal(30, system.ParticleCount);
    });

    [Fact]
    public void Gravity_pulls_a_resting_particle_down_step_by_step() => Isolated.Run(() =>
    {
        Headless.Boot();
        var system = Still();
        // The half second set by Still would end the particle midway through the 60 steps.
        system.StartLifetime = 5f;
        system.GravityModifier = 1f;
        Headless.Steps(1);
        system.Emit(1);
        Headless.Steps(60);
        // Velocity first, then position, each step: the drop after n steps is g dt² n(n + 1) / 2.
        var expected = 9.81f * (1f / 3600f) * 60 * 61 / 2;
        // The drop is 4.987 m, where the smooth formula g t² / 2 gives 4.905; three decimals tell
        // the two apart.
        Assert.Equal(-expected, system.Particles[0].Position.Y, 3);
    });

    [Fact]
    public void The_same_seed_makes_the_same_cloud() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Shape, speed and size all draw on random numbers, so a differing sequence would show in
        // position or size.
        ParticleSystem Cloud() => new SceneObject("cloud").Add(new ParticleSystem
        {
            Seed = 99,
            RateOverTime = 50f,
            Shape = ParticleShape.Sphere(2f),
            StartSpeed = new(1f, 4f),
            StartSize = new(0.1f, 0.9f),
        });
        var a = Cloud();
        var b = Cloud();
        Headless.Steps(40);
        Assert.Equal(a.ParticleCount, b.ParticleCount);
        // Guards the loop below, which would pass on two empty clouds. In 40 steps a rate of 50
        // gives about 33.
        Assert.True(a.ParticleCount > 20);
        for (var i = 0; i < a.ParticleCount; i++)
        {
            // Exact equality: the same seed and steps must repeat the same arithmetic.
            Assert.Equal(a.Particles[i].Position, b.Particles[i].Position);
            Assert.Equal(a.Particles[i].Size, b.Particles[i].Size);
        }
    });

    [Fact]
    public void The_quads_carry_centres_and_corner_offsets_and_the_bounds_hold_them() => Isolated.Run(() =>
    {
        Headless.Boot();
        var system = Still();
        system.StartSize = 2f;
        // Unturned, so the corner offsets are plain: half of size 2, that is 1 along each axis.
        system.StartRotation = 0f;
        system.Transform.Position = new Vector3(0, 5, 0);
        Headless.Steps(1);
        system.Emit(1);
        Headless.Steps(1);
        system.PrepareDraw(new Vector3(0, 0, -10));
        var mesh = system.DrawnMesh!;
        // All four vertices sit at the centre; the offsets in Uv1 hold the quad's extent.
        Assert.All(mesh.Positions[..4], p => Assert.Equal(new Vector3(0, 5, 0), p));
        // The indices after the first quad's six all point at vertex 0, so those triangles have no
        // area and draw nothing.
        Assert.All(mesh.Indices[6..], i => Assert.Equal(0, i));
        Assert.Equal(new Vector2(1, 1), mesh.Uv1[2]);
        Assert.Equal(new Vector2(-1, -1), mesh.Uv1[0]);
        // The point is 0.7 off the centre on two axes, so bounds around the centres alone would
        // miss it.
        Assert.True(system.WorldBounds.Contains(new Vector3(0.7f, 5.7f, 0)));
    });

    [Fact]
    public void A_stretched_particle_is_a_streak_from_where_it_was_to_just_ahead_and_as_wide_as_its_size() => Isolated.Run(() =>
    {
        Headless.Boot();
        var system = Still();
        system.StartSize = 2f;
        system.Stretch = 0.1f;
        // Unturned, so the spot's corners are the plain unit offsets.
        system.StartRotation = new(0f, 0f);
        system.Transform.Position = new Vector3(0, 5, 0);
        Headless.Steps(1);
        system.Emit(2);
        // No step runs between this edit and PrepareDraw, so both particles are still at (0, 5,
        // 0).
        system.EditParticles()[0].Velocity = new Vector3(10, 0, 0);
        // The second flies straight at the eye: no streak can show, so it stays a spot.
        system.EditParticles()[1].Velocity = new Vector3(0, -5, -10);
        system.PrepareDraw(new Vector3(0, 0, -10));
        var mesh = system.DrawnMesh!;
        var streak = mesh.Positions[..4];
        // A streak's corners are already in its positions, so its offsets must be zero or it would
        // be widened twice.
        Assert.All(mesh.Uv1[..4], o => Assert.Equal(Vector2.Zero, o));
        // A tenth of a second at 10 m/s behind, the half size ahead: from x = -1 to x = 1.
        Assert.Equal(-1f, streak.Min(static c => c.X), 4);
        Assert.Equal(1f, streak.Max(static c => c.X), 4);
        // Vertices 0 and 1 are the two ends of one short side, so their distance is the width.
        Assert.Equal(2f, Vector3.Distance(streak[0], streak[1]), 4);
        // Its width lies across the line of sight, so the eye sees it whole.
        Assert.Equal(0f, Vector3.Dot(streak[1] - streak[0], Vector3.Normalize(new Vector3(0, 5, 10))), 4);
        // The second particle's quad is vertices 4 to 7, so vertex 6 is the same corner as vertex
        // 2 of a first quad.
        Assert.All(mesh.Positions[4..8], p => Assert.Equal(new Vector3(0, 5, 0), p));
        Assert.Equal(new Vector2(1, 1), mesh.Uv1[6]);
        // Zero time moves no particle, so the tail still ends at x = -1 and the bounds must hold a
        // point just inside it.
        system.Simulate(0f);
        Assert.True(system.WorldBounds.Contains(new Vector3(-0.95f, 5f, 0f)));
    });
}
