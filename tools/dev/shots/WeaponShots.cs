using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Dev.Bench;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The first-person rifle as the player holds it, over a morning field: at rest, in the kick of the shot with its
/// flash, with the bolt drawn back, with the magazine coming up into the well, and half raised to the scope.
/// </summary>
static class WeaponShots
{
    /// <summary>The rifles shown at rest: a farm gun, a chassis rifle, a bullpup and the anti-materiel rifle.</summary>
    static readonly int[] RestGuns = [2, 8, 10, 1];

    /// <summary>The rifle whose whole cycle is shown.</summary>
    const int CycleGun = 7;

    static readonly Vector3 Eye = new(0f, 1.6f, 0f);

    [Registers]
    static void Register()
    {
        foreach (var gun in RestGuns) Shots.Register($"gun-fp-rest-{gun}", () => Hold(gun, WeaponAnimation.Idle, 0f), settleSeconds: 0.2f);
        Shots.Register("gun-fp-recoil", () => Hold(CycleGun, WeaponAnimation.Shot, 0.06f, flash: true), settleSeconds: 0.03f);
        Shots.Register("gun-fp-bolt", () => Hold(CycleGun, WeaponAnimation.Bolt, 0.36f), settleSeconds: 0.2f);
        Shots.Register("gun-fp-bolt-lift", () => Hold(CycleGun, WeaponAnimation.Bolt, 0.17f), settleSeconds: 0.2f);
        Shots.Register("gun-fp-bolt-bullpup", () => Hold(10, WeaponAnimation.Bolt, 0.36f), settleSeconds: 0.2f);
        Shots.Register("gun-fp-reload-out", () => Hold(CycleGun, WeaponAnimation.ReloadUnzoomed, 0.16f), settleSeconds: 0.2f);
        Shots.Register("gun-fp-reload-in", () => Hold(CycleGun, WeaponAnimation.ReloadUnzoomed, 0.55f), settleSeconds: 0.2f);
        Shots.Register("gun-fp-raise", () => Hold(CycleGun, WeaponAnimation.ZoomIn, 0.6f, raise: 0.6f), settleSeconds: 0.2f);
    }

    /// <summary>The rifle of <paramref name="gunId"/> held still in <paramref name="state"/> at <paramref name="normalizedTime"/>.</summary>
    static void Hold(int gunId, string state, float normalizedTime, bool flash = false, float raise = 0f)
    {
        Field();
        PlayerPrefsController.prefsContainer ??= new PrefsContainer();
        var weapon = Templates.Instantiate(GunController.WeaponTemplateName(gunId));
        weapon.Transform.SetLocalPose(Eye - new WeaponRig(gunId).UnscopedEye, GunController.MountRotation);
        weapon.Require<WeaponShootHelper>().SetScope(0, GunRifles.ScopeIdOf(gunId));
        var effects = weapon.Require<WeaponEffects>();
        effects.Init();
        effects.SetBlendAmount(0, raise);
        var animator = weapon.Require<Animator>();
        animator.Play(state, normalizedTime);
        animator.Speed = 0f;
        if (flash) effects.ShowShootParticles(1f, isZoomed: false);
        var camera = new SceneObject("camera") { Tag = "MainCamera" };
        camera.Transform.Position = weapon.Require<Weapon>().gunViewCamera!.Transform.Position;
        camera.Add(new Camera { FieldOfView = 48f, Near = 0.2f, Far = 1500f, Clear = CameraClear.Sky, CullingMask = ~LayerMask.Of(WeaponLayers.Gun) });
    }

    static void Field()
    {
        BuiltinShaders.EnsureRegistered();
        RenderDemoScene.Morning();
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(38f, -35f, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE2B8"), Intensity = 2.6f, ShadowDistance = 60f });
        const float h = 300f;
        var mesh = new Mesh("field")
        {
            Positions = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Colors = [Color.Hex("#8C9A5A"), Color.Hex("#8C9A5A"), Color.Hex("#8C9A5A"), Color.Hex("#8C9A5A")],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        new SceneObject("field").Add(new MeshRenderer { Mesh = mesh, Material = BuiltinMaterials.Lit("field", Color.White) });
    }
}
