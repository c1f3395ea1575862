/*
 * Plays the armory's mod popups through real clicks and keys, and checks after each move the
 * slots, the backpack, the diamonds and the popup on top. A counter file in the data folder picks
 * the part: BeginRun reads it into run before the game boots, PlayRun plays FitReplaceRemove or
 * ComeBack by it, and the last step writes it back one higher. The second part builds on the exact
 * profile the first one leaves, so both need the same folder and must run in order. Expect ends a
 * part by throwing, with Describe's account of the state added to the message.
 */
using System.Globalization;
using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

using static Farlane.Dev.ArmoryMoves;

namespace Farlane.Dev;

/// <summary>
/// The mod slots over two runs on one data folder (<c>./dev run mods --data-dir DIR</c>, twice). The first fits a
/// zoom mod with a double click, backs out of a use with Esc, fits a damage mod and replaces it with a better one
/// from another slot's tap, takes the zoom mod out for diamonds, fits it again and is refused its removal for want
/// of diamonds; the second finds it all as it was left and takes the damage mod out for exactly its price.
/// </summary>
static class ModsScenario
{
    /// <summary>
    /// Holds the count of finished runs as plain digits. It lies beside the saves, so a fresh data
    /// folder starts again at the first run.
    /// </summary>
    const string RunFile = "mods-scenario.run";
    const int Sniper = (int)WeaponType.SniperRifle;
    const int Ranger = 3;
    /// <summary>Legendary zoom (+3, out for 80 diamonds), rare damage (+8 %, 20), uncommon damage (+5 %, 10), common stability.</summary>
    const int Zoom = 14, RareDamage = 2, UncommonDamage = 1, Stability = 5;
    /// <summary>
    /// The amounts hang together: 100 - 80 leaves 20, too little to take the zoom mod out again,
    /// yet exactly the price of the damage mod in the second run, which ends at 0.
    /// </summary>
    const int ZoomOut = 80, DamageOut = 20, Diamonds = 100;
    const float BootSeconds = 40f;

    /// <summary>
    /// Zero in the first run and one in the second. BeginRun must set it before PlayRun chooses by
    /// it and before the closing step writes run + 1.
    /// </summary>
    static int run;

