using System.Numerics;
using Farlane.Content.Player;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class HeroAimTests
{
    /// <summary>The player's rig made and started, with its hunter and the holder of the gameplay gun.</summary>
    static (FPSController Look, HeroAim Hero, Transform Holder) Rig()
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.prefsContainer = new PrefsContainer();
        var player = Templates.Instantiate(PlayerTemplates.Player);
        player.SetActive(true);
        var look = player.Require<FPSController>();
        look.Init();
        Headless.Steps(1);
        return (look, look.heroAim!, look.weaponHolder!);
    }

    [Fact]
    public void The_eye_looks_where_the_pitch_says_because_the_gameplay_gun_hangs_from_the_hero() => Isolated.Run(() =>
    {
        var (look, hero, holder) = Rig();
        look.StartRoutine(hero.SpawnGun(holder, new WeaponStats { gunID = 1 }));
        Headless.Steps(3);
        Assert.True(hero.canAim);
        Assert.True(holder.IsChildOf(hero.Transform));

        foreach (var pitch in new[] { 20f, 0f, -25f })
        {
            look.SetRotationX(pitch);
            Headless.Steps(1);
            var forward = look.eye!.Forward;
            var elevation = MathF.Asin(forward.Y) * Angles.Rad2Deg;
            Assert.InRange(elevation, pitch - 0.5f, pitch + 0.5f);
        }

        // The same gun again keeps its body and its copy; another gun swaps the copy and keeps the gameplay gun.
        var body = hero.heroBody;
        var copy = hero.gunGo;
        Assert.True(copy.IsAlive && hero.fakeGunPreview is not null);
        look.StartRoutine(hero.SpawnGun(holder, new WeaponStats { gunID = 1 }));
        Headless.Steps(2);
        Assert.Same(body, hero.heroBody);
        Assert.Same(copy, hero.gunGo);
        look.StartRoutine(hero.SpawnGun(holder, new WeaponStats { gunID = 3 }));
        Headless.Steps(3);
        Assert.False(copy.IsAlive);
        Assert.True(holder.SceneObject.IsAlive && holder.IsChildOf(hero.gunGo!.Transform));
        Assert.Equal(5, hero.renderers.Count(r => r.IsAlive)); // the body, its gear, the new rifle, its magazine and its bolt
    });

    /// <summary>
    /// The hidden hunter stands where the player stands, so any part of him or of his rifle's copy left drawn floats in
    /// the first-person view whenever the rifle is down: behind a mission window and behind the results.
    /// </summary>
    [Fact]
    public void Hidden_the_hunter_draws_no_part_of_himself_or_his_rifle_copy_and_shown_all_of_it() => Isolated.Run(() =>
    {
        var (look, hero, holder) = Rig();
        // The first copy, then another rifle's copy in its place, as a daily hunt's lent rifle replaces the owned one.
        foreach (var gunID in new[] { 1, 13 })
        {
            look.StartRoutine(hero.SpawnGun(holder, new WeaponStats { gunID = gunID }));
            Headless.Steps(3);
            Assert.Empty(Names(Drawn(hero, holder)));
            hero.ShowHero();
            var shown = Drawn(hero, holder);
            Assert.Contains(shown, r => r.SceneObject.Name == Farlane.Content.Guns.RiflePoints.Bolt);
            Assert.Contains(shown, r => r.Transform.IsChildOf(hero.heroBody!.Transform) && !r.Transform.IsChildOf(hero.gunGo!.Transform));
            hero.HideHero();
            Assert.Empty(Names(Drawn(hero, holder)));
        }
    });

    static List<string> Names(IEnumerable<Renderer> renderers) => [.. renderers.Select(static r => r.SceneObject.Name)];

    /// <summary>The hunter's renderers that would draw, leaving out the gameplay gun that hangs from his copy.</summary>
    static List<Renderer> Drawn(HeroAim hero, Transform gameplayGun) =>
        [.. hero.SceneObject.GetComponentsInChildren<Renderer>().Where(r => r.IsActiveAndEnabled && r.CanDraw && !r.Transform.IsChildOf(gameplayGun))];

    [Fact]
    public void The_aim_range_maps_its_top_to_the_clip_start_and_its_bottom_to_the_end() => Isolated.Run(() =>
    {
        Headless.Boot();
        var obj = new SceneObject("hero");
        var hero = obj.AddComponent<HeroAim>();
        var player = obj.AddComponent<ClipPlayer>();
        player.Add(new AnimationClip("anim_All_1", 1f));
        hero.animations.Add(player);
        hero.currentAnimName = "anim_All_1";
        hero.canAim = hero.intitialized = true;
        Assert.Equal(-120f, hero.angleMod);
        foreach (var (angle, value) in new[] { (60f, 0f), (-60f, 1f), (0f, 0.5f), (-30f, 0.75f) })
        {
            hero.Aim(angle);
            Assert.Equal(value, hero.angleValue, 4);
        }
        hero.Aim(-30f); // the same angle again does not pose again
        Assert.Equal(-30f, hero.lastAngle);
    });

    /// <summary>The post-game hunter holds the equipped rifle on that rifle's mount, hidden until shown; premium rifles shrink to his hands.</summary>
    [Fact]
    public void The_post_game_hunter_mounts_the_equipped_rifle_by_its_own_id() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        GunUpgradeHelper.animationActive = true; // the copies show the plain rifle, not the profile's upgrades
        foreach (var (gunID, scale) in new[] { (3, 1f), (6, 0.69f) })
        {
            var body = Templates.Instantiate(Farlane.Content.Mission.PostGameHeroes.Win);
            var hero = body.Require<Hero>();
            hero.weaponTransforms = [.. Enumerable.Range(1, 15).Select(i => new SceneObject("mount " + i, body.Transform).Transform)];
            Assert.Same(hero.weaponTransforms[0], hero.GetGunTransform(1));
            PlayerData.equippedGun = new WeaponStats { gunID = gunID };
            hero.StartRoutine(hero.SpawnGun());
            Headless.Steps(3);
            Assert.Equal(gunID, hero.fakeGun!.gunID);
            Assert.Same(hero.GetGunTransform(gunID), hero.gunGo!.Transform.Parent);
            Assert.False(hero.gunGo.ActiveSelf);
            Assert.Equal(scale, hero.gunGo.Transform.LocalScale.X, 4);
        }
    });
}
