namespace Farlane.Weapons;

/// <summary>Shot timings of a gun, unscoped and scoped, kept with its settings.</summary>
public sealed class GunSettingsCurve
{
    public float ShootWeapon = 0.5f;
    public float ShootZoomWeapon = 0.5f;
}
