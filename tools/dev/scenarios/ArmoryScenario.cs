/*
 * Drives the real armory through clicks and drags and compares the profile, the popups and the
 * panes with what each move should cause. Register lays out the steps: BeginRun reads which run
 * this is, the game boots, PlayRun plays that run's moves, and the run is counted in the data
 * folder once the profile is written. The moves are nested iterators that Flatten from ArmoryMoves
 * turns into single logic steps. Checks go through Expect, which throws with a summary of the
 * state. The static run field must be set before PlayRun or Describe is called, and the second run
 * relies on the rifle and the order that the first left in the profile.
 */
using System.Globalization;
using System.Numerics;
using Farlane.Content.Screens.Armory;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

using static Farlane.Dev.ArmoryMoves;

namespace Farlane.Dev;

/// <summary>
/// The armory over two runs on one data folder (<c>./dev run armory --data-dir DIR</c>, twice). The first buys a
/// rifle (after a refusal for want of gold, and with a double click on the confirmation), equips, upgrades a part and
/// orders the next level of it; the second comes back after the delivery, orders a part and skips its delivery, and
/// levels the rifle up, skipping that wait too. The stats on screen are checked against those the next hunt plays.
/// </summary>
static class ArmoryScenario
{
    /// <summary>
    /// Holds the number of finished runs as plain text: absent before the first, 1 after it, 2 when
    /// the folder is used up.
    /// </summary>
    const string RunFile = "armory-scenario.run";
    const int Sniper = (int)WeaponType.SniperRifle;
    const int FarmRifle = 2, Ranger = 3;
    const string FarmName = "Farmhand .22", RangerName = "Ranger .243";
    /// <summary>The Ranger costs 2 500 gold; its first part levels 200 gold or 3 diamonds, the second 300 gold after 120 s.</summary>
    const int Price = 2500, FirstLevel = 200, SecondLevel = 300, SecondLevelDiamonds = 4, SkipMost = 5, LevelSkipMost = 20;
    /// <summary>
    /// The level-up has to use up all ten, since the check after it expects a balance of zero.
    /// </summary>
    const int Blueprints = 10;
    /// <summary>
    /// Must stay above the 120 s delivery of a second part level, or the scope ordered in the first
    /// run would not have arrived in the second.
    /// </summary>
    const int AwaySeconds = 200;
    const float BootSeconds = 40f;

    static int run;
    /// <summary>
    /// Balances noted just before a skip is clicked, so that the check after it measures that skip
    /// alone.
    /// </summary>
    static int goldBefore, diamondsBefore;

