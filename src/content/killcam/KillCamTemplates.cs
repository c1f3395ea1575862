using System.Numerics;
using Farlane.Content.Player;
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Content.Killcam;

/// <summary>
/// The long kill's cinema, "KillCam": the muzzle flashes, the round leaves the barrel in slow motion and the camera,
/// beside and behind it, rides it to the hit, gathering speed. Then "KillCamOrbit" circles the enemy as it falls and
/// hands back to the rifle a little later.
/// </summary>
public static class KillCamTemplates
{
    public const string KillCam = "KillCam";
    public const string Orbit = "KillCamOrbit";
    public const string BulletCameraName = "BulletCamera";
    const string DollyClip = "KillCamDolly";
    const string OrbitClip = "KillCamOrbitHold";

    const float Near = 0.03f, Far = 2000f, BulletFov = 50f, OrbitFov = 45f;

    /// <summary>What the player's own view draws: the world, without the HUD, the first-person rifle or the screens.</summary>
    static readonly int ViewMask = CameraRigTemplates.WorldMask;

    /// <summary>
    /// The bullet's camera draws over the world; the orbit's under the first-person view, so that the rifle's return
    /// covers it without turning it off.
    /// </summary>
    const float CutDepth = 2f, OrbitDepth = -0.5f;

    // The flight: the round crawls out of the flash, then races; metres a second = curve x value x maxSpeed.
    const float FlightSeconds = 2.4f;
    const float TopSpeed = 160f;
    const float MetresPerUnit = 0.3f;
    const float SlowDownDistance = 8f, HitDistance = 3.5f;

    // The moments of the flight, as parts of its length.
    const float MuzzleAt = 0f, BulletAt = 0.01f, FlashOutAt = 0.2f;

    // The orbit: how far out and up the camera sits, where it starts and how long until the rifle comes back.
    const float OrbitDistance = 4.5f, OrbitHeight = 0.8f, OrbitAngle = 40f, OrbitRay = 6f;
    const float OrbitTurn = 14f, OrbitBrake = 6f, FppEndAfter = 0.9f;

    /// <summary>The orbit's hand-held wander: how fast the noise runs and how far it turns the lens, degrees.</summary>
    const float HandheldSpeed = 40f;
    static readonly Vector3 HandheldRange = new(2.5f, 2.5f, 1.2f);

    public static void Register()
    {
        KillCamBullets.Register();
        Templates.Register(KillCam, MakeKillCam);
        Templates.Register(Orbit, MakeOrbit);
    }

    static SceneObject MakeKillCam()
    {
        var root = new SceneObject(KillCam);
        var bullet = new SceneObject("Bullet", root.Transform);
        var holder = new SceneObject("CameraHolder", root.Transform);
        var eye = new SceneObject(BulletCameraName, holder.Transform);
        var camera = eye.Add(new Camera { FieldOfView = BulletFov, Near = Near, Far = Far, Depth = CutDepth, CullingMask = ViewMask, Enabled = false });
        var look = eye.Add(new SimpleLookAt { m_RotationRange = new Vector2(120f, 120f), m_FollowSpeed = 0.15f });
        holder.Add(new ClipPlayer()).Add(Dolly());
        var sequence = root.Add(new TwoCutsKillCamLong
        {
            killCamCamera = camera, lookAtTarget = look, bullet = bullet, camHolder = holder.Transform,
            killCamAnimation = holder.GetComponent<ClipPlayer>(), killCamClip = DollyClip, maxSpeed = MetresPerUnit,
        });
        sequence.config = new TwoCutsKillCamLong.TwoCutsLongConfig
        {
            firstPartCurve = SpeedCurve(sequence), slowDownDistance = SlowDownDistance, hitDistance = HitDistance,
            part2Camera = Orbit, part2raycastDistance = OrbitRay, part2CamAngle = OrbitAngle,
        };
        return root;
    }

    /// <summary>
    /// A trickle out of the muzzle while the flash blooms, a surge to full speed, and a cruise that never stops: the
    /// round must still be moving when the curve runs out.
    /// </summary>
    static CurveAnim SpeedCurve(TwoCutsKillCamLong sequence)
    {
        var anim = new CurveAnim
        {
            duration = FlightSeconds, value = TopSpeed,
            curve = new Curve(new CurveKey(0f, 0.03f), new CurveKey(0.22f, 0.06f), new CurveKey(0.5f, 1f), new CurveKey(1f, 0.95f)),
        };
        anim.AddTrigger(new AnimTrigger { triggerTime = MuzzleAt }, sequence.ShowMuzzle);
        anim.AddTrigger(new AnimTrigger { triggerTime = BulletAt }, sequence.ShowBullet);
        anim.AddTrigger(new AnimTrigger { triggerTime = FlashOutAt }, sequence.StopKillCamParticles);
        return anim;
    }

    /// <summary>The camera starts beside the muzzle, looking across the flash, and swings in behind the round.</summary>
    static AnimationClip Dolly() => new AnimationClip(DollyClip, FlightSeconds * 0.5f)
        .Position(BulletCameraName,
            new Curve(new CurveKey(0f, 0.32f), new CurveKey(1.2f, 0.09f)),
            new Curve(new CurveKey(0f, 0.06f), new CurveKey(1.2f, 0.05f)),
            new Curve(new CurveKey(0f, 0.12f), new CurveKey(1.2f, -0.38f)));

    static SceneObject MakeOrbit()
    {
        var root = new SceneObject(Orbit);
        var arm = new SceneObject("Arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(0f, OrbitHeight, OrbitDistance);
        var shake = new SceneObject("Shake", arm.Transform);
        shake.Add(new Camera { FieldOfView = OrbitFov, Near = Near, Far = Far, Depth = OrbitDepth, CullingMask = ViewMask });
        // Held by hand: the lens wanders a little about where the arm points it; the body's thud moves it, not this.
        shake.Add(new ShakeCam
        {
            type = NoiseType.Rotation, rotationShakeSpeed = HandheldSpeed, rotationShakeRange = HandheldRange,
        });
        var lookAt = arm.Add(new LookAt());
        root.Add(new DinoCameraLook { rotateSpeed = OrbitTurn, slowDownSpeed = OrbitBrake, lookAt = lookAt, shake = shake.Transform });
        // The hold hands back to the rifle through the kill-cam that showed it, which the cut names to the receiver.
        root.Add(new AnimationEventReceiver());
        root.Add(new ClipPlayer { Autoplay = OrbitClip }).Add(new AnimationClip(OrbitClip, FppEndAfter + 0.1f)
            .Event(FppEndAfter, static o => o.Require<AnimationEventReceiver>().Raise<KillCamManager>(static manager => manager.ShowFppEnd())));
        return root;
    }
}
