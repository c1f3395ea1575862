using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Dev.Bench;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;
using Farlane.Weapons;
using Farlane.Content.Killcam;
using Farlane.KillcamQte;

namespace Farlane.Dev;

/// <summary>
/// A rifle in the open on a warm morning, lit from over the shooter's shoulder, with a camera placed to frame what a
/// view is for: the whole gun from the side, the action up close, or the player's own view down the stock.
/// </summary>
static class GunStage
{
    const float FieldOfView = 30f;
    const float Margin = 1.15f;
    const float Wide = 16f / 9f;
    const float GroundSize = 400f;

    /// <summary>Where the bolt stroke has the handle up and back, in the clip's normalised time.</summary>
    const float BoltHalfway = 0.45f;

    /// <summary>The rifle is held at a standing shooter's eye, this far above the grass.</summary>
    const float GroundBelow = -1.5f;

    /// <summary>The scope a rifle wears in pictures: the one its gun comes with, before any upgrade.</summary>
    public static int ScopeIdFor(Rifle rifle) => GunRifles.ScopeIdOf(GunRifles.GunIdOf(rifle));

    /// <summary>The whole rifle, scope mounted, seen square from its right side.</summary>
    public static void Side(Rifle rifle)
    {
        var root = Place(rifle);
        var bounds = BoundsOf(root);
        var distance = Fit(MathF.Max(bounds.Size.Z / Wide, bounds.Size.Y));
        Look(bounds.Center + new Vector3(distance, 0.08f * distance, 0f), bounds.Center);
    }

    /// <summary>The action from above and behind on the right: bolt, receiver, the wrist of the stock and the scope's rings.</summary>
    public static void Action(Rifle rifle)
    {
        Place(rifle);
        var model = GunTemplates.RifleOf(rifle);
        var at = new Vector3(0f, 0.01f, (model.BoltPivot.Z + model.MagazineWell.Z) * 0.5f);
        Look(at + Vector3.Normalize(new Vector3(0.8f, 0.45f, -0.55f)) * 0.42f, at);
    }

    /// <summary>What the player sees with the scope down: the mission rifle at rest in gloved hands, through its gun camera.</summary>
    public static void FirstPerson(Rifle rifle) => HeldAt(rifle, WeaponAnimation.Idle, 0f);

    /// <summary>The gun model as the post-game screen shows it: turned three quarters towards the camera, scope mounted.</summary>
    public static void PostGame(Rifle rifle)
    {
        Light(sunYaw: 25f);
        ReadyProfile();
        var shown = Templates.Instantiate(GunTemplates.ShownGun + GunRifles.GunIdOf(rifle));
        shown.Transform.Rotation = Angles.FromEuler(-8f, 62f, 0f);
        shown.Require<GunPreview>().SetScope(ScopeIdFor(rifle), 0);
        var bounds = BoundsOf(shown);
        var distance = Fit(MathF.Max(bounds.Size.X / Wide, bounds.Size.Y)) * 1.1f;
        Look(bounds.Center + new Vector3(0.15f, 0.2f, -1f) * distance, bounds.Center);
    }

    /// <summary>
    /// The hunter of the cinematic cuts, rifle shouldered, seen three quarters from the front and right, the aim
    /// pitched up (positive degrees) or down through the spine and chest as the cuts turn it.
    /// </summary>
    public static void Hunter(bool diver, float aimDegrees) => Hunter(diver, aimDegrees, close: null);

    /// <summary>The hunter's head and shoulders close up, from over his right shoulder as the close fight sees him, or from ahead.</summary>
    public static void HunterHead(bool behind) => Hunter(diver: false, aimDegrees: 0f, close: behind ? new Vector3(0.9f, 0.35f, -0.75f) : new Vector3(0.7f, 0.1f, 1f));

