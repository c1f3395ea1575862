/*
 * Drives rigid bodies and a character controller through small hand-built scenes and compares the
 * outcome with figures worked out on paper. Box and Ball make the objects; each test then advances
 * the world with Headless.Steps and reads positions, velocities and the events it subscribed to
 * beforehand. Sixty steps cover one second, which is the base for most of the expected numbers.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Physics;
using Farlane.Tests.Support;
using Farlane.Engine.Scene;
using Xunit;

namespace Farlane.Tests.Engine.Physics;

public class RigidbodyTests
{
    static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Add(new BoxCollider { Size = size, IsTrigger = trigger });
        return obj;
    }

    /// <summary>
    /// The setUp callback runs before the body joins its object, so settings such as UseGravity or
    /// Detection are in place from the start.
    /// </summary>
    static Rigidbody Ball(Vector3 position, float radius, Action<Rigidbody>? setUp = null)
    {
        var obj = new SceneObject("ball");
        obj.Transform.Position = position;
        obj.Add(new SphereCollider { Radius = radius });
        var body = new Rigidbody();
        setUp?.Invoke(body);
        obj.Add(body);
        return body;
    }

    [Fact]
    public void A_falling_ball_follows_the_stepped_clock_lands_once_and_rests_on_the_floor() => Isolated.Run(() =>
    {
        Headless.Boot();
        var floor = Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var body = Ball(new Vector3(0f, 10f, 0f), 0.5f);
        var landings = new List<Collision>();
        body.Collided += landings.Add;

        // Velocity first, then position, each step: after n steps the fall is g dt² n(n+1)/2.
        Headless.Steps(30);
        var dt = Time.Delta;
        // With steps of 1/60 s the fall is 9.81 * 465 / 3600, about 1.267, which leaves the ball
        // near 8.733. The plain g t² / 2 would give 1.226 and miss at this precision.
        Assert.Equal(10f - 9.81f * dt * dt * 30 * 31 / 2, body.Transform.Position.Y, 4);
        Assert.Empty(landings);

        Headless.Steps(120);
        // The 9.5 fall takes about 1.4 s of the 2.5 s stepped so far, so the ball has lain on the
        // floor for about a second. A single entry shows that resting contact is not reported
        // again.
        var landing = Assert.Single(landings);
        Assert.Same(floor.GetComponent<BoxCollider>(), landing.Other);
        Assert.True(landing.Velocity.Y < -10f, $"landed at {landing.Velocity}");
        Assert.True(landing.Normal.Y > 0.99f, $"normal {landing.Normal}");
        // The floor's top is at 0, so the centre rests one radius above it. The velocity bound
        // below leaves room for one step of gravity, about 0.16.
        Assert.InRange(body.Transform.Position.Y, 0.5f, 0.5f + 0.01f);
        Assert.InRange(body.Velocity.Y, -0.2f, 0f);
    });

    [Fact]
    public void A_fast_ball_stops_at_a_thin_wall_only_when_it_looks_along_its_way() => Isolated.Run(() =>
    {
        Headless.Boot();
        var cases = new[] { (Detection: CollisionDetection.Discrete, Stops: false), (Detection: CollisionDetection.Continuous, Stops: true) };
        var bodies = new List<(Rigidbody Body, bool Stops, Func<int> Hits)>();
        for (var i = 0; i < cases.Length; i++)
        {
            // The pairs of ball and wall stand 10 apart, and the walls are 4 wide, so neither ball
            // meets the other's wall.
            var x = i * 10f;
            // Steps of 1.67 m land at 3.33 and 5: either side of the wall.
            Box("wall", new Vector3(x, 0f, 4.5f), new Vector3(4f, 4f, 0.05f));
            var body = Ball(new Vector3(x, 0f, 0f), 0.05f, b => { b.UseGravity = false; b.Detection = cases[i].Detection; });
            body.AddVelocityChange(new Vector3(0f, 0f, 100f));
            // Declared inside the loop so that each body has its own counter; the stored function
            // reads it after the steps have run.
            var hits = 0;
            body.Collided += _ => hits++;
            bodies.Add((body, cases[i].Stops, () => hits));
        }

        Headless.Steps(12);
        foreach (var (body, stops, hits) in bodies)
        {
            Assert.Equal(stops ? 1 : 0, hits());
            if (stops)
            {
                // The wall's near face is at 4.5 - 0.025 = 4.475, and a ball of radius 0.05
                // touches it with its centre at 4.425. The ball that passes through ends near 20,
                // after 12 steps of 1.67.
                Assert.InRange(body.Transform.Position.Z, 4.42f, 4.425f);
                Assert.Equal(0f, body.Velocity.Z, 4);
            }
            else
                Assert.True(body.Transform.Position.Z > 19f, $"{body.Detection} at {body.Transform.Position}");
        }
    });

    [Fact]
    public void A_trigger_is_told_once_and_never_stops_the_ball() => Isolated.Run(() =>
    {
        Headless.Boot();
        var gate = Box("gate", new Vector3(0f, 0f, 3f), new Vector3(4f, 4f, 1f), trigger: true);
        var body = Ball(Vector3.Zero, 0.25f, b => b.UseGravity = false);
        body.Velocity = new Vector3(0f, 0f, 6f);
        var entered = new List<Collider>();
        var collided = 0;
        body.TriggerEntered += entered.Add;
        body.Collided += _ => collided++;

        Headless.Steps(60);
        // The ball overlaps the gate from about z = 2.25 to 3.75, some fifteen steps of 0.1, yet
        // only one entry is reported. Ending at 6 after one second shows it was not slowed.
        Assert.Same(gate.GetComponent<BoxCollider>(), Assert.Single(entered));
        Assert.Equal(0, collided);
        Assert.Equal(6f, body.Transform.Position.Z, 3);
    });

    [Fact]
    public void A_kinematic_body_and_a_frozen_rotation_stay_where_their_transform_puts_them() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Gravity is left on and a velocity is set, so both would move this body if it were not
        // kinematic.
        var kinematic = Ball(new Vector3(0f, 5f, 0f), 0.5f, b => { b.IsKinematic = true; b.Velocity = Vector3.UnitX; });
        var frozen = Ball(new Vector3(5f, 5f, 0f), 0.5f, b => { b.UseGravity = false; b.FreezeRotation = true; b.AngularVelocity = new Vector3(0f, 90f, 0f); });
        var spinning = Ball(new Vector3(-5f, 5f, 0f), 0.5f, b => { b.UseGravity = false; b.AngularVelocity = new Vector3(0f, 90f, 0f); });

        Headless.Steps(60);
        Assert.Equal(new Vector3(0f, 5f, 0f), kinematic.Transform.Position);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.Equal(new Vector3(5f, 5f, 0f), frozen.Transform.Position);
        // A quarter turn about up in one second: forward has become +X.
        Assert.True(Vector3.Distance(Vector3.UnitX, spinning.Transform.Forward) < 1e-3f, $"forward {spinning.Transform.Forward}");

        kinematic.IsKinematic = false;
        Headless.Steps(1);
        // One step of gravity lowers the body by only about 0.003, so the check asks for any drop
        // at all.
        Assert.True(kinematic.Transform.Position.Y < 5f);
    });

    [Fact]
    public void A_character_slides_along_a_wall_and_reports_the_velocity_it_achieved() => Isolated.Run(() =>
    {
        Headless.Boot();
        Box("wall", new Vector3(0f, 0f, 2f), new Vector3(10f, 4f, 1f));
        var walker = new SceneObject("walker").Add(new CharacterController { Radius = 0.5f });

        Headless.Steps(1);
        walker.Move(new Vector3(0f, 0f, 0.5f));
        // Velocity is the distance achieved over one step: 0.5 / (1/60) = 30.
        Assert.Equal(30f, walker.Velocity.Z, 4);

        // Into the wall at 45 degrees: stopped in depth, the sideways part slides on.
        walker.Move(new Vector3(1f, 0f, 1f));
        // The wall's near face is at 1.5, so a radius of 0.5 stops the centre at 1, although the
        // move asked for 1.5.
        Assert.InRange(walker.Transform.Position.Z, 0.99f, 1f);
        Assert.Equal(1f, walker.Transform.Position.X, 3);

        Headless.Steps(2);
        // With no Move call during these steps, the reported velocity drops back to zero.
        Assert.Equal(Vector3.Zero, walker.Velocity);
    });

    [Fact]
    public void A_set_body_step_divides_the_logic_clock_finely_or_coarsely_and_never_speeds_the_fall() => Isolated.Run(() =>
    {
        Headless.Boot();
        Assert.Equal(Time.Delta, Rigidbody.StepSeconds);
        // Each body step adds the gravity of its length then moves: after the whole steps that 1 s of logic covers,
        // the fall is g h² n(n+1)/2 for n steps of h.
        foreach (var (step, taken) in new[] { (0.005f, 200), (0.01f, 100), (0.05f, 20), (Time.Delta, 60) })
        {
            Rigidbody.StepSeconds = step;
            var body = Ball(new Vector3(0f, 100f, 0f), 0.5f);
            Headless.Steps(60);
            var fall = 9.81f * step * step * taken * (taken + 1) / 2f;
            Assert.Equal(100f - fall, body.Transform.Position.Y, 2);
            Assert.InRange(fall, 4.9f, 5.2f);
            body.SceneObject.Destroy();
            Headless.Steps(1);
        }
        // Out of range asks are held to the shortest and longest step.
        Rigidbody.StepSeconds = 0f;
        Assert.Equal(Rigidbody.MinStepSeconds, Rigidbody.StepSeconds);
        Rigidbody.StepSeconds = 1f;
        Assert.Equal(Rigidbody.MaxStepSeconds, Rigidbody.StepSeconds);
    });
}
