/*
 * Checks the mod slots beside a rifle in the armory and what a tap on them opens.
 * ArmoryOnFourSlots prepares a rifle with four slots at weapon level 2 and shows it; Look then
 * turns each slot's picture into a word, so the test can compare the whole row as text. The taps
 * come after the level-up entry is selected, and popups are cleared between the open slot's case
 * and the locked one's.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Content.Screens;

public class MenuModsTests
{
    const int Sniper = (int)WeaponType.SniperRifle;

    /// <summary>The first rifle of the shipped table with four slots, owned at weapon level 2 and in view in the armory.</summary>
    static (WeaponUpgradesPane Pane, OwnedGunData Gun) ArmoryOnFourSlots()
    {
        var menu = MenuArmoryTests.EnterMenu();
        // Goes through the rifles by their order in the table, and First throws if none has four
        // slots. Order and ID are separate numbers: buying uses gunID, while SelectWeapon below
        // takes gunOrder.
        var gun = Enumerable.Range(0, GameDataHolder.GetWeaponCount(Sniper)).Select(o => GameDataHolder.GetGunByOrder(Sniper, o)!).First(g => g.maxAddonSlots == 4);
        PlayerData.BuyWeapon(Sniper, gun.gunID);
        var owned = PlayerData.GetOwnedWeaponData(Sniper, gun.gunID)!;
        // One upgrade takes the newly bought rifle to level 2, on which the expected rows depend.
        owned.UpgradeWeaponLevel();
        menu.ShowWeaponUpgrades();
        Headless.Steps(30);
        var pane = WeaponUpgradesPane.instance!;
        pane.SelectWeapon(gun.gunOrder);
        Headless.Steps(5);
        return (pane, owned);
    }

    /// <summary>
    /// Names a slot's state by the sprite it shows; a sprite that is none of the three signs counts
    /// as a mod. The locked name also carries the number written on the lock.
    /// </summary>
    static string Look(AddonSlotItem slot)
    {
        var sign = slot.addonImage!.addonImage!.image!.Sprite;
        var name = sign == slot.addonSprites.GetSprite(AddonSlotItem.LOCKED) ? "locked " + slot.lockLevel!.GetText()
            : sign == slot.addonSprites.GetSprite(AddonSlotItem.UNLOCK_PLUS) ? "next"
            : sign == slot.addonSprites.GetSprite(AddonSlotItem.EMPTY_PLUS) ? "empty" : "mod";
        // The lock object must be active exactly when the sprite says locked. A mismatch lengthens
        // the name, so the row comparison fails and shows which slot is wrong.
        return slot.lockObject!.ActiveSelf == name.StartsWith("locked", StringComparison.Ordinal) ? name : name + " (lock shown wrongly)";
    }

    [Fact]
    public void At_weapon_level_2_of_4_two_slots_are_open_and_the_third_shows_as_next_only_beside_the_level_up() => Isolated.Run(static () =>
    {
        var (pane, gun) = ArmoryOnFourSlots();
        string Row() => string.Join(", ", Enumerable.Range(0, 4).Select(i => Look(pane.GetAddonSlot(i)!)));
        Check(pane.addonList!.SlotCount == 4 && pane.GetAddonSlot(4) is null, $"the row shows {pane.addonList.SlotCount} slots for a rifle of 4");
        Check(Row() == "empty, empty, locked 2, locked 3", $"whole rifle in view: {Row()}");
        // Selecting the level-up may change only the first locked slot, at index 2, to "next";
        // index 3 stays locked.
        pane.SelectPartUpgrade(UpgradesList.WeaponLevelEntry);
        Headless.Steps(2);
        Check(Row() == "empty, empty, next, locked 3", $"level-up in view: {Row()}");

        // A tap on an open slot opens its popup; the backpack ends with the way to the crate shop, also when empty.
        pane.SelectAddonSlot(1);
        Headless.Steps(2);
        var popup = AddonPopup.instance;
        Check(popup is not null && popup.selectedSlot == 1, "a tap on slot 1 opened no mod popup for it");
        var list = popup!.addonsList!;
        Check(list.shopItem is { isShopItem: true } shop && shop.SceneObject.ActiveSelf && list.elements.All(e => !e.SceneObject.ActiveSelf),
            "an empty backpack does not end with the crate shop's entry alone");
        PlayerData.AddAddon(3, 1);
        popup.Refresh(isEmpty: true);
        Headless.Steps(2);
        // Leaves out hidden entries and those already marked for destruction but still among the
        // children. What remains should be one mod and, after it, the shop entry.
        var active = list.contentHolder!.Transform.Children.Where(c => c.SceneObject.ActiveSelf && !c.SceneObject.IsDestroying).ToList();
        Check(active.Count == 2 && active[^1].SceneObject == list.shopItem!.SceneObject, "the crate shop's entry is not the last of the backpack");

        // A tap on a locked slot leads to the level-up, not to a mod popup.
        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(2);
        pane.SelectAddonSlot(3);
        Headless.Steps(2);
        Check(AddonPopup.instance is null, "a locked slot opened a mod popup");
        // Confirms that the taps, above all the one leading to the level-up, did not themselves
        // raise the level.
        Check(gun.GetWeaponLevel() == 2, "the test's rifle changed level");
    });

    static void Check(bool condition, string what) => Assert.True(condition, what);
}
