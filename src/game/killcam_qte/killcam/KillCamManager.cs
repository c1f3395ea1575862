using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The mission's kill-cam starter: it builds the kill-cam once while the mission is set up, so its meshes are
/// resident before the shot, and plays it for a long winning shot. The shot's hit is kept here from the trigger
/// until the bullet arrives, and lands then, once.
/// </summary>
public sealed class KillCamManager : Component
{
    public const string KillCamName = "KillCam";
    public const string BulletTargetName = "BulletTarget";

    /// <summary>The post-game follows the first-person end by this much.</summary>
    public const float PostGameDelay = 1.5f;

    public const float FppEndEnemyTimeScale = 0.2f;

    /// <summary>A hunter this close to its QTE makes a kill-cam unwise.</summary>
    public const float TooCloseSeconds = 0.5f;

    /// <summary>
    /// True from the cut to the orbit until the first-person end; the underwater attack reads it. It is cleared there
    /// and at every mission set-up, so one long kill does not change the attacks of every later mission.
    /// </summary>
    public static bool tppKillCam;

    public string killCamTemplate = "";
    public SceneObject? killShotCameraGO;
    [Wired] public HeroAim? inGameHero;
    public BaseKillCamSequence? killCam;

    /// <summary>The shot being shown: its best hit, the first skin it met, and the enemy it kills.</summary>
    public MeshHitInfo? storedHit;
    public MeshHitInfo? storedBloodHit;
    public NavPointEnemyController? hitEnemy;

    /// <summary>Builds the kill-cam; a restart of the mission keeps the one already built.</summary>
    public void Init()
    {
        tppKillCam = false;
        if (killShotCameraGO.IsAlive) return;
        StartRoutine(Prepare);
    }

    IEnumerator Prepare()
    {
        var made = Templates.Instantiate(killCamTemplate);
        made.SetActive(true);
        AssetGPULoader.Instance.PreLoadObject(made);
        yield return null;
        made.Name = KillCamName;
        if (FPSController.instance is { } fps && fps.IsAlive) made.Transform.SetParent(fps.Transform, keepWorldPose: false);
        made.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        made.SetActive(false);
        killShotCameraGO = made;
        killCam = made.GetComponentInChildren<BaseKillCamSequence>(includeInactive: true)
            ?? throw new InvalidOperationException($"KillCamManager: kill-cam template \"{killCamTemplate}\" carries no BaseKillCamSequence.");
        if (CameraHolder.instance is { } rig && rig.IsAlive) rig.killCamCamera = killCam.killCamCamera;
        yield return StartRoutine(killCam.Init());
    }

    /// <summary>Plays the kill-cam of the shot's current best hit; the hit itself waits for the bullet.</summary>
    public void StartKillCam()
    {
        var hit = BulletHelper.bestHit ?? throw new InvalidOperationException("KillCamManager.StartKillCam: the shot has no best hit to follow.");
        if (!killShotCameraGO.IsAlive || killCam is null)
            throw new InvalidOperationException("KillCamManager.StartKillCam: the kill-cam was not built at mission set-up.");
        storedHit = Copy(hit);
        storedBloodHit = BulletHelper.firstHit is { } blood ? Copy(blood) : null;
        hitEnemy = BulletHelper.bestTarget?.Controller;
        // The shot kills: the target's arrow, which its death would take away at the hit, goes as the bullet leaves,
        // so that the cut's cameras never see it hang over the quarry.
        hitEnemy?.arrowPointer?.HideArrow();
        MissionInitializer.instance?.sceneLUT?.SetKillCamLut();

        if (CameraHolder.instance is { } cameras && cameras.IsAlive)
        {
            cameras.DisableGUICam();
            SpawnController.instance?.LockOutlines();
            cameras.KillCamStarted();
        }
        else SpawnController.instance?.LockOutlines();
        var hero = inGameHero!;
        hero.ShowHero();

        var struck = hit.hitObject ?? throw new InvalidOperationException("KillCamManager.StartKillCam: the best hit struck no mesh object.");
        var target = new SceneObject(BulletTargetName, struck.Transform);
        target.Transform.Position = hit.hitPoint;
        killShotCameraGO!.SetActive(true);
        var gun = hero.fakeGunPreview ?? throw new InvalidOperationException("KillCamManager.StartKillCam: the hero holds no gun copy.");
        killCam.StartKillCam(this, target.Transform, hitEnemy?.enemyAnimator, gun, GetBulletType());
        EventExtensions.Fire(SoundKillCamManager.StartKillCamEvent);
    }

    static MeshHitInfo Copy(MeshHitInfo hit)
    {
        var copy = new MeshHitInfo();
        hit.CopyTo(copy);
        return copy;
    }

    /// <summary>Lands the shot kept since the trigger; a second call finds nothing.</summary>
    public void ApplyStoredHit()
    {
        if (storedHit is not { } hit) return;
        storedHit = null;
        HitBoxes.Hit(hit, hitEnemy, addDamage: true, showHitCloud: false, bloodHit: storedBloodHit);
        // The enemy dies under the orbit: the kill-cam's own sounds stop, and the world's come back. A ground enemy's
        // death says so itself; a swimmer's does not.
        if (hitEnemy is { } enemy && enemy.IsDead() && enemy is not GroundNavPointEnemyController)
            EventExtensions.Fire(SoundKillCamManager.EndKillCamEvent);
    }

    public static BaseKillCamSequence.BulletType GetBulletType() =>
        BulletTypeOf(MissionInitializer.isUnderwater, GameStatusHolder.crystalBulletActive);

    public static BaseKillCamSequence.BulletType BulletTypeOf(bool underwater, bool crystal) => (underwater, crystal) switch
    {
        (false, false) => BaseKillCamSequence.BulletType.NormalBullet,
        (false, true) => BaseKillCamSequence.BulletType.CrystalBullet,
        (true, false) => BaseKillCamSequence.BulletType.UnderwaterBullet,
        (true, true) => BaseKillCamSequence.BulletType.CrystalBulletUnderwater,
    };

    /// <summary>The first-person end, bound on the orbit rig: the rifle comes back down and the post-game follows.</summary>
    public void ShowFppEnd()
    {
        tppKillCam = false;
        var cameras = CameraHolder.instance;
        if (cameras.IsAlive && cameras!.gunViewCamera.IsAlive) cameras.gunViewCamera!.Enabled = true;
        if (Weapon.instance is { } weapon && weapon.IsAlive)
        {
            weapon.SceneObject.SetActive(true);
            weapon.ShowFPSEnd();
            weapon.PlayPutDownAnim();
        }
        if (cameras.IsAlive) cameras!.KillEnded();
        if (inGameHero.IsAlive) inGameHero!.HideHero();
        TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.Enemy, FppEndEnemyTimeScale);
        TryDisableKillCam();
        GameController.instance?.GoToPostGameDelayed(PostGameDelay, false);
    }

    public void TryDisableKillCam()
    {
        if (killShotCameraGO.IsAlive) killShotCameraGO!.SetActive(false);
    }

    /// <summary>Whether a hunter would reach the player within half a second.</summary>
    public bool IsEnemyTooClose()
    {
        if (!SpawnController.instance.IsAlive) return false;
        foreach (var hunter in SpawnController.instance!.GetAllHunters())
        {
            var time = hunter.TimeToQTE();
            if (time >= 0f && time < TooCloseSeconds) return true;
        }
        return false;
    }
}
