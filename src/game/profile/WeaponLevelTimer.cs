/*
 * Carries a gun's type and id from construction to EndTimer, which runs the base ending, then the
 * listeners, then the import into PlayerData.
 */
using System.Globalization;
using Farlane.Weapons;

namespace Farlane.Profile;

/// <summary>A weapon-level delivery of one gun. Its listeners hear the end before the profile changes.</summary>
public sealed class WeaponLevelTimer(WeaponType weaponType, int gunID, DateTime date) : BaseItemTimer(date, TimerType.WeaponLevel)
{
    public readonly WeaponType weaponType = weaponType;
    public readonly int gunID = gunID;

    public event Action<WeaponType, int>? onTimerEnded;

    public void Register(Action<WeaponType, int> onEnded) => onTimerEnded += onEnded;
    /// <summary>
    /// Removal needs a delegate with the same method and target as the registered one; without a
    /// match nothing changes.
    /// </summary>
    public void Deregister(Action<WeaponType, int> onEnded) => onTimerEnded -= onEnded;

    public override void EndTimer()
    {
        base.EndTimer();
        onTimerEnded?.Invoke(weaponType, gunID);
        PlayerData.ImportWeaponLevelEnded(weaponType, gunID);
    }

    public override string ToString() =>
        $"[importType {importType}, date {endDate.ToString("D", CultureInfo.CurrentCulture)} weaponType {weaponType}, gunID {gunID}]";
}
