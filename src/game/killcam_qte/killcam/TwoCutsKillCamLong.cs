using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The game's kill-cam in two cuts: the camera rides the bullet from the barrel to the hit while the world stands
/// still, then the picture cuts to the orbit rig turning around the dying enemy, and the hit lands.
/// </summary>
public sealed partial class TwoCutsKillCamLong : BaseKillCamSequence
{
    public enum BulletSpeedType { Start = 0, Fly = 1 }

    /// <summary>The speed value from which the bullet arrives at the full hit distance; slower ones arrive closer.</summary>
    public const float FullSpeedValue = 147f;
    public const float ClosestArrival = 0.4f;

    /// <summary>The hit lands this long after the cut, so the orbit's first picture shows the enemy still whole.</summary>
    public const float KillDelay = 0.01f;

    public const float CutEnemyTimeScale = 0.4f;

    /// <summary>
    /// The orbit rig is framed for a creature whose body reaches this far from its centre, in metres; a bigger one
    /// widens the rig in proportion, so that its camera stays outside the body.
    /// </summary>
    public const float OrbitFramedReach = 2.5f;

    /// <summary>The scene geometry the orbit keeps clear of when it picks its side.</summary>
    public const int OrbitWallMask = 1;

    public struct TwoCutsLongConfig
    {
        public CurveAnim firstPartCurve;
        public float slowDownDistance;
        public float hitDistance;
        public string part2Camera;
        public float part2raycastDistance;
        public float part2CamAngle;
    }

    /// <summary>Metres a second per unit of the speed curve's output.</summary>
    public float maxSpeed = 1f;
    public TwoCutsLongConfig config;
    public bool moveBullet;
    public BulletSpeedType speedType;
    [Wired] public Transform? camHolder;
    public ClipPlayer? killCamAnimation;
    public string killCamClip = "";
    public SceneObject? dinoCameraGO;
    public DinoCameraLook? dinoCameraLook;

    /// <summary>Where the orbit rig looks: on the hit, pulled towards the body's centre by the enemy's multiplier.</summary>
    public Transform? lookPoint;

