/*
 * Plays box openings against a ledger kept by the scenario itself. Register takes the ledger,
 * expected, from the profile once the starting diamonds are set; from then on each payment, top-up
 * and shown card is booked into it by hand, and after each claim the profile must equal it. Crate
 * appends the same run of steps for one crate type, with TapThrough turning the cards and Count
 * booking them. The steps share the static fields and build on each other's balance, so their
 * order matters. At the end the game boots again and the same ledger is compared once more.
 */
using Farlane.Content.Screens.Crates;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The free box from the main pane and each of the four crates from the crate panel that the shop opens: cards
/// turned by mouse clicks or by the back key, an opening skipped, the claims, a crate refused for lack of diamonds.
/// Every card shown is counted into the profile exactly once, and all of it, with the free box's wait, is still
/// there after the game starts again.
/// </summary>
static class CratesScenario
{
    /// <summary>
    /// Has to cover the first three crates, yet leave too little for crate 3, whose refusal is
    /// checked before the top-up.
    /// </summary>
    const int StartDiamonds = 400;
    const int TopUp = 1000;

    /// <summary>
    /// What the profile should hold by now. It is compared as a whole, so one wrong count among the
    /// six fails the check.
    /// </summary>
    static Tally expected;
    /// <summary>
    /// Seconds left to the next free box, noted just before the restart.
    /// </summary>
    static double waitLeft;

    /// <summary>What the profile holds of what boxes give.</summary>
    record struct Tally(int Gold, int Diamonds, int Sniper, int Shotgun, int Rifle, int Mods)
    {
        /// <summary>
        /// Blueprints are asked for by weapon number: 1 for sniper, 2 for shotgun, 3 for rifle.
        /// Mods is the number of add-on entries, not a sum of their values.
        /// </summary>
        public static Tally Now() => new(PlayerData.gold, PlayerData.diamonds, PlayerData.GetOwnedBlueprints(1), PlayerData.GetOwnedBlueprints(2),
            PlayerData.GetOwnedBlueprints(3), PlayerData.GetAllAddons().Count);

        /// <summary>
        /// Gives a new tally and leaves this one as it was, so the caller must store the result. A
        /// soft card worth 50 on a tally with 100 gold gives 150 gold and the other five unchanged;
        /// a reward id not named here counts as mods.
        /// </summary>
        public Tally With(LootboxCard card) => card.rewardId switch
        {
            LootboxRng.idSoft => this with { Gold = Gold + card.cardValue },
            LootboxRng.idPremium => this with { Diamonds = Diamonds + card.cardValue },
            LootboxRng.idSniper => this with { Sniper = Sniper + card.cardValue },
            LootboxRng.idShotgun => this with { Shotgun = Shotgun + card.cardValue },
            LootboxRng.idRifle => this with { Rifle = Rifle + card.cardValue },
            _ => this with { Mods = Mods + card.cardValue },
        };
    }

    [Registers]
    static void Register()
    {
        var s = new Scenario("crates", "open the free box and every crate with mouse and keys, skip, claim; all still there after a restart")
            .Prepare("a returning player at tier 2 whose free box has come back", static () =>
            {
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":5,\"latestTier\":2,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                // An hour before the host's epoch, so the box's time has already come when the
                // game starts.
                Prefs.Store.SetString(FreeboxController.AddTimeKey, FreeboxController.WriteDate(WindowlessHost.Epoch.AddHours(-1)));
                Prefs.Store.Save();
            })
            .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, Menu.MenuScenarios.StartUpSeconds)
            .Step("close the special offer that greets a player of this tier", ShopScenario.CloseGreeting, 5f)
            .Prepare("the player holds a few diamonds", static () =>
            {
                PlayerData.SetDiamonds(StartDiamonds, true);
                // Taken after the diamonds are set; taken earlier, the ledger would miss them and
                // each later comparison would fail.
                expected = Tally.Now();
            })
            .Expect("the free box's button has its red dot", static () => FreeboxController.freeboxAvailable && FreeboxController.instance?.indicator?.ActiveSelf == true, Seen)
            .Click(MainPaneScreen.FreeBoxName)
            .Wait(0.5f)
            .Snap("free-box-panel")
            .Click(FreeboxPanelPopup.NextName)
            .Wait(0.3f)
            .Expect("browsing to tier 3 locks the open button", static () => FreeboxPanelController.instance?.openButton?.Interactable == false, Seen)
            .Snap("free-box-next-tier")
            .Click(FreeboxPanelPopup.PreviousName)
            .Wait(0.3f)
            .Click(FreeboxPanelPopup.OpenName)
            .WaitUntil("the free box opens", static () => LootboxWindow.instance?.Phase == "box", 3f, Seen)
            .Wait(1f)
            .Snap("free-box-opening")
            .Step("click through the cards", static () => TapThrough(keys: false), 60f, Seen)
            .Expect("the free box offers its video, greyed without one ready", static () =>
                BoxClaimPopup.instance?.videoObject?.ActiveSelf == true && BoxClaimPopup.instance.videoButton?.Interactable == false, Seen)
            .Snap("free-box-cards")
            .Step("count the cards shown", Count)
            .Click(BoxClaimPanelPopup.ClaimName)
            .WaitUntil("the claim closes the opening", Closed, 3f, Seen)
            .Expect("the free box gave what it showed, once, and waits again", static () => Tally.Now() == expected && !FreeboxController.freeboxAvailable
                && FreeboxController.instance?.indicator?.ActiveSelf == false, Seen)
            .Click(MainPaneScreen.FreeBoxName)
            .Wait(0.5f)
            .Expect("the panel's open button waits too", static () => FreeboxPanelController.instance?.openButton?.Interactable == false, Seen)
            .Snap("free-box-waiting")
            .Press(Key.Escape)
            .WaitUntil("the panel closes", static () => PopupManager.Instance.Count == 0, 3f, Seen);

