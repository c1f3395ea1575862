using Farlane.Data;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>A sniper rifle as the armory would leave it: its row and the level of each of its six parts, no mods fitted.</summary>
sealed class RifleBuild(Gun gun)
{
    public Gun Gun { get; } = gun;

    readonly int[] levels = new int[PartCount];

    const int PartCount = 6, TopLevel = 6;

    public RifleBuild Copy()
    {
        var copy = new RifleBuild(Gun);
        levels.CopyTo(copy.levels, 0);
        return copy;
    }

    public int Level(UpgradableParts part) => levels[(int)part];

    /// <summary>The stats by the game's own formula: the table's values plus the running totals of each part's level.</summary>
    public BaseGunStats Stats()
    {
        float damage = 0, stability = 0, zoom = 0, magazine = 0, reload = 0, thermal = 0;
        foreach (var part in Enum.GetValues<UpgradableParts>())
            switch (Row(part, Level(part)))
            {
                case ScopePart p: zoom += p.zoomUpgradeTotal; thermal += p.lifeDetectionUpgradeTotal; break;
                case AmmoPart p: damage += p.damageUpgradeTotal; break;
                case BodyPart p: damage += p.damageUpgradeTotal; stability += p.stabilityUpgradeTotal; break;
                case GripPart p: reload += p.reloadTimeUpgradeTotal; stability += p.stabilityUpgradeTotal; break;
                case BarrelPart p: damage += p.damageUpgradeTotal; break;
                case MagazinePart p: magazine += p.magazineSizeUpgradeTotal; reload += p.reloadTimeUpgradeTotal; break;
            }
        return BaseGunStats.CalculateGunStats(Gun, new Economy.AddonContentData(), damage, stability, zoom, magazine, reload, thermal);
    }

    BaseWeaponPart? Row(UpgradableParts part, int level) =>
        level == 0 ? null : GameDataHolder.GetCurrentPart(WeaponType.SniperRifle, Gun.gunID, part, level);

    /// <summary>The next level of a part, or none at the top.</summary>
    public BaseWeaponPart? Next(UpgradableParts part) => Level(part) >= TopLevel ? null : Row(part, Level(part) + 1);

    public void Raise(UpgradableParts part) => levels[(int)part]++;

    /// <summary>
    /// The way a player raises the rifle from the armory, short stat by short stat in the order the mission lists
    /// them (damage, stability, zoom, thermal time, magazine, reload), each from the part that raises it most, on to
    /// the next part once that one is at the top. The levels bought, in order; none when even the top levels fall short.
    /// </summary>
    public List<BaseWeaponPart>? UpgradeInOrder(MissionRequirementsData needs)
    {
        var bought = new List<BaseWeaponPart>();
        while (!Stats().CheckStats(needs))
        {
            var s = Stats();
            var next = Remedies.Where(r => r.Short(s, needs)).SelectMany(r => r.Parts).Select(Next).FirstOrDefault(n => n is not null);
            if (next is null) return null;
            Raise(next.partType);
            bought.Add(next);
        }
        return bought;
    }

    static readonly (Func<BaseGunStats, MissionRequirementsData, bool> Short, UpgradableParts[] Parts)[] Remedies =
    [
        ((s, r) => s.damage < r.damageReq, [UpgradableParts.Ammo, UpgradableParts.Barrel, UpgradableParts.Body]),
        ((s, r) => s.stability < r.stabilityReq, [UpgradableParts.Body, UpgradableParts.Grip]),
        ((s, r) => s.maxZoom < r.maxZoomReq || s.lifeDetectionTime < r.lifeDetectionReq, [UpgradableParts.Scope]),
        ((s, r) => s.magazineSize < r.magazineReq, [UpgradableParts.Magazine]),
        ((s, r) => r.reloadReq != 0 && s.reloadTime > r.reloadReq, [UpgradableParts.Grip, UpgradableParts.Magazine]),
    ];
}
