/*
 * Fires rays from the main camera while the button is held and passes each hit to Treat. OnUpdate
 * picks the mode, keeps its rate and plays its sound at the weapon. Both fire methods write to the
 * one hit field, so a hit has to be treated before the next ray is cast.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Input;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Devtools;

/// <summary>A two-mode test gun: a single ray or a spread, sending the hit enemy the message that the scene names.</summary>
public sealed class SimpleWeapon : Component
{
    public enum WeaponType
    {
        sniper = 0,
        shotgun = 1,
    }

    public bool lockCursor = true;
    public MouseButton fireKey = MouseButton.Left;
    public Key swapWeaponsKey = Key.F;
    public WeaponType weaponType;
    /// <summary>
    /// Seconds between shots, indexed by mode: sniper 0, shotgun 1, so both entries must exist.
    /// </summary>
    public float[] fireRates = [0.1f, 0.5f];
    public float shootingDistance = 100f;
    public int shotgunRays = 5;
    /// <summary>
    /// Used as a sideways offset at depth 1, not as degrees: 0.025 lets a pellet stray up to 2.5
    /// units on each axis at a distance of 100.
    /// </summary>
    public float shotgunRaysSpreadAngle = 0.025f;
    public Template? surfaceHitPS;
    public Template? bloodPS;
    public string enemyDamageFunction = "";
    public int damageValue;
    public AudioClip? sniperSFx;
    public AudioClip? shotgunSFx;
    public double shootTime;

    MeshHitInfo hit = new();

    public override void OnUpdate()
    {
        if (lockCursor) Controls.CaptureMouse = true;
        if (Controls.GetMouseButton(fireKey))
        {
            var shotgun = weaponType == WeaponType.shotgun;
            if (Time.Now - shootTime <= fireRates[shotgun ? 1 : 0]) return;
            shootTime = Time.Now;
            if (shotgun) ShotgunFire(); else RaycastFire();
            // The sound belongs to the shot and plays whether or not a ray hit.
            ShotMarks.PlayAt(shotgun ? shotgunSFx : sniperSFx, Transform.Position);
        }
        else if (Controls.GetKeyDown(swapWeaponsKey))
            weaponType = weaponType == WeaponType.sniper ? WeaponType.shotgun : WeaponType.sniper;
    }

    public void RaycastFire()
    {
        if (MeshRegistry.RayCast(HitRay.RayCastMainCam(), shootingDistance, ref hit, false)) Treat(hit);
    }

    public void ShotgunFire()
    {
        if (Camera.Main is not { } main) return;
        // Pellets are treated one by one, so an enemy struck by three of five gets three messages.
        for (var i = 0; i < shotgunRays; i++)
            if (MeshRegistry.RayCast(ShotMarks.Spread(main.Transform, shotgunRaysSpreadAngle), shootingDistance, ref hit, false)) Treat(hit);
    }

    void Treat(MeshHitInfo info)
    {
        if (info.hitObject is not { } target) return;
        if (info.hitObjectType == ObjectType.SkinnedMesh)
        {
            ShotMarks.Spawn(bloodPS, info.hitPoint, Quaternion.Identity);
            // A damage below 1 sends the message without an argument, for receivers that take
            // none.
            if (damageValue >= 1) Messages.Send(target, enemyDamageFunction, damageValue);
            else Messages.Send(target, enemyDamageFunction);
        }
        else ShotMarks.Spawn(surfaceHitPS, info.hitPoint, Quaternion.Identity);
    }
}