        // Four crates cover the ways through an opening: clicks, the back key, a skip claimed by
        // click and, for crate 3 below, a skip claimed with the back key.
        Crate(s, 0, keys: false, skip: false);
        Crate(s, 1, keys: true, skip: false);
        Crate(s, 2, keys: false, skip: true);
        // Two popups must stand here, the crate's panel and the notice of the lack over it, which
        // is why Escape is pressed twice afterwards. The ledger is not touched, as nothing may be
        // paid.
        s.Step("the shop opens the legendary crate's panel", static () => OpenPanel(3))
            .Click(CratePanelPopup.OpenName)
            .Wait(0.3f)
            .Expect("short of diamonds: the lack is shown and nothing is paid", static () =>
                PopupManager.Instance.Count == 2 && PlayerData.diamonds == expected.Diamonds && LootboxPanelController.instance.IsAlive, Seen)
            .Snap("not-enough")
            .Press(Key.Escape)
            .Press(Key.Escape)
            .WaitUntil("both close", static () => PopupManager.Instance.Count == 0, 3f, Seen)
            .Prepare("the player buys diamonds in the shop", static () =>
            {
                PlayerData.AddDiamonds(TopUp, false, true);
                // The top-up comes from outside the boxes, so it is booked by hand, or crate 3's
                // payment check would be off by 1000.
                expected = expected with { Diamonds = expected.Diamonds + TopUp };
            });
        Crate(s, 3, keys: true, skip: true);

