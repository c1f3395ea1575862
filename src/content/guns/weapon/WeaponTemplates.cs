using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Audio;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Content.Guns;

/// <summary>
/// The first-person rifles of the missions, "Weapon{id}Prefab" for each gun of the gun table: the rifle and the
/// gloved hands on the gun camera's layer, the state machine that works them, the gun camera on its path to the
/// scope, and the weapon's components wired to all of it.
/// </summary>
public static class WeaponTemplates
{
    /// <summary>The gun camera: near enough to draw the hands, no further than the rifle reaches; over the world, under the HUD.</summary>
    const float CameraNear = 0.02f;
    const float CameraFar = 4f;
    const float CameraDepth = 5f;

    /// <summary>Where the bolt's sound begins inside the full reload sound, a beat before the handle lifts.</summary>
    const float BoltSoundSample = (float)Sounds.GunSounds.ReloadBoltAt - WeaponClips.BoltLiftAt;

    static readonly Dictionary<int, (WeaponRig Rig, AnimatorController Machine)> built = [];
    static readonly Lock building = new();
    static AnimationClip? putDown;

    public static void Register()
    {
        foreach (var gunId in GunRifles.GunIds) Templates.Register(GunController.WeaponTemplateName(gunId), () => Make(gunId));
        ScopeTemplates.Register();
        ShotParticles.Register();
    }

    static (WeaponRig Rig, AnimatorController Machine) Of(int gunId)
    {
        lock (building)
        {
            if (built.TryGetValue(gunId, out var made)) return made;
            var rig = new WeaponRig(gunId);
            made = (rig, WeaponMachine.Build(rig));
            built[gunId] = made;
            putDown ??= WeaponClips.PutDown();
            return made;
        }
    }

    static SceneObject Make(int gunId)
    {
        var (rig, machine) = Of(gunId);
        var root = new SceneObject(GunController.WeaponTemplateName(gunId));
        var mount = new SceneObject(WeaponRig.Mount, root.Transform);
        mount.Transform.LocalRotation = Quaternion.Inverse(GunController.MountRotation);
        var lowering = new SceneObject(WeaponRig.Lowering, mount.Transform);
        var held = new SceneObject(WeaponRig.Rig, lowering.Transform);
        var rifle = Templates.Instantiate(rig.Rifle.Name, held.Transform);
        rifle.Name = WeaponRig.RifleName;
        Hands(held.Transform);
        GlobalHelper.SetLayerRecursively(held, WeaponLayers.Gun);

        var camHolder = new SceneObject(WeaponRig.CameraHolder, mount.Transform).Transform;
        camHolder.LocalPosition = rig.UnscopedEye;
        var camera = new SceneObject(WeaponRig.Camera, camHolder).Add(new Camera
        {
            FieldOfView = WeaponRig.FieldOfView, Near = CameraNear, Far = CameraFar, Depth = CameraDepth, Clear = CameraClear.DepthOnly, CullingMask = LayerMask.Of(WeaponLayers.Gun),
        });

        var armature = rifle.Transform.Find($"{RiflePoints.Holder}/{RiflePoints.Armature}")!;
        var animator = root.Add(new Animator { Controller = machine });
        var putDownPlayer = root.Add(new ClipPlayer());
        putDownPlayer.Add(putDown!);
        var receiver = root.Add(new WeaponEventReceiver());
        var effects = root.Add(new WeaponEffects
        {
            barrelEnd = armature.Find(RiflePoints.Muzzle),
            putGunDownAnimation = putDownPlayer,
            gunCamHolder = camHolder,
            zoomHelpers = ZoomPoses(rig, mount.Transform),
            shootAS = Source(root, "Shot", ShotSound(rig.Rifle)),
            reloadAS = Source(root, "Reload", "reload_full"),
            zoomAS = Source(root, "Zoom", "scope_in"),
        });
        var slots = new Transform[RiflePoints.ScopeSlots.Length];
        for (var i = 0; i < slots.Length; i++) slots[i] = armature.Find(RiflePoints.ScopeSlots[i])!;
        var shootHelper = root.Add(new WeaponShootHelper
        {
            scopePivot = slots,
            gunRoot = held.Transform,
            gunBarrel = effects.barrelEnd,
            reloadClip = machine.FindState(WeaponAnimation.ReloadUnzoomed)!.Clip,
        });
        var weaponAnimator = root.Add(new WeaponAnimator { animator = animator });
        receiver.controller = root.Add(new Weapon
        {
            weaponAnimator = weaponAnimator,
            weaponEffects = effects,
            weaponShootHelper = shootHelper,
            gunViewCamera = camera,
            boltActionSoundSample = BoltSoundSample,
            qteDesiredStartTr = QteView(rig, mount.Transform),
        });
        var magazine = armature.Find(RiflePoints.Magazine)!.SceneObject;
        magazine.Add(new WeaponMagazines
        {
            Normal = magazine.Transform.Find(RiflePoints.MagazineNormal)!.SceneObject,
            Water = magazine.Transform.Find(RiflePoints.MagazineWater)!.SceneObject,
        });
        return root;
    }

