/*
 * Checks fitting, replacing and removing weapon mods, and how the tutorial locks the mod entries.
 * Every test first calls Rifle, which registers tiny tables, loads them, and leaves one owned and
 * equipped rifle with an empty backpack. Deals go through AddonSlotItem, and their outcome is read
 * back from the gun's slots, the backpack, the diamonds and the equipped gun's stats, all of it
 * kept in the static PlayerData. The tutorial test works on the static TutorialManager.step
 * instead.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class ModDealTests
{
    /// <summary>
    /// The profile methods take the weapon type as an int.
    /// </summary>
    const int Sniper = (int)WeaponType.SniperRifle;
    /// <summary>
    /// These are the ids of the three rows that Rifle writes to the addons table, so the two must
    /// be changed together.
    /// </summary>
    const int CommonDamage = 0, UncommonDamage = 1, Stability = 2;

    /// <summary>
    /// One rifle of damage 200 with three slots, owned at weapon level 2 and equipped. Damage mods of 10 % (out for
    /// 10 diamonds) and 20 %, and a stability mod of 10.
    /// </summary>
    static OwnedGunData Rifle()
    {
        // The shipped tables stay out, so the numbers expected below depend only on the rows
        // registered here.
        BootHost(shippedTables: false);
        Resources.RegisterText("Raw/guns", Table("gun_id\tgun_type\tslot_size\tdmg\tstability\tmax_zoom\tcs\treload_clip\tinfravision",
            "1\t1\t3\t200\t30\t4\t5\t2.0\t3"));
        // Each part table gets a single row with id 1 for gun type 1.
        foreach (var file in new[] { "scopepart", "ammopart", "bodypart", "grippart", "barrelpart", "magazinepart" })
            Resources.RegisterText("Raw/" + file, Table("id\tgun_type", "1\t1"));
        // An empty cell means the mod leaves that stat alone: the damage mods have no stability
        // value, and the stability mod no damage value.
        Resources.RegisterText("Raw/addons", Table("id\tmod\tquality_lvl\tcost_id2\tupgr_dmg\tupgr_stability",
            "0\t1\t1\t10\t10\t", "1\t1\t2\t20\t20\t", "2\t2\t1\t5\t\t10"));
        // Reads the texts registered above, so it has to follow them and come before the weapon is
        // bought.
        LoadGunTables();
        PlayerPrefsController.LoadPrefs();
        PlayerData.BuyWeapon(Sniper, 1);
        var gun = PlayerData.GetOwnedWeaponData(Sniper, 1)!;
        // The purchase leaves the rifle one level lower; the slot checks rely on level 2, at which
        // the third slot is still closed.
        gun.UpgradeWeaponLevel();
        PlayerData.EquipWeapon(Sniper, gun);
        return gun;
    }

    /// <summary>
    /// The ids in the backpack joined by spaces, and an empty string when it holds nothing.
    /// </summary>
    static string Backpack() => string.Join(" ", PlayerData.GetAllAddons().Select(a => a.id));

    [Fact]
    public void A_confirmed_fit_takes_one_copy_once_and_a_second_confirm_or_a_missing_copy_fits_nothing() => Isolated.Run(static () =>
    {
        var gun = Rifle();
        PlayerData.AddAddon(CommonDamage, 2);
        Check(AddonSlotItem.TryPutAddon(gun, 0, CommonDamage, AddonSlotData.Empty), "the first fit was refused");
        // The last argument is what the popup showed in the slot. It said empty, but the slot now
        // holds the mod, so the fit is refused although a copy is left.
        Check(!AddonSlotItem.TryPutAddon(gun, 0, CommonDamage, AddonSlotData.Empty), "a second confirm of the same fit went through");
        Check(Backpack() == "0", $"two confirms left the backpack with {Backpack()}, not one copy");
        // 200 plus 10 % is 220. The equipped gun is read, so the fit must have refreshed its stats
        // as well.
        Check(PlayerData.equippedGun!.gunStats.damage == 220f, $"a 10 % damage mod on 200 gives {PlayerData.equippedGun.gunStats.damage}");

        Check(!AddonSlotItem.TryPutAddon(gun, 1, Stability, AddonSlotData.Empty), "a mod the backpack lacks was fitted");
        // One copy of this mod is still in the backpack, so only the closed slot can be the reason
        // for the refusal.
        Check(!AddonSlotItem.TryPutAddon(gun, 2, CommonDamage, AddonSlotData.Empty), "a mod went into a slot the rifle has not reached");

        // A replacement destroys the old mod, and only while the slot still holds what the popup showed.
        PlayerData.AddAddon(UncommonDamage, 1);
        Check(AddonSlotItem.TryPutAddon(gun, 0, UncommonDamage, CommonDamage), "the replacement was refused");
        Check(!AddonSlotItem.TryPutAddon(gun, 0, CommonDamage, CommonDamage), "a second confirm of the replacement went through");
        // The 0 in the backpack is the copy left over from the first fit; the replaced mod is not
        // handed back.
        Check(gun.GetAddonSlot(0).GetAddonPlaced() == UncommonDamage && Backpack() == "0",
            $"after the replacement slot 0 holds {gun.GetAddonSlot(0).GetAddonPlaced()} and the backpack {Backpack()}");
        // 200 plus 20 % is 240; with the old 10 % still counted it would be higher.
        Check(PlayerData.equippedGun!.gunStats.damage == 240f, $"the replaced mod still counts: damage {PlayerData.equippedGun.gunStats.damage}");
    });

    [Fact]
    public void A_removal_spends_its_diamonds_once_returns_one_copy_and_never_overdraws() => Isolated.Run(static () =>
    {
        var gun = Rifle();
        var row = GameDataHolder.GetWeaponAddon(CommonDamage)!;
        // One copy serves all the cases: a removal returns it to the backpack, and the next round
        // fits it again.
        PlayerData.AddAddon(CommonDamage, 1);
        // The mod, out for 10: exactly enough, more than enough, and one short, which keeps it in.
        (int diamonds, bool removed, int left)[] cases = [(10, true, 0), (25, true, 15), (9, false, 9)];
        foreach (var (diamonds, removed, left) in cases)
        {
            AddonSlotItem.TryPutAddon(gun, 0, CommonDamage, AddonSlotData.Empty);
            PlayerData.SetDiamonds(diamonds, false);
            Check(AddonSlotItem.TryRemoveAddon(gun, 0, row) == removed, $"with {diamonds} diamonds the removal for 10 answered {!removed}");
            // With 25 diamonds, 15 are left after the first removal, enough for another, so it is
            // the empty slot that refuses. With 9 the mod is still in and the price still too
            // high.
            Check(!AddonSlotItem.TryRemoveAddon(gun, 0, row), $"with {diamonds} diamonds a second confirm of the removal went through");
            Check(PlayerData.diamonds == left, $"{PlayerData.diamonds} diamonds left of {diamonds}, expected {left}");
            Check(Backpack() == (removed ? "0" : "") && gun.GetAddonSlot(0).IsEmpty() == removed,
                $"with {diamonds} diamonds: backpack {Backpack()}, slot 0 holds {gun.GetAddonSlot(0).GetAddonPlaced()}");
        }
    });

    [Fact]
    public void A_saved_mod_number_that_the_table_lacks_counts_as_no_mod_and_stays_stored() => Isolated.Run(static () =>
    {
        var gun = Rifle();
        // Written straight into the slot, since a fit would need a copy in the backpack. The table
        // has only ids 0 to 2, so 99 finds no row.
        gun.addonSlots![0].AddonPlaced = 99;
        Check(!gun.IsInstalledAddon(AddonType.DamageMod, out _) && !gun.GetAddonSlot(0).IsQuality(Quality.Common), "an unknown mod counted as a kind or quality");
        Check(gun.SumWeaponAddons().dmgMod == 0f, "an unknown mod added to the stats");
        PlayerData.RemoveAddonFromSlot(Sniper, 1, 0);
        // Taking the mod out must neither clear the slot nor put an unknown id into the backpack,
        // so the saved number survives.
        Check(gun.GetAddonSlot(0).GetAddonPlaced() == 99 && Backpack() == "", $"taking out an unknown mod left {gun.GetAddonSlot(0).GetAddonPlaced()}, backpack {Backpack()}");
    });

    [Fact]
    public void During_the_tutorial_only_the_first_entry_opens_and_only_once_a_mod_is_given() => Isolated.Run(static () =>
    {
        // Only the loaded tables and the profile are needed here, so the returned gun is ignored.
        Rifle();
        (TutorialStep step, int order, bool shop, bool locked)[] cases =
        [
            (TutorialStep.WaitOrSkipImportTime, 0, false, true),
            (TutorialStep.WeaponAddonPopup, 0, false, false),
            (TutorialStep.UseMod, 1, false, true),
            (TutorialStep.UseMod, 0, true, true),
            (TutorialStep.MainTutorialFinished, 3, false, false),
            (TutorialStep.MainTutorialFinished, 0, true, false),
        ];
        // During the lesson an entry opens only if it is first in order, is not a shop item and
        // the step has reached the mod popup. Once the main tutorial is finished, order and shop
        // no longer matter.
        foreach (var (step, order, shop, locked) in cases)
        {
            TutorialManager.step = step;
            Check(AddonItem.IsTutorialLocked(order, shop) == locked, $"at {step} entry {order} (shop {shop}) is {(locked ? "open" : "locked")}");
            // The lesson lights and points at the open entry alone, never at one it keeps locked.
            var button = new SceneObject("ModButton");
            var light = button.Add(new TutorialMask { maskName = TutorialElementID.AddonItem });
            var place = button.Add(new TutorialPositioner { positionName = TutorialElementID.AddonItem });
            var entry = new SceneObject("mod").Add(new AddonItem { orderID = order, isShopItem = shop, tutorialMask = light });
            // The entry was handed only the mask, so it has to reach the positioner on the same
            // button by itself.
            entry.CheckTutorial();
            Check(light.Enabled != locked && place.Enabled != locked, $"at {step} entry {order} (shop {shop}) is {(locked ? "lit" : "dark")}");
        }

        TutorialManager.step = TutorialStep.UseMod;
        // The same call serves opening and cancelling: it moves UseMod on to UseModConfirm, and
        // UseModConfirm back to UseMod, so the current step decides the direction.
        AddonSlotItem.CheckTutorial();
        Check(TutorialManager.step == TutorialStep.UseModConfirm, "opening the use popup did not ask for the confirm");
        AddonSlotItem.CheckTutorial();
        Check(TutorialManager.step == TutorialStep.UseMod, "cancelling the use popup did not go back to the use");
    });
}