    /// <summary>
    /// The order matters at both ends: BeginRun puts the starting profile in the store before the
    /// boot, and the run is counted only once prefsDirty has cleared, so that the next run does not
    /// look for a profile still waiting to be written.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("mods", "run twice on one --data-dir: fit, replace and remove mods; come back and find them")
            .Prepare("read which run this is", BeginRun)
            .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, BootSeconds)
            .Step("play this run's part", PlayRun, timeoutSeconds: 120, seen: Describe)
            .WaitUntil("the profile is written", static () => !PlayerPrefsController.prefsDirty)
            .Prepare("note the run for the next one", () => File.WriteAllText(RunPath, (run + 1).ToString(CultureInfo.InvariantCulture))));

    static string RunPath => Path.Combine(Host.DataFolder, RunFile);

    /// <summary>
    /// With no counter file this is run 0, and the whole profile is replaced by one past the
    /// tutorial. In run 1 the saved profile is left alone, since it is what the second part checks.
    /// From 2 on it throws, as the 20 diamonds and the fitted damage mod are used up.
    /// </summary>
    static void BeginRun()
    {
        run = File.Exists(RunPath) ? int.Parse(File.ReadAllText(RunPath), CultureInfo.InvariantCulture) : 0;
        if (run >= 2) throw new ScenarioCheckException("the two runs on this folder are done; start again on a fresh one");
        if (run > 0) return;
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":6,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static IEnumerator<object?> PlayRun() => Flatten(run == 0 ? FitReplaceRemove() : ComeBack());

    static IEnumerator<object?> FitReplaceRemove()
    {
        // A returning player with the Ranger at weapon level 2 and four mods won from crates.
        PlayerData.BuyWeapon(Sniper, Ranger);
        // Gun looks the rifle up among the owned ones, so the purchase has to come first.
        Gun.UpgradeWeaponLevel();
        PlayerData.EquipWeapon(Sniper, Gun);
        // Added as 1, 5, 14, 2, which differs from the expected list 14, 2, 1, 5, so the check on
        // the backpack proves that it is sorted and not merely in order of arrival.
        foreach (var mod in new[] { UncommonDamage, Stability, Zoom, RareDamage }) PlayerData.AddAddon(mod, 1);
        PlayerData.SetDiamonds(Diamonds, true);
        yield return OpenArmory();

        yield return ClickSlot(0);
        Expect(AddonPopup.instance?.selectedSlot == 0, "a tap on the first slot did not open its mod popup");
        Expect(Backpack() == "14 2 1 5", $"the backpack lists {Backpack()}, not the best first");
        yield return ClickEntry(Zoom);
        Expect(PopupManager.Instance.GetTopPopup() is AddonUsePopup, "Fit on an empty slot did not ask before fitting");
        // The second click must do nothing more: one zoom mod leaves the backpack, and no other
        // mod moves.
        yield return DoubleClickConfirm();
        Expect(Slot(0) == Zoom && Backpack() == "2 1 5", $"a double click on the use: slot 0 holds {Slot(0)}, backpack {Backpack()}");
        ExpectShownStatsAreHunted();

        yield return ClickSlot(1);
        Expect(AddonPopup.instance?.selectedSlot == 1, "a tap on the second slot over the popup did not switch it");
        yield return ClickEntry(UncommonDamage);
        // Esc may close the use popup only. The mod popup stays on top of the stack, and the next
        // ClickEntry needs its list.
        PlayerInput.Press(Key.Escape);
        yield return Settle();
        Expect(PopupManager.Instance.GetTopPopup() is AddonPopup && Slot(1) == AddonSlotData.Empty, "Esc on the use popup did not back out of it alone");
        yield return ClickEntry(UncommonDamage);
        yield return ClickConfirm();
        Expect(Slot(1) == UncommonDamage, "the damage mod was not fitted");

        // The backpack holds 2 and 5 here. The replace takes 2 out and does not put 1 back, which
        // leaves 5 alone.
        yield return ClickEntry(RareDamage);
        Expect(PopupManager.Instance.GetTopPopup() is AddonReplacePopup, "a second damage mod did not ask to replace the first");
        yield return DoubleClickConfirm();
        Expect(Slot(1) == RareDamage && Backpack() == "5", $"the replace left slot 1 with {Slot(1)} and the backpack {Backpack()}; the old mod is destroyed");

        yield return ClickSlot(0);
        yield return ClickRemove();
        Expect(PopupManager.Instance.GetTopPopup() is AddonRemovePopup, "the remove button did not ask first");
        // One removal is charged and one mod returned: 100 - 80 = 20 diamonds, and 14 joins 5 in
        // the backpack. A second charge or a second popup left open would upset the checks here or
        // below.
        yield return DoubleClickConfirm();
        Expect(Slot(0) == AddonSlotData.Empty && PlayerData.diamonds == Diamonds - ZoomOut && Backpack() == "14 5",
            $"a double click on the removal: slot 0 holds {Slot(0)}, {PlayerData.diamonds} diamonds, backpack {Backpack()}");

        // Fitting costs no diamonds, so 20 are left when the removal for 80 is asked. The refusal
        // has to leave both the slot and the balance untouched.
        yield return ClickEntry(Zoom);
        yield return ClickConfirm();
        yield return ClickRemove();
        Expect(PopupManager.Instance.GetTopPopup() is NotEnoughResourcesPopup && Slot(0) == Zoom && PlayerData.diamonds == Diamonds - ZoomOut,
            "with 20 diamonds the removal for 80 was not refused with the diamond packs");
        // Two popups are open, the refusal over the mod popup, and each is closed in its own way
        // before the count must be 0.
        yield return ClickOn("close");
        yield return Settle();
        PlayerInput.Press(Key.Escape);
        yield return Settle();
        Expect(PopupManager.Instance.Count == 0, "Esc did not close the mod popup");
        Snapshots.Take("mods", "fitted");
        ExpectShownStatsAreHunted();
        ExpectModsInStats();
    }

    static IEnumerator<object?> ComeBack()
    {
        // Checked before the armory is opened or anything clicked, so these values come from the
        // saved profile and not from this run's moves.
        Expect(Slot(0) == Zoom && Slot(1) == RareDamage && Backpack() == "5" && PlayerData.diamonds == Diamonds - ZoomOut,
            $"after the restart: slots {Slot(0)} and {Slot(1)}, backpack {Backpack()}, {PlayerData.diamonds} diamonds");
        yield return OpenArmory();
        ExpectShownStatsAreHunted();
        ExpectModsInStats();
        yield return ClickSlot(1);
        yield return ClickRemove();
        // The edge of the price check: a balance equal to the price is enough.
        Expect(PopupManager.Instance.GetTopPopup() is AddonRemovePopup, "with exactly 20 diamonds the removal for 20 was refused");
        yield return ClickConfirm();
        Expect(Slot(1) == AddonSlotData.Empty && PlayerData.diamonds == Diamonds - ZoomOut - DamageOut && Backpack() == "2 5",
            $"the removal left slot 1 with {Slot(1)}, {PlayerData.diamonds} diamonds, backpack {Backpack()}");
        PlayerInput.Press(Key.Escape);
        yield return Settle();
        // ExpectModsInStats is left out here, because with the damage mod gone its 8 % would no
        // longer be found.
        ExpectShownStatsAreHunted();
    }

    /// <summary>
    /// Looked up afresh at each use. It relies on the rifle being owned, through the purchase in
    /// the first run or the saved profile in the second.
    /// </summary>
    static OwnedGunData Gun => PlayerData.GetOwnedWeaponData(Sniper, Ranger)!;
    static int Slot(int slot) => Gun.GetAddonSlot(slot).GetAddonPlaced();
    /// <summary>
    /// Ids in the order GetAllAddons gives them, parted by blanks, so one string comparison checks
    /// both content and order.
    /// </summary>
    static string Backpack() => string.Join(" ", PlayerData.GetAllAddons().Select(a => a.id));

    /// <summary>The rifle the hunt gets carries the zoom mod's +3 and the rare damage mod's +8 % of its table damage, on top of its parts.</summary>
    static void ExpectModsInStats()
    {
        // The bare stats use the same upgrade levels with an empty set of mods, so the difference
        // is the mods' share alone. The 8 % is taken of the table's damage, not the upgraded one:
        // a table damage of 100 must add 8. Stability has to match exactly, since the stability
        // mod stays in the backpack.
        var row = Farlane.Data.GameDataHolder.GetGun(Sniper, Ranger)!;
        var hunted = PlayerData.equippedGun!.gunStats;
        var bare = BaseGunStats.CalculateGunStats(row, new AddonContentData(), Gun.GetOwnedGunDamage(), Gun.GetOwnedStability(),
            Gun.GetOwnedMaxScope(), Gun.GetOwnedClipSize(), Gun.GetOwnedReloadTime(), Gun.GetOwnedLifeDetection());
        Expect(MathF.Abs(hunted.maxZoom - bare.maxZoom - 3f) < 1e-3f && MathF.Abs(hunted.damage - bare.damage - row.damage * 0.08f) < 1e-2f
            && hunted.stability == bare.stability,
            $"the hunt gets {hunted}; without mods the rifle has {bare}");
    }

    static IEnumerator<object?> ClickSlot(int slot) => ClickButton(Armory.GetAddonSlot(slot)?.button, $"slot {slot}");

    static IEnumerator<object?> ClickEntry(int mod)
    {
        // Entries that are not active are passed over even if their number matches. Without a
        // match the button is null, and ClickButton gets the description to name what was wanted.
        var entry = AddonPopup.instance?.addonsList?.elements.Find(e => e.SceneObject.ActiveSelf && e.AddonNumber == mod);
        return ClickButton(entry?.button, $"the backpack's mod {mod}");
    }

    static IEnumerator<object?> ClickRemove() => ClickButton(AddonPopup.instance?.currentPopupAddonItem?.button, "the slot's remove button");

    static void Expect(bool condition, string what)
    {
        if (!condition) throw new ScenarioCheckException(what + "; seen: " + Describe());
    }

    /// <summary>
    /// Also called while the game is still starting, when there is no profile to read, hence the
    /// first test. The run is shown counted from one.
    /// </summary>
    static string Describe() => PlayerPrefsController.prefsContainer is null
        ? "no profile yet"
        : $"run {run + 1}, {PlayerData.diamonds} diamonds, backpack {Backpack()}, popups {PopupManager.Instance.Count} (top {PopupManager.Instance.GetTopPopup()?.GetType().Name})";
}
