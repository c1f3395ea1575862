/*
 * Moves a bullet from a gun's barrel to a target and sets up an orbit camera on the enemy.
 * StartAnimation must come first: it stores the gun, enemy and target that the later steps read,
 * and ShowBullet and ShowDinoCam return without effect while what they need is missing. ShowBullet
 * places the bullet and starts Fly, which moves it once a frame until it is near the target.
 * ShowDinoCam is a separate step that Fly does not call.
 */
using System.Collections;
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// An earlier bullet-follow kill-cam, driven by its own state machine whose events call its parameterless steps.
/// Nothing in the game starts it; the kill-cam played is <see cref="TwoCutsKillCamLong"/>.
/// </summary>
public sealed class KillShootCamera : Component
{
    /// <summary>
    /// Start follows the speed curve, AfterStart holds the last speed and tests the distance, and
    /// AfterEnd marks a flight that came within range.
    /// </summary>
    public enum BulletSpeedType { Start = 0, AfterStart = 1, AfterEnd = 3 }

    public const string StartTrigger = "SniperCamStart";
    public const string BulletCamTrigger = "BulletCamStart";

    public SceneObject? bullet;
    public Transform? bulletModel;
    public SceneObject? bulletCamera;
    public Animator? animator;
    public string dinoCam = "";
    public Curve bulletStartCurve = Curve.Linear(0f, 0f, 1f, 1f);
    /// <summary>
    /// Seconds of speeding up. At zero the flight begins at the curve's end speed, and the division
    /// by this value is never reached.
    /// </summary>
    public float periodStartCurve = 1f;
    public float distanceEndCurve = 1f;
    public float maxSpeed = 1f;
    public float bulletRotateSpeed = 0.2f;
    public float raycastDistance = 8f;
    public float angle = 45f;

    public GunPreview? gunFake;
    public EnemyAnimatorNew? enemyAnimator;
    public Transform? bulletTarget;
    public SceneObject? dinoCameraGO;
    public Vector3 dir;
    public BulletSpeedType speedType;
    public bool moveBullet;
    public float time;

    public void StartAnimation(Transform target, EnemyAnimatorNew? enemyAnimator, GunPreview gun)
    {
        gunFake = gun;
        this.enemyAnimator = enemyAnimator;
        SceneObject.SetActive(true);
        animator?.SetTrigger(StartTrigger);
        bulletTarget = target;
    }

    public void ShowBullet()
    {
        // Leaves the bullet as it was unless the bullet, the target and a barrel end are all
        // present; Fly relies on the first two.
        if (bullet is null || bulletTarget is null || gunFake?.barrelEnd is not { } barrel) return;
        bullet.Transform.SetParent(barrel, keepWorldPose: false);
        bullet.Transform.LocalPosition = Vector3.Zero;
        bullet.Transform.Position += Vector3.Normalize(bulletTarget.Position - bullet.Transform.Position) * BaseKillCamSequence.MuzzleClearance;
        // Back under this object with its world pose kept, so the gun's later movement does not
        // carry the bullet along.
        bullet.Transform.SetParent(Transform, keepWorldPose: true);
        bullet.SetActive(true);
        StartRoutine(Fly);
    }

    /// <summary>Speeds up along the start curve, then flies on until within the end distance, where it stops without a last step.</summary>
    IEnumerator Fly()
    {
        // A later flight on the same camera finds its start period over: it flies on at the curve's last speed
        // rather than standing still at none.
        var s = time >= periodStartCurve ? bulletStartCurve.Evaluate(1f) * maxSpeed : 0f;
        // Measured from this object, not the bullet, but never tested: the first pass is in Start
        // and measures again from the bullet after its step.
        var d = Vector3.Distance(Transform.Position, bulletTarget!.Position);
        speedType = BulletSpeedType.Start;
        moveBullet = true;
        var u = Vector3.Normalize(bulletTarget.Position - bullet!.Transform.Position);
        while (moveBullet)
        {
            var dt = Time.Delta;
            if (speedType == BulletSpeedType.Start)
            {
                if (time < periodStartCurve)
                {
                    // The cap keeps the curve's input within 1, so the speed held afterwards is
                    // exactly its end value. With the default curve, period and maxSpeed, 0.25
                    // seconds gives a speed of 0.25.
                    time = MathF.Min(time + dt, periodStartCurve);
                    s = bulletStartCurve.Evaluate(time / periodStartCurve) * maxSpeed;
                }
                else speedType = BulletSpeedType.AfterStart;
            }
            else if (speedType == BulletSpeedType.AfterStart && d < distanceEndCurve)
            {
                speedType = BulletSpeedType.AfterEnd;
                moveBullet = false;
                yield return null;
                yield break;
            }
            bullet.Transform.Position += u * s * dt;
            // Aimed afresh after each step, so the bullet follows a target that moves with the
            // struck body.
            u = Vector3.Normalize(bulletTarget.Position - bullet.Transform.Position);
            d = Vector3.Distance(bullet.Transform.Position, bulletTarget.Position);
            yield return null;
        }
    }

    public void SwitchToBulletCamera()
    {
        bulletCamera?.SetActive(true);
        animator?.SetTrigger(BulletCamTrigger);
    }

    public void GuiCamOff()
    {
        // Switches off the GUI controller's whole object, not just a camera.
        if (GUIController.instance.IsAlive) GUIController.instance!.SceneObject.SetActive(false);
    }

    public void ShowMuzzle() { }

    /// <summary>The orbit cut, with a rig that follows the enemy's body.</summary>
    public void ShowDinoCam()
    {
        if (bulletTarget is null || enemyAnimator is null) return;
        var enemy = enemyAnimator.GetComponentInParent<NavPointEnemyController>();
        var point = new SceneObject("LookPoint", bulletTarget);
        var centre = enemy?.dinoCenter is { } c ? c.Position : bulletTarget.Position;
        // The scale slides the look point along the line from centre to hit: 1 gives the hit, 0
        // the centre, and 0.5 with centre 2 and hit 4 gives 3. Without a centre the hit point is
        // used at any scale.
        point.Transform.Position = centre + (bulletTarget.Position - centre) * (enemy?.killCamScaleMultiplier ?? 1f);

        var rig = Templates.Instantiate(dinoCam, enemyAnimator.Transform);
        rig.SetActive(true);
        dinoCameraGO = rig;
        // Level with the enemy's root, directly above or below the look point.
        rig.Transform.Position = new Vector3(point.Transform.Position.X, enemyAnimator.Transform.Position.Y, point.Transform.Position.Z);
        var look = rig.GetComponentInChildren<DinoCameraLook>(includeInactive: true);
        look?.SetLookTarget(point.Transform);
        // Turned to the player before OrbitSide receives the transform; the side it returns then
        // sets the final facing.
        if (PlayerMoveController.instance is { } player && player.IsAlive) rig.Transform.LookAt(player.Transform.Position, Vector3.UnitY);
        var (side, clockwise) = TwoCutsKillCamLong.OrbitSide(rig.Transform, angle, raycastDistance);
        dir = side;
        if (look is not null) look.clockwiseDirection = clockwise;
        rig.Transform.LookAt(rig.Transform.Position + dir, Vector3.UnitY);
    }

    public override void OnUpdate()
    {
        bulletModel?.Rotate(new Vector3(0f, 0f, bulletRotateSpeed * Time.Delta));
    }
}