    /// <summary>The gloved hands, each forearm carried by a pivot at the rifle's origin that the clips move.</summary>
    static void Hands(Transform held)
    {
        var hands = Templates.Instantiate(FigureTemplates.Hands, held);
        hands.Name = WeaponRig.HandsName;
        foreach (var (pivot, bone) in (ReadOnlySpan<(string, string)>)[(WeaponRig.ArmRight, HandBones.ForearmRight), (WeaponRig.ArmLeft, HandBones.ForearmLeft)])
        {
            var arm = new SceneObject(pivot, hands.Transform).Transform;
            hands.Transform.Find(bone)!.SetParent(arm, keepWorldPose: true);
        }
    }

    /// <summary>
    /// Where a QTE's approach flies the view from the unscoped eye: over the hunter's right shoulder, in the holder's
    /// frame, which turns with the player but not with his aim.
    /// </summary>
    static Transform QteView(WeaponRig rig, Transform mount)
    {
        var view = new SceneObject(WeaponRig.QteView, mount).Transform;
        view.LocalPosition = rig.UnscopedEye + QTEManager.ShoulderOffset;
        return view;
    }

    /// <summary>One path per scope slot, from the unscoped eye to the eye behind that slot's scope.</summary>
    static WeaponEffects.ZoomAnimPosHelper[] ZoomPoses(WeaponRig rig, Transform mount)
    {
        var poses = new SceneObject("ZoomPoses", mount).Transform;
        var unzoomed = new SceneObject("Unzoomed", poses).Transform;
        unzoomed.LocalPosition = rig.UnscopedEye;
        var helpers = new WeaponEffects.ZoomAnimPosHelper[RiflePoints.ScopeSlots.Length];
        for (var slot = 0; slot < helpers.Length; slot++)
        {
            var zoomed = new SceneObject("Zoomed" + slot, poses).Transform;
            zoomed.LocalPosition = rig.ScopedEye(slot);
            helpers[slot] = new WeaponEffects.ZoomAnimPosHelper { unzoomed = unzoomed, zoomed = zoomed };
        }
        return helpers;
    }

    static AudioSource Source(SceneObject root, string name, string sound) =>
        new SceneObject(name + "Sound", root.Transform).Add(new AudioSource
        {
            Clip = Resources.Load<AudioClip>(Sounds.SoundLibrary.Folder + sound)
                ?? throw new InvalidOperationException($"The rifle's {name.ToLowerInvariant()} sound \"{sound}\" is not among the sounds."),
        });

    /// <summary>The report of the rifle's class: a snap for the farm guns up to the boom of the anti-materiel rifles.</summary>
    static string ShotSound(Rifle rifle) => rifle.Id switch
    {
        <= 3 => "shot_farm22",
        <= 5 => "shot_hunting",
        6 => "shot_magnum",
        <= 12 => "shot_tactical",
        _ => "shot_antimateriel",
    };
}
