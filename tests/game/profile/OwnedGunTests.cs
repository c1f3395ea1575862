/*
 * Checks how an owned rifle's stats are put together from the gun table, its part levels and its
 * fitted mods, and what resetting and upgrading do to it. Both tests register the same small
 * tables through SmallTables, load the profile, buy gun 2 and then work on the owned data that
 * PlayerData hands back. A part's row id is (gun - 1) x 6 + level, so gun 2 owns ids 7 to 12, and
 * id 6 belongs to gun 1.
 */
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class OwnedGunTests
{
    const int Sniper = (int)WeaponType.SniperRifle;

    /// <summary>
    /// Two rifles. Gun 1's level-6 rows (id 6) are deliberately huge: a part of gun 2 at level 0 would find them under
    /// id (2 - 1) x 6 + 0 if it looked its row up.
    /// </summary>
    static void SmallTables()
    {
        Resources.RegisterText("Raw/guns", Table("gun_id\tgun_type\tslot_size\tdmg\tstability\tmax_zoom\tcs\treload_clip\tinfravision",
            "1\t1\t2\t80\t30\t3\t4\t2.5\t2", "2\t1\t3\t100\t40\t4\t5\t2.0\t3"));
        // Gun 2's level-1 scope row carries model 3, while gun 1's row carries 99, so the model
        // shown tells which row was read.
        Resources.RegisterText("Raw/scopepart", Table("id\tgun_type\tupgr_max_zoom_total\tupgr_max_life_detection_total\tscope_id",
            "6\t1\t50\t9\t99", "7\t1\t1\t0.5\t3"));
        Resources.RegisterText("Raw/ammopart", Table("id\tgun_type\tupgr_dmg_total", "6\t1\t999", "8\t1\t12"));
        Resources.RegisterText("Raw/bodypart", Table("id\tgun_type\tupgr_dmg_total\tupgr_stability_total", "6\t1\t999\t999", "7\t1\t5\t6"));
        Resources.RegisterText("Raw/grippart", Table("id\tgun_type\tupgr_reload_time_total\tupgr_stability_total", "7\t1\t-0.3\t4"));
        // Id 12 is gun 2's barrel at level 6. Its total of 8 differs from its single step of 3, so
        // a sum taken from the wrong column shows up.
        Resources.RegisterText("Raw/barrelpart", Table("id\tgun_type\tupgr_dmg_total\tupgr_dmg", "6\t1\t999\t999", "12\t1\t8\t3"));
        Resources.RegisterText("Raw/magazinepart", Table("id\tgun_type\tupgr_magazine_size_total\tupgr_reload_time_total",
            "6\t1\t999\t999", "7\t1\t2\t-0.2"));
        // The mod's 10 is a percentage of the gun's table damage, 10 % of 100, whereas its 1 is
        // added to the stability as it stands.
        Resources.RegisterText("Raw/addons", Table("id\tmod\tquality_lvl\tupgr_dmg\tupgr_stability", "0\t1\t1\t10\t1"));
        // Loading comes last, because it turns the texts registered above into the tables the
        // tests look up.
        LoadGunTables();
    }

    [Fact]
    public void An_owned_gun_adds_its_parts_totals_and_its_mods_and_a_part_at_level_0_adds_nothing() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        SmallTables();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 2);
        var gun = PlayerData.GetOwnedWeaponData(Sniper, 2)!;
        gun.ammoUpgradeLvl.level = 2;
        gun.bodyUpgradeLvl.level = 1;
        gun.gripUpgradeLvl.level = 1;
        gun.magazineUpgradeLvl.level = 1;
        // The mod has to be in the backpack before it can go into a slot; fitting it takes it out
        // again, which the count of 0 below checks.
        PlayerData.AddAddon(0, 1);
        PlayerData.PutAddonInSlot(Sniper, 2, 0, 0);
        // The stats are read from the equipped gun, so the levels and the mod are set before
        // equipping. Scope and barrel stay at level 0 and must add nothing: zoom stays 4 and life
        // detection 3.
        PlayerData.EquipWeapon(Sniper, gun);
        var stats = PlayerData.equippedGun!;
        var s = stats.gunStats;
        // damage 100 + ammo 12 + body 5 + 10 % of the table's 100; stability 40 + 6 + 4 + 1; reload 2.0 - 0.3 - 0.2.
        (string stat, float actual, float expected)[] cases =
        [
            ("damage", s.damage, 127f), ("stability", s.stability, 51f), ("max zoom", s.maxZoom, 4f),
            ("magazine", s.magazineSize, 7f), ("reload", s.reloadTime, 1.5f), ("life detection", s.lifeDetectionTime, 3f),
        ];
        foreach (var (stat, actual, expected) in cases)
            Check(Math.Abs(actual - expected) < 1e-4f, $"{stat} is {actual}, expected {expected}");
        Check(stats.scopeID == 3 && stats.scopeSlot == 0, $"scope model {stats.scopeID} in slot {stats.scopeSlot}; an unupgraded scope shows level 1's model 3");
        Check(PlayerData.GetAllAddons().Count == 0, "the fitted mod is still in the backpack");

        // A gun equipped from bare numbers, without owned data, must fall back to the level-1
        // scope model in the same way.
        PlayerData.SetEquippedGun(2, 0, new AddonContentData(), 0, 0, 0, 0, 0, 0);
        Check(PlayerData.equippedGun!.scopeID == 3, $"a lent rifle with scope level 0 shows model {PlayerData.equippedGun.scopeID}");
    });

    [Fact]
    public void A_reset_gun_keeps_no_delivery_running_and_a_part_never_passes_level_6() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        SmallTables();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 2);
        var gun = PlayerData.GetOwnedWeaponData(Sniper, 2)!;
        // Starts two deliveries of 60 s, one for a part and one for the gun's level, as they are
        // kept in separate lists and a reset has to clear both.
        gun.StartImport(UpgradableParts.Ammo, 60);
        gun.StartLevelImport(60);
        Check(GameTimers.Instance.upgrades.Count == 1 && GameTimers.Instance.weaponLevels.Count == 1, "the deliveries did not start");
        gun.Reset();
        // The clock jumps past both ends, and the steps then give any timer left behind the chance
        // to deliver.
        host.Clock.Skip(TimeSpan.FromSeconds(120));
        host.Steps(60);
        Check(gun.ammoUpgradeLvl.level == 0 && gun.GetWeaponLevel() == 0, $"a delivery of the reset gun arrived: ammo {gun.ammoUpgradeLvl.level}, level {gun.GetWeaponLevel()}");
        Check(GameTimers.Instance.upgrades.Count == 0 && GameTimers.Instance.weaponLevels.Count == 0, "timers of the reset gun are left");

        gun.barrelUpgradeLvl.level = OwnedGunData.PartState.MaxLevel;
        // Upgrading at the ceiling must change nothing: the level stays 6, and the damage bonus
        // stays row 12's total of 8.
        gun.UpgradePart(UpgradableParts.Barrel);
        Check(gun.barrelUpgradeLvl.level == 6 && gun.GetOwnedGunDamage() == 8f, $"barrel at level {gun.barrelUpgradeLvl.level}, damage bonus {gun.GetOwnedGunDamage()}");
    });
}
