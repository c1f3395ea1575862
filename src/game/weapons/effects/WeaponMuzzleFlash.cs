using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Marks the muzzle flash of the QTE's and the kill-cam's rifles; the flash itself is all in its template.</summary>
public sealed class WeaponMuzzleFlash : Component;
