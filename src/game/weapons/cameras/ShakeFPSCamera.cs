using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Enemies;
using Farlane.KillcamQte;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The kick of a shot: a hip shot widens the view for a moment and the rifle's recoil animation plays after every
/// shot; the kill-cam's camera gets its own jolt. Amplitudes are per gun and blend between 4:3 and 16:9 screens.
/// </summary>
public sealed class ShakeFPSCamera : Component
{
    /// <summary>Aspects from 4:3 (1.333) to 16:9 (1.777) blend the two amplitudes of a pair.</summary>
    const float NarrowAspect = 1.333f, AspectSpan = 0.444f;

    const int HighestOwnPair = 14, SharesWithThirteen = 15;

    public static ShakeFPSCamera? instance;

    public bool scope;
    public ClipPlayer? Zoom;
    public string zoomClip = "Zoom";
    public Transform? KillCam;
    public Curve defaultCurveShootFPS = Curve.EaseInOut(0f, 1f, 1f, 0f);
    public Curve defaultCurveShootCamera = Curve.EaseInOut(0f, 1f, 1f, 0f);
    public float defaultCurveShootTime = 0.25f;
    public Curve defaultCurveShootKillCamX = Curve.Constant(0f), defaultCurveShootKillCamY = Curve.Constant(0f);
    public float defaultCurveShootKillTime = 0.4f;
    public Curve defaultCurveShootKillBigCamX = Curve.Constant(0f), defaultCurveShootKillBigCamY = Curve.Constant(0f);
    public float defaultCurveShootKillBigTime = 0.6f;

    /// <summary>The death shake's strength over the fall's distance relative to <see cref="maxDistanceShakeDeath"/>.</summary>
    public Curve force = Curve.Linear(0f, 1f, 1f, 0f);
    public float boundsForce = 0.1f, weaponForce = 0.5f, maxDistanceShakeDeath = 40f;

    /// <summary>Set with the shake in the scene; the death shake goes by <see cref="force"/> instead.</summary>
    public float distanceFactor = 0.1f;
    public float KillCam_4_3 = 0.5f, KillCam_16_9 = 0.5f, KillCamBig_4_3 = 0.5f, KillCamBig_16_9 = 0.5f;
    public bool DebugMode;
    public int GunID;

    /// <summary>Each gun's shot amplitude for 4:3 and 16:9 screens; gun n at element n - 1.</summary>
    public (float Narrow, float Wide)[] shotAmplitudes = Enumerable.Repeat((0.5f, 0.5f), HighestOwnPair).ToArray();

    public float fov, fovKillCam, fovDeath;
    public Vector3 startPos;
    public SceneObject? WeaponGM;

    protected override void OnEnabled()
    {
        Weapon.onScopeDisabledStart += onScopeOff;
        Weapon.onScopeEnabledStart += onScopeOn;
        Weapon.PostShoot += shoot;
        Weapon.InitEvent += init;
        EnemyEventReceiver.ShakeDeathEvent += ShakeDeath;
        KillcamQte.DinoCameraLook.KillCamStartedEvent += KillCamStart;
    }

    protected override void OnDisabled()
    {
        Weapon.onScopeDisabledStart -= onScopeOff;
        Weapon.onScopeEnabledStart -= onScopeOn;
        Weapon.PostShoot -= shoot;
        Weapon.InitEvent -= init;
        EnemyEventReceiver.ShakeDeathEvent -= ShakeDeath;
        KillcamQte.DinoCameraLook.KillCamStartedEvent -= KillCamStart;
    }

    void onScopeOff() => scope = false;

    void onScopeOn() => scope = true;

    public static float ByAspect(float narrow, float wide)
    {
        var t = MathX.Clamp01((Device.ScreenAspectRaw - NarrowAspect) / AspectSpan);
        return narrow + (wide - narrow) * t;
    }

    /// <summary>Guns 2 to 14 have their own pair, 15 shares 13's, and every other id uses the first gun's.</summary>
    public (float Narrow, float Wide) ShotPair(int gunId)
    {
        if (gunId == SharesWithThirteen) gunId = 13;
        if (gunId < 2 || gunId > HighestOwnPair) gunId = 1;
        return shotAmplitudes[gunId - 1];
    }

