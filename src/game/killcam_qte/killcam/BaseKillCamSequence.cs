using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// A kill-cam cut list on the kill-cam template: a bullet model leaves the hero's barrel and a sequence of its own
/// carries it to the hit. The muzzle flash and the moment the bullet shows are the template's to time, through its
/// clip events or curve triggers bound to <see cref="ShowMuzzle"/>, <see cref="ShowBullet"/> and
/// <see cref="StopKillCamParticles"/>.
/// </summary>
public abstract class BaseKillCamSequence : Component
{
    /// <summary>The bullet models; each member's name is the template the model is made from.</summary>
    public enum BulletType { NormalBullet = 0, CrystalBullet = 1, UnderwaterBullet = 2, CrystalBulletUnderwater = 3 }

    /// <summary>The bullet leaves the barrel this far towards the target, clear of the muzzle.</summary>
    public const float MuzzleClearance = 0.1f;

    public KillCamManager? manager;
    public EnemyAnimatorNew? enemyAnimator;
    public Transform? bulletTarget;
    public GunPreview? fakeGun;
    [Wired] public Camera? killCamCamera;
    [Wired] public SimpleLookAt? lookAtTarget;

    /// <summary>Degrees a second of the bullet model's spin about its own forward axis.</summary>
    public float bulletRotateSpeed = -300f;

    [Wired] public SceneObject? bullet;
    public Transform? modelHolder;

    public static string TemplateOf(BulletType type) => type switch
    {
        BulletType.NormalBullet => nameof(BulletType.NormalBullet),
        BulletType.CrystalBullet => nameof(BulletType.CrystalBullet),
        BulletType.UnderwaterBullet => nameof(BulletType.UnderwaterBullet),
        BulletType.CrystalBulletUnderwater => nameof(BulletType.CrystalBulletUnderwater),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "BaseKillCamSequence.TemplateOf: not a bullet type"),
    };

    /// <summary>Puts the bullet model at the barrel's end, aimed at the target, and lets it fly.</summary>
    public virtual void StartKillCam(KillCamManager manager, Transform bulletTarget, EnemyAnimatorNew? enemyAnimator, GunPreview gun, BulletType type)
    {
        this.manager = manager;
        this.enemyAnimator = enemyAnimator;
        this.bulletTarget = bulletTarget;
        fakeGun = gun;
        var flying = bullet ?? throw new InvalidOperationException($"{Name}: the kill-cam has no bullet object to fly.");
        var model = Templates.Instantiate(TemplateOf(type), flying.Transform);
        modelHolder = model.Transform;
        modelHolder.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        modelHolder.LocalScale = Vector3.One;
        model.SetActive(false);

        flying.Name = "Bullet";
        var barrel = gun.barrelEnd ?? throw new InvalidOperationException($"{Name}: the hero's gun {gun.gunID} has no barrel end.");
        flying.Transform.SetParent(barrel, keepWorldPose: false);
        flying.Transform.LocalPosition = Vector3.Zero;
        flying.Transform.LookAt(bulletTarget.Position, Vector3.UnitY);
        flying.Transform.Position += Vector3.Normalize(bulletTarget.Position - flying.Transform.Position) * MuzzleClearance;
        flying.Transform.SetParent(Transform, keepWorldPose: true);
        StartRoutine(MoveBullet());
    }

    /// <summary>Builds what the sequence needs once, at mission set-up.</summary>
    public virtual IEnumerator Init()
    {
        yield break;
    }

    protected abstract IEnumerator MoveBullet();

    public virtual void ShowBullet()
    {
        if (modelHolder is not null && modelHolder.SceneObject.IsAlive) modelHolder.SceneObject.SetActive(true);
    }

    public virtual void ShowMuzzle()
    {
        if (fakeGun.IsAlive) fakeGun!.PlayKillCamMuzzle();
    }

    public virtual void StopKillCamParticles()
    {
        if (fakeGun.IsAlive) fakeGun!.StopKillCamParticles();
    }

    public override void OnUpdate()
    {
        if (modelHolder is not null && modelHolder.SceneObject.IsAlive)
            modelHolder.Rotate(new Vector3(0f, 0f, bulletRotateSpeed * Farlane.Engine.Time.Delta));
    }
}