        s.Prepare("note the wait, and quit as the game does", static () =>
            {
                // The wait goes on running while the game boots, so the later check allows a
                // difference of up to the start-up limit plus five seconds instead of asking for
                // the same number.
                waitLeft = FreeboxController.GetSecondsToFreeBox();
                PlayerPrefsController.QuickSavePrefs();
                DistributedPrefs.Save();
                Prefs.Store.Save();
            })
            .Step("start the game again", ArmoryShots.BootToMenu, Menu.MenuScenarios.StartUpSeconds)
            .Expect("everything the boxes gave is still there", static () => Tally.Now() == expected, Seen)
            .Expect("and the free box still waits out its time", static () =>
                !FreeboxController.freeboxAvailable && Math.Abs(FreeboxController.GetSecondsToFreeBox() - waitLeft) < Menu.MenuScenarios.StartUpSeconds + 5, Seen);
        Scenarios.Register(s);
    }

    /// <summary>One crate bought with diamonds from its panel: turned by clicks or the back key, or skipped; then claimed.</summary>
    static void Crate(Scenario s, int type, bool keys, bool skip)
    {
        // The payment is checked before it is booked: with 400 in the ledger and a price of 100
        // the profile must hold 300, and a double click that paid twice would leave 200 and fail.
        // Booking it next keeps the ledger right for the cards to come. The price is read inside
        // the lambdas, so when the steps run and not at registration.
        s.Step($"the shop opens crate {type}'s panel", () => OpenPanel(type))
            .Wait(0.4f)
            .Snap($"crate-{type}-panel")
            .Step($"open crate {type}, clicking twice", () => DoubleClick(CratePanelPopup.OpenName))
            .WaitUntil("the crate opens", static () => LootboxWindow.instance?.Phase == "box", 3f, Seen)
            .Expect($"crate {type} was paid for once", () => PlayerData.diamonds == expected.Diamonds - GameDataHolderPrice(type), Seen)
            .Prepare("the payment", () => expected = expected with { Diamonds = expected.Diamonds - GameDataHolderPrice(type) });
        if (skip)
            s.Wait(2.5f)
                .Snap($"crate-{type}-fan")
                .Click(BoxClaimPanelPopup.SkipName)
                .Wait(0.3f);
        else
            s.Step(keys ? "turn the cards with the back key" : "click through the cards", () => TapThrough(keys), 60f, Seen);
        // Cards are counted once the opening has finished and before the claim closes it, so that
        // the displays still hold the whole set.
        s.Expect($"crate {type} shows every card and offers no video", static () => LootboxWindow.instance?.finished == true && BoxClaimPopup.instance?.videoObject?.ActiveSelf == false, Seen)
            .Snap($"crate-{type}-cards")
            .Step("count the cards shown", Count);
        // With skip set, keys decides nothing but this claim, since the skip itself is a click.
        if (keys) s.Press(Key.Escape);
        else s.Click(BoxClaimPanelPopup.ClaimName);
        s.WaitUntil("the claim closes the opening", Closed, 3f, Seen)
            .Expect($"crate {type} gave what it showed, once", static () => Tally.Now() == expected, Seen);
    }

    static int GameDataHolderPrice(int type) => Data.GameDataHolder.lootbox[type].lootboxPrice;

    static IEnumerator<object?> OpenPanel(int type)
    {
        MenuActions.instance!.OpenLootboxPanel(type);
        yield return null;
    }

    static IEnumerator<object?> DoubleClick(string name)
    {
        // Searches once a step until the button is on screen, with no limit of its own. Both
        // clicks then go to the spot found first, so the second still lands there if the button
        // has gone by then.
        VisibleElement? found;
        while ((found = VisibleElements.Find(name)) is null) yield return null;
        PlayerInput.Click(found.Value.Centre);
        yield return null;
        PlayerInput.Click(found.Value.Centre);
        yield return null;
    }

    /// <summary>Hurries the opening one tap at a time, each a third of a second apart, until every card is shown.</summary>
    static IEnumerator<object?> TapThrough(bool keys)
    {
        for (var taps = 0; LootboxWindow.instance?.finished != true; taps++)
        {
            // Reached after 121 tries of 20 steps, 2420 steps or about 40 seconds at sixty a
            // second. That is before the step's own 60 seconds run out, so the failure carries the
            // input and hit details. A missing window counts as not finished and ends here too.
            if (taps > 120) throw new ScenarioCheckException($"the opening did not end after 120 taps: {Seen()}, input {LootboxWindow.instance?.inputReceived}, hit {VisibleElements.Find(BoxClaimPanelPopup.NextName)?.Centre}");
            // Without the next button on screen no click is sent, but the try still counts towards
            // the limit.
            if (keys) PlayerInput.Press(Key.Escape);
            else if (VisibleElements.Find(BoxClaimPanelPopup.NextName) is { } view) PlayerInput.Click(view.Centre);
            for (var i = 0; i < 20; i++) yield return null;
        }
    }

    static IEnumerator<object?> Count()
    {
        // Books the cards from the displays, not from the profile, so that the comparison after
        // the claim has an independent side. Displays without a card are passed over.
        foreach (var face in LootboxWindow.instance!.dropDisplays)
            if (face.Card is { } card) expected = expected.With(card);
        yield break;
    }

    /// <summary>
    /// A missing window does not count as closed: the comparison with false fails on null, so the
    /// wait goes on.
    /// </summary>
    static bool Closed() => PopupManager.Instance.Count == 0 && LootboxWindow.instance?.window?.ActiveSelf == false;

    static string Seen() =>
        $"profile {Tally.Now()}, expected {expected}, popups {PopupManager.Instance.Count}, opening {LootboxWindow.instance?.Phase}, " +
        $"free box {(FreeboxController.freeboxAvailable ? "available" : $"in {FreeboxController.GetSecondsToFreeBox():F0} s")}, server time {PlayFabConnection.Instance.ServerTime:o}";
}
