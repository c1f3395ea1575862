using Farlane.Engine.Scene;
using Farlane.KillcamQte;

namespace Farlane.Weapons;

/// <summary>
/// Marks the muzzle flash of the QTE's and the kill-cam's rifles and holds the round it sends off; the flash itself is
/// all in its template, and the mark does nothing with the round.
/// </summary>
public sealed class WeaponMuzzleFlash : Component
{
    public BulletController? bullet;
}