    public override IEnumerator Init()
    {
        var rig = Templates.Instantiate(config.part2Camera);
        rig.SetActive(true);
        AssetGPULoader.Instance.PreLoadObject(rig);
        yield return null;
        dinoCameraLook = rig.GetComponentInChildren<DinoCameraLook>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Name}: orbit rig \"{config.part2Camera}\" has no DinoCameraLook.");
        rig.SetActive(false);
        dinoCameraGO = rig;
    }

    public override void StartKillCam(KillCamManager manager, Transform bulletTarget, EnemyAnimatorNew? enemyAnimator, GunPreview gun, BulletType type)
    {
        base.StartKillCam(manager, bulletTarget, enemyAnimator, gun, type);
        // The orbit's hold hands back to the rifle through this manager.
        if (dinoCameraGO.IsAlive && dinoCameraGO!.GetComponent<AnimationEventReceiver>() is { } receiver) receiver.script = manager;
        camHolder!.SetParent(bullet!.Transform, keepWorldPose: false);
        camHolder.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        if (killCamAnimation.IsAlive && killCamClip.Length > 0) killCamAnimation!.Play(killCamClip);
        lookAtTarget!.SetTarget(modelHolder);
        lookAtTarget.InstantLookAt();
        killCamCamera!.Enabled = true;
    }

    /// <summary>
    /// One step a frame on the frame's own delta: no timeline scales the flight, so it runs while the world stands
    /// at 0. Arrival is tested only in flight, so the cut comes at the earliest on the frame after the switch.
    /// </summary>
    protected override IEnumerator MoveBullet()
    {
        var s = 0f;
        var d = Vector3.Distance(Transform.Position, bulletTarget!.Position);
        moveBullet = true;
        speedType = BulletSpeedType.Start;
        var curve = config.firstPartCurve;
        while (moveBullet)
        {
            var dt = Time.Delta;
            if (speedType == BulletSpeedType.Start)
            {
                if (!curve.Tick(dt, ref s) || d < config.slowDownDistance) speedType = BulletSpeedType.Fly;
            }
            else
            {
                curve.Tick(dt, ref s);
                if (d < ArrivalDistance(config.hitDistance, s))
                {
                    moveBullet = false;
                    TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Global, 1f);
                    ShowDinoCamera();
                }
            }
            if (!bulletTarget.SceneObject.IsAlive) yield break;
            d = Step(bullet!.Transform, bulletTarget.Position, d, s * maxSpeed * dt);
            if (!moveBullet) yield break;
            yield return null;
        }
    }

    /// <summary>How near the bullet comes before the cut: the full hit distance at speed, less when slow.</summary>
    public static float ArrivalDistance(float hitDistance, float speed) => hitDistance * Math.Clamp(speed / FullSpeedValue, ClosestArrival, 1f);

    /// <summary>Moves the bullet one step towards the target, landing on it when the step would pass it; the new distance.</summary>
    public static float Step(Transform bullet, Vector3 target, float distance, float step)
    {
        var u = Vector3.Normalize(target - bullet.Position);
        bullet.Position += distance < MathF.Abs(step) ? u * distance : u * step;
        return Vector3.Distance(bullet.Position, target);
    }

    /// <summary>The cut to the orbit.</summary>
    public void ShowDinoCamera()
    {
        Farlane.Missions.MissionInitializer.instance?.sceneLUT?.SetNormalLut();
        KillCamManager.tppKillCam = true;
        ShowTppEnd();
    }

    public void ShowTppEnd()
    {
        Farlane.Missions.MissionInitializer.instance?.sceneLUT?.SetNormalLut();
        var enemy = manager?.hitEnemy;
        var target = bulletTarget!;
        var point = new SceneObject("LookPoint", target);
        var centre = enemy?.dinoCenter is { } c && c.SceneObject.IsAlive ? c.Position : target.Position;
        var multiplier = enemy?.killCamScaleMultiplier ?? 1f;
        point.Transform.Position = centre + (target.Position - centre) * multiplier;
        lookPoint = point.Transform;

        var rig = dinoCameraGO!;
        rig.SetActive(true);
        rig.Transform.Position = point.Transform.Position;
        rig.Transform.LocalScale = new Vector3(OrbitScale(enemy));
        enemy?.ChangeEnemyState(NavPointEnemyController.EnemyState.Death);
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.QTEDeath, 1f);
        dinoCameraLook!.SetLookTarget(point.Transform);
        if (PlayerMoveController.instance is { } player && player.IsAlive) rig.Transform.LookAt(player.Transform.Position, Vector3.UnitY);
        var (look, clockwise) = OrbitSide(rig.Transform, config.part2CamAngle, config.part2raycastDistance);
        rig.Transform.LookAt(rig.Transform.Position + look, Vector3.UnitY);
        dinoCameraLook.clockwiseDirection = clockwise;
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Enemy, CutEnemyTimeScale);
        Invoke(KillDino, KillDelay);
    }

    /// <summary>How much the orbit rig widens for the enemy's body: never below its own framing.</summary>
    public static float OrbitScale(NavPointEnemyController? enemy)
    {
        if (enemy?.properties?.skinnedMeshHitbox?.renderComponent is not { } body || !body.IsAlive) return 1f;
        var reach = body.WorldBounds.Extents;
        return MathF.Max(1f, MathF.Max(reach.X, reach.Z) / OrbitFramedReach);
    }

    /// <summary>
    /// The orbit starts turned by the angle to one side of the player's line and turns clockwise; a wall that side,
    /// within the ray's length, turns it to the other side, counter-clockwise.
    /// </summary>
    public static (Vector3 Look, bool Clockwise) OrbitSide(Transform rig, float angleDegrees, float rayLength)
    {
        var a = angleDegrees * Angles.Deg2Rad;
        var dir = Vector3.Normalize(rig.Forward * MathF.Cos(a) + rig.Right * MathF.Sin(a));
        if (!PhysicsQueries.Raycast(rig.Position, dir, out _, rayLength, OrbitWallMask)) return (dir, true);
        return (Vector3.Normalize(rig.Forward * MathF.Cos(-a) + rig.Right * MathF.Sin(-a)), false);
    }

    /// <summary>The stored hit lands, once, and the bullet with its camera goes.</summary>
    public void KillDino()
    {
        manager?.ApplyStoredHit();
        SceneObject.Destroy();
    }
}
