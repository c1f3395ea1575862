/*
 * Checks that a won duel's finisher particles run at the pace set by their timer. The first test
 * gives a preview gun to a QTESuccessPart through a HeroAim, starts the part, samples the playback
 * speed step by step and then makes the cut. The second compares each muzzle flash template's
 * timer list with the particle systems found under it.
 */
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.KillcamQte;

public class QTESuccessParticlesTests
{
    /// <summary>
    /// The won duel fires the hero gun's finisher, eases its particles from a standstill up to full speed, and at the
    /// cut hands them to the player's rifle.
    /// </summary>
    [Fact]
    public void A_won_duel_plays_the_finisher_out_of_its_slow_motion_and_hands_it_to_the_rifle() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true;
        var gun = Templates.Instantiate("PostGameWeapon14").Require<GunPreview>();
        var hero = new SceneObject("hero").Add(new HeroAim { fakeGunPreview = gun });
        var part = new SceneObject("won").Add(new QTESuccessPart { heroAim = hero });
        part.StartPart(static () => { });
        var timer = part.particlesTimer!;
        Assert.Same(gun.qteParticles!.SceneObject, part.particles);
        // Only the number of systems is compared here; the other test compares the systems
        // themselves, inactive ones included.
        Assert.Equal(gun.qteParticles!.SceneObject.GetComponentsInChildren<ParticleSystem>().Count, timer.particles.Length);
        Assert.All(timer.particles, static p => Assert.True(p.IsPlaying));

        var speeds = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            // The step runs before the sample, so speeds[0] is the pace after one step, and all
            // thirty samples must fall before full speed is reached.
            Headless.Steps(1);
            speeds.Add(timer.particles[0].PlaybackSpeed);
        }
        Assert.True(speeds[0] < 0.1f, $"the finisher starts near a standstill, not at {speeds[0]}");
        Assert.True(speeds[^1] > speeds[0] && speeds[^1] < 1f, $"and gathers speed: {speeds[0]} to {speeds[^1]}");
        Assert.All(timer.particles, p => Assert.Equal(speeds[^1], p.PlaybackSpeed));

        part.SwitchCamera();
        Assert.Null(part.particles);
    });

    [Fact]
    public void Every_particle_system_of_a_finisher_is_paced_by_its_timer() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        foreach (var template in new[] { GunPreview.MuzzleFlashQteTemplate, GunPreview.MuzzleFlashQteUnderwaterTemplate })
        {
            var made = Templates.Instantiate(template);
            var systems = made.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
            // Comparing sets ignores order and repeats, so the test fails only on a missing or
            // foreign system.
            Assert.Equal(systems.ToHashSet(), made.Require<ParticlesTimer>().particles.ToHashSet());
        }
    });
}