    static void Hunter(bool diver, float aimDegrees, Vector3? close)
    {
        Light(groundAt: 0f);
        if (diver)
        {
            Atmosphere.Zenith = Color.Hex("#2E7FA0");
            Atmosphere.Horizon = Color.Hex("#7CC0C4");
            Atmosphere.Ground = Color.Hex("#4A8A88");
        }
        ReadyProfile();
        var hunter = Templates.Instantiate(diver ? FigureTemplates.Diver : FigureTemplates.Hunter);
        foreach (var bone in (ReadOnlySpan<string>)[HunterBones.Spine, HunterBones.Chest])
        {
            var t = hunter.Transform.FindDeep(bone)!;
            t.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, aimDegrees * 0.5f * MathF.PI / 180f);
        }
        var gun = Templates.Instantiate(GunTemplates.ShownGun + GunRifles.GunIdOf(Rifles.Marksman));
        gun.Transform.SetParent(hunter.Transform.FindDeep(HunterBones.GunMount)!, false);
        gun.Require<GunPreview>().SetScope(ScopeIdFor(Rifles.Marksman), 0);
        if (close is { } from)
        {
            var head = hunter.Transform.FindDeep(HunterBones.Head)!.Position + new Vector3(0f, 0.08f, 0f);
            Look(head + Vector3.Normalize(from) * 1.1f, head);
            return;
        }
        var at = new Vector3(0f, 1.05f, 0.3f);
        Look(at + Vector3.Normalize(new Vector3(1f, 0.12f, 0.85f)) * 4.6f, at);
    }

    /// <summary>The muzzle of a shown gun from the side and a little ahead, its kill-cam flash held at its brightest.</summary>
    public static void KillCamFlash(Rifle rifle)
    {
        Light();
        ReadyProfile();
        var gun = Templates.Instantiate(GunTemplates.ShownGun + GunRifles.GunIdOf(rifle)).Require<GunPreview>();
        gun.PlayKillCamMuzzle();
        gun.killCamMuzzle!.Play(GunPreview.KillCamMuzzleClip, speed: 0f, normalizedTime: 0.25f);
        var muzzle = gun.barrelEnd!.Position;
        Look(muzzle + new Vector3(1.1f, 0.15f, 0.5f), muzzle + new Vector3(0f, 0f, 0.12f));
    }

    /// <summary>
    /// The kill-cam's round in full flight over the grass, seen from where its camera rides: beside and behind it,
    /// with the streak it draws behind it.
    /// </summary>
    public static void KillCamBullet(bool crystal, bool side = false)
    {
        Light();
        if (!Templates.Exists(BaseKillCamSequence.TemplateOf(BaseKillCamSequence.BulletType.NormalBullet))) KillCamBullets.Register();
        var type = crystal ? BaseKillCamSequence.BulletType.CrystalBullet : BaseKillCamSequence.BulletType.NormalBullet;
        var round = Templates.Instantiate(BaseKillCamSequence.TemplateOf(type));
        round.SetActive(true);
        round.Add(new Flight { Speed = KillCamCruise });
        var camera = Look(Vector3.Zero, new Vector3(0f, 0f, 1f), 45f);
        camera.Transform.SetParent(round.Transform, keepWorldPose: false);
        // Behind, where the flight rides, or abreast, as the swing from the muzzle passes it.
        camera.Transform.LocalPosition = side ? new Vector3(0.32f, 0.06f, 0.02f) : new Vector3(0.09f, 0.05f, -0.38f);
        camera.Transform.LookAt(round.Transform.Position + new Vector3(0f, 0f, 0.02f));
    }

    /// <summary>Metres a second of the kill-cam's round at its cruise, in the kill-cam's slowed time.</summary>
    const float KillCamCruise = 48f;

    /// <summary>Carries the object straight along +Z at a steady speed.</summary>
    sealed class Flight : Component
    {
        public float Speed;
        public override void OnUpdate() => Transform.Position += Vector3.UnitZ * (Speed * Farlane.Engine.Time.Delta);
    }

    /// <summary>The QTE's finishing shot a moment after it leaves the muzzle: flash, sparks and smoke.</summary>
    public static void QteFlash(Rifle rifle)
    {
        Light();
        ReadyProfile();
        var gun = Templates.Instantiate(GunTemplates.ShownGun + GunRifles.GunIdOf(rifle)).Require<GunPreview>();
        gun.SpawnQTEParticles();
        var muzzle = gun.barrelEnd!.Position;
        Look(muzzle + new Vector3(1.4f, 0.2f, 0.6f), muzzle + new Vector3(0f, 0f, 0.3f));
    }

    /// <summary>
    /// The mission rifle in the player's hands halfway through working the bolt, seen through its own gun camera:
    /// the handle lifted and drawn back in the right glove.
    /// </summary>
    public static void MidBolt(Rifle rifle) => HeldAt(rifle, WeaponAnimation.Bolt, BoltHalfway);

    // The mission rifle held at a moment of one of its states, seen as the player sees it: its own camera draws the
    // gun over a camera that draws the world from the same eye. The mount is turned back so the eye looks level.
    static void HeldAt(Rifle rifle, string state, float normalizedTime)
    {
        Light();
        ReadyProfile();
        var weapon = Templates.Instantiate(GunController.WeaponTemplateName(GunRifles.GunIdOf(rifle)));
        weapon.Transform.Rotation = GunController.MountRotation;
        Mount(weapon, GunRifles.ScopeOf(ScopeIdFor(rifle)));
        GlobalHelper.SetLayerRecursively(weapon.Transform.FindDeep(RiflePoints.ScopeIn)!.SceneObject, WeaponLayers.Gun);
        var animator = weapon.Require<Animator>();
        animator.Speed = 0f;
        animator.Play(state, normalizedTime);
        var eye = weapon.GetComponentInChildren<Camera>()!;
        var world = Look(eye.Transform.Position, eye.Transform.Position + eye.Transform.Forward, fieldOfView: eye.FieldOfView);
        world.Transform.Rotation = eye.Transform.Rotation;
        world.CullingMask = LayerMask.Everything & ~LayerMask.Of(WeaponLayers.Gun);
    }

    // A gun model sets itself up from the owned gun when it appears, so the picture needs a profile and its tables.
    static void ReadyProfile()
    {
        GameDataHolder.LoadGuns();
        GameDataHolder.LoadScopeParts();
        PlayerPrefsController.LoadPrefsLocal(true);
    }

    public static SceneObject Place(Rifle rifle)
    {
        Light();
        var root = Templates.Instantiate(rifle.Name);
        Mount(root, GunRifles.ScopeOf(ScopeIdFor(rifle)));
        return root;
    }

    /// <summary>The sun comes from over the right shoulder of a camera on the rifle's right; <paramref name="sunYaw"/> turns it.</summary>
    static void Light(float groundAt = GroundBelow, float sunYaw = -120f)
    {
        BuiltinShaders.EnsureRegistered();
        RenderDemoScene.Morning();
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(35f, sunYaw, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE2B8"), Intensity = 2.6f, ShadowDistance = 20f });
        if (!Templates.Exists(Rifles.All[0].Name)) GunTemplates.Register();
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0f, groundAt, 0f);
        ground.Add(new MeshRenderer { Mesh = Ground(Color.Hex("#7E8A52")), Material = BuiltinMaterials.Lit("ground", Color.White) });
    }

    static Mesh Ground(Color color)
    {
        var h = GroundSize / 2;
        var mesh = new Mesh("ground")
        {
            Positions = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Colors = [color, color, color, color],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    // As the gun model mounts its scope: under the lowest slot's holder, turned -90 degrees about X.
    static void Mount(SceneObject rifle, ScopeDesign design)
    {
        var holder = rifle.Transform.FindDeep(RiflePoints.ScopeIn)!;
        var scope = Templates.Instantiate(design.Name);
        scope.Transform.SetParent(holder, false);
        scope.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
    }

    static Bounds BoundsOf(SceneObject root)
    {
        var box = Bounds.Empty;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>()) box.Encapsulate(renderer.WorldBounds);
        return box;
    }

    static float Fit(float size) => size * Margin / (2f * MathF.Tan(FieldOfView * MathF.PI / 360f));

    static Camera Look(Vector3 from, Vector3 at, float fieldOfView = FieldOfView)
    {
        var camera = new SceneObject("camera") { Tag = "MainCamera" };
        camera.Transform.Position = from;
        camera.Transform.LookAt(at);
        return camera.Add(new Camera { FieldOfView = fieldOfView, Near = 0.05f, Far = 1500f, Clear = CameraClear.Sky });
    }
}
