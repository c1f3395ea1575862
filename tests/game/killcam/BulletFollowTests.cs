/*
 * Flies two bullet cameras one simulation step at a time and judges them by what it records after
 * each step. The first test samples the distance travelled, the "Dist" trigger and the position;
 * the second samples the distance left to the target. Both then search the samples for the step
 * that crossed a threshold and compare its neighbours, so the recording has to start with the
 * flight and leave out no step.
 */
using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.KillcamQte;

/// <summary>The earlier bullet-follow cameras: their flights end where their paths say, with no step too many.</summary>
public class BulletFollowTests
{
    /// <summary>
    /// The controller gets one looping state and no transitions, so nothing set up here uses a
    /// trigger up and IsTriggerSet can still read it after later steps.
    /// </summary>
    static Animator Triggers(params string[] names)
    {
        var controller = new AnimatorController("bullet");
        controller.AddState("Fly", new AnimationClip("fly", 1f, loop: true));
        foreach (var name in names) controller.AddTrigger(name);
        return new SceneObject("bullet's machine").Add(new Animator { Controller = controller });
    }

    /// <summary>At 10 m/s for the curve's 3 s and on, a 50 m flight says "Dist" once past 47 m and stops past 50.</summary>
    [Fact]
    public void A_flying_bullet_signals_three_metres_short_and_stops_after_the_step_that_passes_its_point() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var machine = Triggers(BulletController.DistTrigger, BulletController.StartTrigger);
        var bullet = new SceneObject("bullet").Add(new BulletController { bulletAnimator = machine });
        bullet.StartAnimation();
        Assert.True(machine.IsTriggerSet(BulletController.StartTrigger));
        bullet.Move(new Vector3(0f, 0f, 50f));
        var path = new List<(float Travelled, bool Dist, Vector3 At)>();
        // At 60 steps a second, 50 m at 10 m/s takes about 300 steps, so 400 leave some hundred
        // more in which a bullet that failed to stop would be seen moving.
        for (var i = 0; i < 400; i++)
        {
            Headless.Steps(1);
            path.Add((bullet.currentDistance, machine.IsTriggerSet(BulletController.DistTrigger), bullet.Transform.Position));
        }
        // The signal shows one step after the distance passes 47 m, hence the look back at two
        // earlier samples. Requiring at least 2 keeps both indexes valid and also rejects the -1
        // of a signal that never came.
        var signalled = path.FindIndex(static p => p.Dist);
        Assert.True(signalled >= 2 && path[signalled - 1].Travelled >= 47f && path[signalled - 2].Travelled < 47f,
            $"\"Dist\" at step {signalled}, {path[Math.Max(signalled - 1, 0)].Travelled} m travelled before it");
        var stopped = path.FindIndex(static p => p.Travelled >= 50f);
        Assert.True(path[stopped - 1].Travelled < 50f);
        Assert.All(path.Skip(stopped), p => Assert.Equal(path[stopped].At, p.At));
        // Zero decimals leave room for the overshoot: a step at 10 m/s covers about 0.17 m, so the
        // bullet may rest slightly beyond 50.
        Assert.Equal(50f, path[stopped].At.Z, 0);
    });

    /// <summary>
    /// The kill-shoot camera's bullet stops on the first frame it is within the end distance, without a last step; a
    /// second flight skips the start period and still arrives.
    /// </summary>
    [Fact]
    public void The_kill_shoot_cameras_bullet_stops_within_its_end_distance_and_flies_again() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true;
        var gun = Templates.Instantiate("PostGameWeapon14").Require<GunPreview>();
        var target = new SceneObject("organ");
        target.Transform.Position = gun.barrelEnd!.Position + new Vector3(0f, 0f, 20f);
        var round = new SceneObject("round");
        var model = new SceneObject("model", round.Transform);
        var cam = new SceneObject("kill shoot").Add(new KillShootCamera
        {
            bullet = round, bulletModel = model.Transform, bulletStartCurve = Curve.Linear(0f, 0.2f, 1f, 1f),
            periodStartCurve = 0.5f, distanceEndCurve = 1f, maxSpeed = 30f,
        });
        cam.StartAnimation(target.Transform, null, gun);
        // StartAnimation is not repeated between the flights, so ShowBullet alone has to bring the
        // round back from the target and set it moving again.
        foreach (var flight in new[] { "first", "second" })
        {
            cam.ShowBullet();
            var seen = new List<float>();
            // The empty-list test forces a first step whatever moveBullet says; after that the
            // loop ends with the flight, or after 240 steps, which is 4 s.
            for (var i = 0; i < 240 && (seen.Count == 0 || cam.moveBullet); i++)
            {
                Headless.Steps(1);
                seen.Add(Vector3.Distance(round.Transform.Position, target.Transform.Position));
            }
            // An index above 0 means that at least one sample lay outside the end distance, so the
            // bullet really flew in. Both 0 and the -1 of no arrival fail.
            var within = seen.FindIndex(static d => d < 1f);
            Assert.True(within > 0, $"the {flight} flight never came within 1 m: {seen[^1]} m left");
            Assert.All(seen.Skip(within), d => Assert.Equal(seen[within], d));
            Assert.False(cam.moveBullet);
            Assert.Equal(KillShootCamera.BulletSpeedType.AfterEnd, cam.speedType);
        }
    });
}