    /// <summary>
    /// The wait for the written profile comes before the run is noted. The other way round, the
    /// counter could say 1 while the folder lacks the purchase that the second run builds on.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("armory", "run twice on one --data-dir: buy, equip, upgrade and order; come back, skip, level up")
            .Prepare("read which run this is; the second comes back later", BeginRun)
            .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, BootSeconds)
            .Step("play this run's part", PlayRun, timeoutSeconds: 120, seen: Describe)
            .WaitUntil("the profile is written", static () => !PlayerPrefsController.prefsDirty)
            .Prepare("note the run for the next one", () => File.WriteAllText(RunPath, (run + 1).ToString(CultureInfo.InvariantCulture))));

    /// <summary>
    /// Lies beside the profile in the data folder, so a fresh folder starts both over together.
    /// </summary>
    static string RunPath => Path.Combine(Host.DataFolder, RunFile);

    /// <summary>
    /// Has to run before the boot step: the first run seeds the store that the game loads, and the
    /// second moves the clock on so that the delivery is due by then. The cast needs the host to
    /// run on a SteppedClock.
    /// </summary>
    static void BeginRun()
    {
        run = File.Exists(RunPath) ? int.Parse(File.ReadAllText(RunPath), CultureInfo.InvariantCulture) : 0;
        if (run >= 2) throw new ScenarioCheckException("the two runs on this folder are done; start again on a fresh one");
        if (run == 0)
        {
            // A minimal profile past the main tutorial, so that start-up leads to the menu and not
            // into the first mission.
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":3,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
        }
        else ((SteppedClock)Host.Clock).Skip(TimeSpan.FromSeconds(AwaySeconds));
    }

    static IEnumerator<object?> PlayRun() => Flatten(run == 0 ? BuyAndOrder() : ComeBackAndLevelUp());

    /// <summary>
    /// The gold is set so that each check is exact: 2499 is refused, 3000 less 2500 for the Ranger
    /// leaves 500, the first scope level leaves 300 and the second leaves 0.
    /// </summary>
    static IEnumerator<object?> BuyAndOrder()
    {
        // A returning player with the farm rifle and a little gold.
        PlayerData.BuyWeapon(Sniper, FarmRifle);
        PlayerData.EquipWeapon(Sniper, Owned(FarmRifle));
        PlayerData.SetGold(Price - 1, true);
        PlayerData.SetDiamonds(0, true);
        yield return OpenArmory();

        yield return ClickOn(RangerName);
        Expect(Armory.CurrentGunData?.gunID == Ranger, "the Ranger is not in view");
        yield return ClickOn(ArmoryActionPanel.GoldButton);
        // A popup alone proves little, so the gold must be untouched and the rifle still not owned
        // as well.
        Expect(PopupManager.Instance.GetTopPopup() is not null && PlayerData.gold == Price - 1 && !Owned(Ranger).IsOwned(),
            "one gold short, the buy button did not stop at the shortage popup");
        Expect(PopupManager.Instance.GetTopPopup() is NotEnoughResourcesPopup, "the shortage popup offers no gold packs");
        yield return ClickOn("close");

        PlayerData.SetGold(Price + FirstLevel + SecondLevel, true);
        yield return ClickOn(ArmoryActionPanel.GoldButton);
        yield return DoubleClickConfirm();
        Expect(Owned(Ranger).IsOwned() && PlayerData.gold == FirstLevel + SecondLevel, $"a double click on the purchase spent {Price + FirstLevel + SecondLevel - PlayerData.gold} gold");
        Expect(PlayerData.GetEquipedWeapon(Sniper) == Ranger, "the better rifle just bought was not equipped");

        // Buying already equipped the Ranger, so the farm rifle goes first; otherwise equipping
        // the Ranger would change nothing that could be checked.
        yield return ClickOn(FarmName);
        yield return ClickOn(ArmoryActionPanel.EquipButton);
        Expect(PlayerData.GetEquipedWeapon(Sniper) == FarmRifle, "equipping the farm rifle again did not take");
        yield return ClickOn(RangerName);
        yield return ClickOn(ArmoryActionPanel.EquipButton);
        Expect(PlayerData.GetEquipedWeapon(Sniper) == Ranger, "equipping the Ranger did not take");

        yield return ClickOn("Scope");
        // Two settles give the camera 60 steps to travel before its position is compared to within
        // 0.01.
        yield return Settle();
        yield return Settle();
        var showcase = Armory.gunSelecionCameraController!;
        // Rotators are indexed by the gun's order in the showcase, not by its ID.
        var scopeCamera = showcase.rotators[Armory.CurrentGunData!.gunOrder].SceneObject.Require<GunSelectionRotation>().upgradePositions[(int)UpgradableParts.Scope];
        Expect(Vector3.Distance(showcase.camView!.Position, scopeCamera.Position) < 0.01f, $"the camera stands at {showcase.camView!.Position}, not at the scope's {scopeCamera.Position}");
        yield return ClickOn(ArmoryActionPanel.GoldButton);
        yield return DoubleClickConfirm();
        // With 300 gold still left after one upgrade, a second charge from the double click would
        // show in this balance.
        Expect(Owned(Ranger).scopeUpgradeLvl.level == 1 && PlayerData.gold == SecondLevel, $"scope {Owned(Ranger).scopeUpgradeLvl.level}, {PlayerData.gold} gold after one upgrade");

        yield return ClickOn(ArmoryActionPanel.GoldButton);
        yield return ClickConfirm();
        // The gold goes when the order is placed, while the level waits for the delivery.
        Expect(Owned(Ranger).scopeUpgradeLvl.importState == ImportState.Importing && PlayerData.gold == 0, "the second scope level was not ordered");
        Snapshots.Take("armory", "ordered");
        ExpectShownStatsAreHunted();
        yield return ClickOn("Scope");
        Expect(Armory.weaponActionWindow!.CurrentAction == WeaponActionWindow.PaneAction.Equip, "picking the scope again did not go back to the whole rifle");
        yield return Settle();
        yield return ScrollAndTurn();
    }

    static IEnumerator<object?> ComeBackAndLevelUp()
    {
        // Checked before any click, so only the saved order and the skipped time can have brought
        // the scope to level 2.
        Expect(Owned(Ranger).scopeUpgradeLvl.level == 2 && Owned(Ranger).scopeUpgradeLvl.importState == ImportState.NoImport,
            $"the scope ordered before leaving is at {Owned(Ranger).scopeUpgradeLvl.level}, {Owned(Ranger).scopeUpgradeLvl.importState}");
        PlayerData.SetGold(SecondLevel, true);
        // Comes to 2 + 4 + 5 + 20 = 31 diamonds. The last 20 must survive the ammo upgrade and its
        // skip, because skipping the level-up takes them.
        PlayerData.SetDiamonds(FirstLevel / 100 + SecondLevelDiamonds + SkipMost + LevelSkipMost, true);
        PlayerData.AddBlueprints(Sniper, Blueprints);
        yield return OpenArmory();
        ExpectShownStatsAreHunted();

        yield return ClickOn("Ammo");
        yield return ClickOn(ArmoryActionPanel.DiamondButton);
        yield return ClickConfirm();
        Expect(Owned(Ranger).ammoUpgradeLvl.level == 1, "the ammo was not upgraded with diamonds");
        yield return ClickOn(ArmoryActionPanel.GoldButton);
        yield return ClickConfirm();
        Expect(Owned(Ranger).ammoUpgradeLvl.importState == ImportState.Importing, "the second ammo level was not ordered");
        // Read after the order is paid, so the skip must leave the gold as it is and take exactly
        // 5 diamonds, double click or not.
        goldBefore = PlayerData.gold;
        diamondsBefore = PlayerData.diamonds;
        yield return ClickOn(ArmoryActionPanel.DiamondButton);
        yield return DoubleClickConfirm();
        Expect(Owned(Ranger).ammoUpgradeLvl.level == 2 && diamondsBefore - PlayerData.diamonds == SkipMost && PlayerData.gold == goldBefore,
            $"skipping spent {diamondsBefore - PlayerData.diamonds} diamonds for ammo {Owned(Ranger).ammoUpgradeLvl.level}; 120 s cost at most {SkipMost}");

        yield return ClickOn("Weapon");
        yield return ClickOn(ArmoryActionPanel.LevelUpButton);
        yield return ClickConfirm();
        Expect(Owned(Ranger).levelImportState == ImportState.Importing && PlayerData.GetOwnedBlueprints(Sniper) == 0, "the level-up did not start for its blueprints");
        diamondsBefore = PlayerData.diamonds;
        // While the level-up is under way, the same button offers to skip the wait.
        yield return ClickOn(ArmoryActionPanel.LevelUpButton);
        yield return DoubleClickConfirm();
        // Gives the new level up to 60 steps to arrive; running out is not an error here, as the
        // check below decides.
        for (var i = 0; i < 60 && Owned(Ranger).GetWeaponLevel() < 2; i++) yield return null;
        Expect(Owned(Ranger).GetWeaponLevel() == 2 && diamondsBefore - PlayerData.diamonds == LevelSkipMost,
            $"weapon level {Owned(Ranger).GetWeaponLevel()} after skipping for {diamondsBefore - PlayerData.diamonds} diamonds");
        Snapshots.Take("armory", "levelled");
        ExpectShownStatsAreHunted();

        // Out of blueprints, the next level points the way to the crates that hold them.
        yield return ClickOn(ArmoryActionPanel.LevelUpButton);
        Expect(PopupManager.Instance.GetTopPopup() is not null && Owned(Ranger).GetWeaponLevel() == 2, "with no blueprints the level-up said nothing");
        yield return ClickConfirm();
        for (var i = 0; i < 60 && !ShopShown(); i++) yield return null;
        Expect(ShopShown() && ShopPane.currentVisible == ShopItemTypes.Crates
            && PopupManager.Instance.GetTopPopup() is null, "the blueprint shortage did not lead to the shop's crates");
    }

    /// <summary>
    /// Only the pane on top of the stack counts, and without a menu the answer is false.
    /// </summary>
    static bool ShopShown() => MenuControl.instance?.paneStack.Peek() is ShopPane shop && shop.IsVisible();

    /// <summary>The rifle list follows the wheel and a drag, and a drag across the room flicks the rifle round.</summary>
    static IEnumerator<object?> ScrollAndTurn()
    {
        var list = Armory.weaponList!.contentHolder!;
        var top = list.AnchoredPosition.Y;
        var overList = new Vector2(240f, 540f);
        // The wheel events below carry no position, so the pointer has to be over the list first.
        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: overList));
        yield return null;
        for (var i = 0; i < 3; i++)
        {
            Controls.Queue(new InputEvent(InputEventKind.Wheel, Delta: new Vector2(0f, -1f)));
            yield return null;
        }
        yield return Settle();
        Expect(list.AnchoredPosition.Y > top + 1f, $"the wheel left the list at {list.AnchoredPosition.Y} from {top}");
        // A new baseline, so that the drag is judged apart from the wheel.
        var wheeled = list.AnchoredPosition.Y;
        yield return DragFrom(new Vector2(240f, 300f), new Vector2(240f, 700f));
        yield return Settle();
        Expect(list.AnchoredPosition.Y > wheeled + 1f, $"dragging the list up left it at {list.AnchoredPosition.Y} from {wheeled}");

        var turntable = Armory.gunSelecionCameraController!.rotators[Armory.CurrentGunData!.gunOrder];
        var pivot = turntable.Parent!;
        var before = pivot.EulerAngles.Y;
        yield return DragFrom(new Vector2(1000f, 560f), new Vector2(700f, 560f));
        // The smallest angle between the two headings, whichever way it turned: from 350 to 20
        // degrees gives -330 + 180 = -150, wrapped to 210, less 180 is 30.
        var turned = MathF.Abs(Angles.Wrap360(pivot.EulerAngles.Y - before + 180f) - 180f);
        Expect(turned > 15f, $"a drag across the room turned the rifle by {turned} degrees");
    }

    /// <summary>
    /// Spreads the drag over 12 moves, one a step, with a step after the press and one after the
    /// release. From x 1000 to 700, each move carries a delta of -25.
    /// </summary>
    static IEnumerator<object?> DragFrom(Vector2 from, Vector2 to)
    {
        const int Moves = 12;
        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: from));
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left, Position: from));
        yield return null;
        for (var i = 1; i <= Moves; i++)
        {
            // The float cast matters: whole-number division would keep the pointer at the start
            // until the last move.
            var at = Vector2.Lerp(from, to, i / (float)Moves);
            Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: at, Delta: (to - from) / Moves));
            yield return null;
        }
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left, Position: to));
        yield return null;
    }

    /// <summary>
    /// Also asked for a rifle not bought yet, where IsOwned tells the difference. It is looked up
    /// anew at each check, so no stale entry is compared.
    /// </summary>
    static OwnedGunData Owned(int gunID) => PlayerData.GetOwnedWeaponData(Sniper, gunID)!;

    /// <summary>
    /// The caller builds its message even when the check passes, so everything interpolated there
    /// must be readable at that moment; Describe runs only on failure.
    /// </summary>
    static void Expect(bool condition, string what)
    {
        if (!condition) throw new ScenarioCheckException(what + "; seen: " + Describe());
    }

    /// <summary>
    /// Can be asked before the profile is loaded, when the player data has nothing to read, hence
    /// the guard. Runs are shown counting from 1.
    /// </summary>
    static string Describe() => PlayerPrefsController.prefsContainer is null
        ? "no profile yet"
        : $"run {run + 1}, {PlayerData.gold} gold, {PlayerData.diamonds} diamonds, {PlayerData.GetOwnedBlueprints(Sniper)} blueprints, " +
          $"equipped {PlayerData.GetEquipedWeapon(Sniper)}, popups {PopupManager.Instance.Count}";
}

