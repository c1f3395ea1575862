/*
 * Ties a delivery's end date to the gun and part it is for, so that EndTimer, after the base
 * ending, can hand all three to PlayerData.
 */
using System.Globalization;
using Farlane.Weapons;

namespace Farlane.Profile;

/// <summary>A part delivery of one gun; its end raises the part by one level.</summary>
public sealed class UpgradeTimer(WeaponType weaponType, int gunID, UpgradableParts part, DateTime date)
    : BaseItemTimer(date, TimerType.UpgradePart)
{
    public readonly WeaponType weaponType = weaponType;
    public readonly int gunID = gunID;
    public readonly UpgradableParts part = part;

    public override void EndTimer()
    {
        base.EndTimer();
        PlayerData.ImportPartEnded(weaponType, gunID, part);
    }

    /// <summary>
    /// The "D" format gives the long date in the current culture, without the time of day.
    /// </summary>
    public override string ToString() =>
        $"[importType {importType}, date {endDate.ToString("D", CultureInfo.CurrentCulture)} weaponType {weaponType}, gunID {gunID}, part {part}]";
}