    public void init()
    {
        // The rifle in the hands, which in a daily hunt is not the profile's own.
        var inHand = Weapon.instance.IsAlive ? Weapon.instance!.equippedGun.gunID : PlayerData.equippedGun?.gunID ?? 1;
        var gun = DebugMode && GunID is >= 1 and <= HighestOwnPair ? GunID : inHand;
        var pair = ShotPair(gun);
        fov = ByAspect(pair.Narrow, pair.Wide);
        fovKillCam = ByAspect(KillCam_4_3, KillCam_16_9);
        fovDeath = ByAspect(KillCamBig_4_3, KillCamBig_16_9);
        instance = this;
        WeaponGM = Weapon.instance.IsAlive ? Weapon.instance!.SceneObject : null;
        if (WeaponGM is not null) startPos = WeaponGM.Transform.LocalPosition;
    }

    public void shoot()
    {
        if (Weapon.instance.IsAlive && Weapon.instance!.zoomStatus == ZoomStatus.UnZoomed) StartRoutine(shootIE());
        if (Zoom is not null && Zoom.IsAlive) Zoom.Play(zoomClip);
    }

    IEnumerator shootIE()
    {
        var s = 0f;
        do
        {
            var rig = CameraHolder.instance;
            if (rig.IsAlive)
            {
                rig!.SetFPSCamFov(defaultCurveShootFPS.Evaluate(s) * fov + Global.FOV);
                if (rig.gunViewCamera.IsAlive && Weapon.instance.IsAlive)
                    rig.gunViewCamera!.FieldOfView = defaultCurveShootCamera.Evaluate(s) * fov + Weapon.instance!.gunCamBaseFov;
            }
            if (TimeManager.Instance?.globalTimeActive ?? true) s += Engine.Time.Delta / defaultCurveShootTime;
            yield return null;
        }
        while (s < 1f);
    }

    /// <summary>An enemy fell: the ground shakes the view and the rifle by its size and nearness, the last one shot.</summary>
    public void ShakeDeath()
    {
        if (OrbitShake() is { } shake) KillCam = shake;
        StartRoutine(ShakeDeathIE(EnemyDetect.lastHitDistance, EnemyDetect.lastboundsSize));
    }

    /// <summary>The same shake for the enemy under the crosshair now.</summary>
    public void ShakeDeathFake() => StartRoutine(ShakeDeathIE(EnemyDetect.hitDistance, EnemyDetect.boundsSize));

    IEnumerator ShakeDeathIE(float distance, float boundsSize)
    {
        var s = 0f;
        while (s < 1f)
        {
            var f = distance > maxDistanceShakeDeath ? 0f : force.Evaluate(distance / maxDistanceShakeDeath);
            var a = f * defaultCurveShootKillBigCamX.Evaluate(s) * fovDeath * boundsSize * boundsForce;
            var b = f * defaultCurveShootKillBigCamY.Evaluate(s) * fovDeath * boundsSize * boundsForce;
            if (WeaponGM.IsAlive) WeaponGM!.Transform.LocalPosition = startPos + new Vector3(0f, -a * weaponForce, -b * weaponForce);
            if (CameraHolder.instance.IsAlive && CameraHolder.instance!.GetFPSCam() is { } eye) eye.Transform.LocalPosition = new Vector3(a, b, 0f);
            if (KillCam is not null && KillCam.SceneObject.IsAlive) KillCam.LocalPosition = new Vector3(a, b, 0f);
            if (TimeManager.Instance?.globalTimeActive ?? true) s += Engine.Time.Delta / defaultCurveShootKillBigTime;
            yield return null;
        }
        if (WeaponGM.IsAlive) WeaponGM!.Transform.LocalPosition = startPos;
        KillCam = null;
    }

    /// <summary>The kill-cam's jolt as its orbit finds the falling enemy: the orbit's shake object takes it.</summary>
    public void KillCamStart()
    {
        KillCam = OrbitShake();
        StartRoutine(KillCamIE());
    }

    /// <summary>The shake object of the kill-cam's orbit, while there is one.</summary>
    static Transform? OrbitShake() => KillcamQte.DinoCameraLook.Instance is { IsAlive: true } orbit ? orbit.shake : null;

    IEnumerator KillCamIE()
    {
        var s = 0f;
        while (s < 1f)
        {
            if (KillCam is not null && KillCam.SceneObject.IsAlive)
                KillCam.LocalPosition = new Vector3(defaultCurveShootKillCamX.Evaluate(s) * fovKillCam, defaultCurveShootKillCamY.Evaluate(s) * fovKillCam, 0f);
            if (TimeManager.Instance?.globalTimeActive ?? true) s += Engine.Time.Delta / defaultCurveShootKillTime;
            yield return null;
        }
        KillCam = null;
    }
}
