using System.Collections;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Missions;

public sealed partial class MissionProgressController
{
    /// <summary>Brings the rifle down at the end of play, once it has finished what it was doing.</summary>
    public void WaitForWeaponUnzoomed()
    {
        if (!Weapon.instance.IsAlive) return;
        if (Weapon.instance!.zoomStatus == ZoomStatus.UnZoomed) CameraHolder.instance?.DisableGUICam();
        StartRoutine(PutWeaponDown(Weapon.instance));
    }

    static IEnumerator PutWeaponDown(Weapon rifle)
    {
        while (rifle.IsAlive && rifle.weaponState is not (Weapon.WeaponState.Idle or Weapon.WeaponState.Bolt)) yield return null;
        if (!rifle.IsAlive) yield break;
        CameraHolder.instance?.DisableGUICam();
        rifle.PlayPutDownAnim();
    }
}
