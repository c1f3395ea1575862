namespace Farlane.Weapons;

/// <summary>The kinds of gun. Every gun and part table keeps one map per real kind; <see cref="All"/> means "fits any".</summary>
public enum WeaponType
{
    All = -1,
    SniperRifle = 1,
    Shotgun = 2,
    AssaultRifle = 3,
}
