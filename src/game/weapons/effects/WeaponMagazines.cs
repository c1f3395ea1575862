using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The rifle carries two magazine models; a mission keeps the one for its water and takes the other away.</summary>
public sealed class WeaponMagazines : Component
{
    [Wired] public SceneObject? Normal;
    [Wired] public SceneObject? Water;

    protected override void OnEnabled()
    {
        var (keep, drop) = WeaponEffects.UnderwaterMission ? (Water, Normal) : (Normal, Water);
        if (drop.IsAlive) drop!.Destroy();
        if (keep.IsAlive) keep!.SetActive(true);
    }
}
