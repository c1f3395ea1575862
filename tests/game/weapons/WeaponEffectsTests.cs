/*
 * Checks what a rifle's effects do to its sounds and to the screen grading when it fires. Each
 * fact runs isolated, calls Boot first and then Rifle, which puts a mission into the scene before
 * it wires the sources and particles and calls Init. The sound facts read the mixer group and the
 * mute flag straight off the three sources, while the grading fact steps frames and watches the
 * blend rise and die away.
 */
using Farlane.Engine.Audio;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Game.AudioFx;
using Farlane.Tests.Support;
using Farlane.Weapons;
using LUTSystem;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class WeaponEffectsTests
{
    /// <summary>The rifle's effects with its three sources and muzzle particles of its own, in a mission on the given map.</summary>
    static WeaponEffects Rifle(int map, SceneLUT? grading = null)
    {
        new SceneObject("start").Add(new MissionInitializer
        {
            thisMission = new GameMissionData(new Mission { mapGroupID = map }, MissionModes.Mission),
            sceneLUT = grading,
        });
        var gun = new SceneObject("rifle");
        // The argument is evaluated before the outer Add, so the three sources are already on the
        // gun when the effects component joins it.
        var effects = gun.Add(new WeaponEffects
        {
            shootAS = gun.Add(new AudioSource { Clip = SoundRig.Clip() }),
            reloadAS = gun.Add(new AudioSource { Clip = SoundRig.Clip() }),
            zoomAS = gun.Add(new AudioSource { Clip = SoundRig.Clip() }),
            shootParticles = new SceneObject("flash").Add(new ParticleSystem()),
            shootParticlesZoom = new SceneObject("scoped flash").Add(new ParticleSystem()),
        });
        effects.Init();
        return effects;
    }

    static void Boot()
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        PlayerPrefsController.init = true;
        SoundRig.EnemyManager();
    }

    [Fact]
    public void The_rifles_own_sounds_play_through_the_weapon_group_of_the_mission() => Isolated.Run(static () =>
    {
        Boot();
        var mixers = SoundRig.Mixers();
        // The second pass adds its mission without removing the first, so the group must come from
        // the newest one.
        foreach (var (map, group) in new[] { (1, mixers.weaponNormal), (GameMissionData.UnderwaterLevel, mixers.weaponUnderwater) })
        {
            var effects = Rifle(map);
            // Assert.Same also passes for two nulls, so a missing group has to be ruled out first.
            Assert.NotNull(group);
            Assert.All([effects.shootAS!, effects.reloadAS!, effects.zoomAS!], source => Assert.Same(group, source.Group));
        }
    });

    [Fact]
    public void The_rifles_sounds_start_as_the_sound_option_stands_and_follow_it_when_it_changes() => Isolated.Run(static () =>
    {
        Boot();
        // Set before Init runs, so the first check covers the starting state and not a reaction to
        // a change.
        Options.soundOn = false;
        var effects = Rifle(1);
        AudioSource[] sources = [effects.shootAS!, effects.reloadAS!, effects.zoomAS!];
        Assert.All(sources, source => Assert.True(source.Mute));

        Options.soundOn = true;
        Assert.All(sources, source => Assert.False(source.Mute));
        Options.soundOn = false;
        Assert.All(sources, source => Assert.True(source.Mute));

        // A rifle that is switched off must not follow the option: its sources keep the mute they
        // got just before.
        effects.SceneObject.SetActive(false);
        Options.soundOn = true;
        Assert.All(sources, source => Assert.True(source.Mute));
    });

    [Fact]
    public void A_shot_flashes_the_grading_towards_the_shot_table_and_lets_it_go() => Isolated.Run(static () =>
    {
        Boot();
        var shot = new Texture2D("shot", 1024, 32);
        // The shot curve climbs to 1 at 0.2 and is back at 0 at its end, so a check soon after the
        // shot finds a strong blend and a late one finds none.
        var grading = new SceneObject("grading").Add(new SceneLUT
        {
            defaultLutSettings = new(new Texture2D("normal", 1024, 32), Curve.Linear(0f, 0f, 1f, 1f), 1f),
            shootLutSettings = new(shot, Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.2f, 1f), (1f, 0f)), 0.5f),
        });
        var effects = Rifle(1, grading);
        grading.PrepareLut(LutAnimTypes.Shoot);
        effects.ShootEffect(1f, isZoomed: true);
        Headless.Steps(6);
        Assert.InRange(grading.BlendAmount, 0.3f, 1f);
        Assert.Same(shot, grading.blendLut);

        Headless.Steps(30);
        // Letting go means all three at once: no blend, no second table, and the normal table
        // published again.
        Assert.Equal((0f, null, "normal"), (grading.BlendAmount, grading.blendLut, grading.Published?.Name));
    });
}
