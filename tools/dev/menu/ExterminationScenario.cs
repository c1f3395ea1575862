/*
 * Drives the menu and two wave hunts by clicks and keys against an in-process backend, injecting a
 * fault ahead of each call that is meant to fail. The chain in Register runs in order and each
 * step relies on the state the earlier ones left: the account, the name, the badges, the board and
 * the skipped week. Static fields carry the results across steps: Note stores the purse,
 * HuntTheWaves stores what the hunt yielded, and the expectations compare both with the game and
 * the board. The longer actions are iterators that yield between inputs so the game can advance,
 * and Seen describes the state when a check fails.
 */
using System.Globalization;
using Farlane.Content.Mission;
using Farlane.Content.Screens.Crates;
using Farlane.Content.Screens.Extermination;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.PlayFabPhotonPlugin;
using static Farlane.Dev.Menu.MenuScenarios;

namespace Farlane.Dev.Menu;

/// <summary>
/// A season against the embedded backend. The first login is lost on the way, so the pane's own login makes the
/// account and the player comes back to it; the player names themselves, hunts the harbour's waves, is paid the
/// badges and a milestone, and is on the board. A second hunt whose score cannot be sent forfeits its badges; a
/// board that cannot load shows its notice. A week later the season's prize waits: its first claim is lost and
/// keeps it, the second pays it once, and the pane does not offer it again.
/// </summary>
static class ExterminationScenario
{
    /// <summary>
    /// Compared exactly, first with the field's content and then with the account's name, so it has
    /// to pass through the dialog unaltered.
    /// </summary>
    const string Name = "Rexford";
    /// <summary>
    /// Limit for the whole HuntTheWaves step: loading, the shooting time, any duels, the pause and
    /// the wait for the post-game. It must stay well above ShootingSeconds, or the step runs out
    /// before the hunt can be ended.
    /// </summary>
    const float HuntSeconds = 300f;
    /// <summary>
    /// Limit for the way from the post-game to the map, and also for the lost score's error to
    /// appear after the second hunt.
    /// </summary>
    const float PostGameSeconds = 60f;
    /// <summary>
    /// Limit for waits that depend on a backend reply, whether it succeeds or is made to fail.
    /// </summary>
    const float AnswerSeconds = 5f;
    /// <summary>Game time the hunter spends on the waves before ending the hunt from the pause.</summary>
    const float ShootingSeconds = 100f;

    /// <summary>
    /// The purse at the last Note, in the order Purse returns it. Comparing the two tuples checks
    /// all four amounts at once.
    /// </summary>
    static (int Gold, int Diamonds, int Badges, int Legendary) before;
    /// <summary>
    /// The hunt's description taken while it was still on; the expectations that print it run after
    /// the hunt has ended, when a new description would show the post-game instead.
    /// </summary>
    static string huntSeen = "";
    /// <summary>
    /// HuntTheWaves overwrites the first three on every run. The last one keeps the first hunt's
    /// badges through the second hunt, whose badges are forfeited and must not be counted into the
    /// season.
    /// </summary>
    static int waveEnemies, kills, collected, seasonCollected;

    /// <summary>
    /// Usable only once the first Prepare has set the backend; Seen can be called without one, so
    /// it reads BackendClient.Server itself.
    /// </summary>
    static LocalBackend Server => BackendClient.Server!;
    /// <summary>
    /// Null while there is no pane. The waits match it with a pattern or a null-conditional access,
    /// so a missing pane counts as not yet loaded instead of throwing.
    /// </summary>
    static ExterminationLeaderboardWindow? Board => ExterminationStagePane.instance?.leaderboard;

    /// <summary>
    /// Conditions and descriptions are passed as delegates, so they read the static fields when
    /// their step runs and not at registration. Inserting a hunt or a Note in the chain therefore
    /// changes what all later comparisons refer to.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(Enter(new Scenario("extermination", "against the embedded backend: an account, a name, a hunt in waves paid in badges and a milestone, the board; a lost score and a lost board; a week later the prize, lost once and then claimed once")
            .Prepare("the embedded backend, as --backend local asks, whose first login is lost", static () =>
            {
                BackendStart.UseLocal();
                // A fresh backend takes the place of the one just set up, so the account counts
                // below start from zero.
                BackendClient.Server = new LocalBackend(PlayFabConnection.DefaultAppID);
                // Has to follow the assignment above, because Server reads the current backend and
                // the fault would otherwise go to the replaced one. Later logins are expected to
                // succeed with nothing lifting the fault, so the chain relies on it hitting a
                // single call.
                Server.Inject(BackendCalls.Login, BackendFault.Fail);
            }))
            .Prepare("a player some way into the harbour, with a full bar of extermination energy", static () =>
            {
                // Shares its story progress with the offline scenario, so both start from the same
                // point on the map.
                PlayerData.GetTierProgress(1).tierStoryMissionNo = ExterminationOfflineScenario.StoryDone;
                // Filled only here, although the chain hunts twice.
                PlayerData.exterminationEnergy = Global.maximumExterminationEnergy;
            })
            .Expect("the lost login made no account", static () => Server.AccountCount == 0 && !PlayFabConnection.Instance.IsLogged(), Seen)
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows", static () => Top() == PaneType.Stage && InputFree(), 5f, Describe)
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the pane's login finds no account and says so, while one is made", ErrorShown, AnswerSeconds, Seen)
            .Click("Continue")
            .WaitUntil("back on the map, with one account, logged in and named", static () => Top() == PaneType.Stage && InputFree()
                && Server.AccountCount == 1 && PlayFabConnection.Instance.IsLogged() && PlayFabConnection.GetPlayerName().StartsWith(PlayFabConnection.RandomNamePrefix, StringComparison.Ordinal), AnswerSeconds, Seen)
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the board asks for a name first", static () => PopupManager.Instance.GetTopPopup() is SetLeaderboardNamePopup, AnswerSeconds, Seen)
            .Wait(0.5f)
            .Snap("name")
            .Step("click into the name field", ClickField)
            .Step("clear the suggested name", ClearField)
            .Expect("the field is empty", static () => (PopupManager.Instance.GetTopPopup() as SetLeaderboardNamePopup)?.GetName() == "",
                static () => $"the field holds \"{(PopupManager.Instance.GetTopPopup() as SetLeaderboardNamePopup)?.GetName()}\", caret {(PopupManager.Instance.GetTopPopup() as SetLeaderboardNamePopup)?.field?.CaretIndex}")
            .Type(Name)
            .Wait(0.2f)
            .Expect("the field holds the typed name", static () => (PopupManager.Instance.GetTopPopup() as SetLeaderboardNamePopup)?.GetName() == Name,
                static () => $"the field holds \"{(PopupManager.Instance.GetTopPopup() as SetLeaderboardNamePopup)?.GetName()}\"")
            .Click("Change")
            .WaitUntil("the name is the board's, and the board has loaded", static () => PlayFabConnection.GetPlayerName() == Name
                && PopupManager.Instance.Count == 0 && Board is { valid: true, working: false }, AnswerSeconds, Seen)
            .Expect("one account still, and the name is not asked again", static () => Server.AccountCount == 1 && PlayerData.playerNameSet, Seen)
            .Click(ExterminationPaneScreen.BoardName)
            .WaitUntil("the board shows, without the player yet", static () => Board?.leaderboardGroup?.ActiveSelf == true && Board.playerScore?.rankIdLabel?.GetText() == "-", 2f, Seen)
            .Snap("board-before")
            .Prepare("note the purse", Note)
            .Step("hunt the harbour's waves, then end the hunt from the pause", HuntTheWaves, HuntSeconds, HuntEndScenarios.Describe)
            .Expect("the waves came on, fell to the rifle and paid enough badges for the first milestone", static () => waveEnemies > 0 && kills > 0
                && collected >= ExterminationLocalRewards.Get(1).totalBadgeRequirement, static () => $"{huntSeen}, kills {kills}, badges {collected}")
            .Wait(3f)
            .Snap("post-game")
            .Step("the score is sent when there is one, each milestone claimed, and back to the map", PostGame, PostGameSeconds, Seen)
            .Expect("the season holds what the hunt collected, and each milestone it reached is paid", static () =>
                PlayerData.GetItem((int)ItemId.ExterminationToken) == before.Badges + collected
                && ExterminationLeaderboard.GetTotalCollectedBadges() == PlayerData.GetItem((int)ItemId.ExterminationToken)
                && ExterminationLocalRewards.IsClaimed(1), Seen)
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the pane's board has loaded again", static () => Board is { valid: true, working: false }, AnswerSeconds, Seen)
            .Click(ExterminationPaneScreen.BoardName)
            .WaitUntil("the board shows the player first with the season's badges, or not at all without any", static () => Board?.leaderboardGroup?.ActiveSelf == true
                && Board.playerScore?.rankIdLabel?.GetText() == (collected > 0 ? "1" : "-") && ServerScore() == (collected > 0 ? collected : -1), 2f, Seen)
            .Snap("board")
            .Press(Key.Escape)
            .WaitUntil("Esc leads back to the map", static () => Top() == PaneType.Stage && InputFree(), 2f, Seen)
            .Prepare("the next hunt's score will not reach the board", static () =>
            {
                // Taken before the second hunt, so the check that its badges are forfeited
                // compares with the purse as the first hunt left it.
                Note();
                // Saved because the coming hunt overwrites collected. If the first hunt paid 40
                // and the second 25, collected becomes 25 while the board must still show 40; a
                // later Prepare puts the 40 back.
                seasonCollected = collected;
                // Injected before the hunt starts, so it is in place when the post-game sends the
                // score.
                Server.Inject("SubmitScore", BackendFault.Fail);
            })
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the pane's board has loaded", static () => Board is { valid: true, working: false }, AnswerSeconds, Seen)
            .Step("hunt the waves again, then end the hunt from the pause", HuntTheWaves, HuntSeconds, HuntEndScenarios.Describe)
            .Expect("the second hunt shot its waves too", static () => kills > 0 && collected > 0, static () => $"{huntSeen}, kills {kills}, badges {collected}")
            .WaitUntil("the lost score is told once", ErrorShown, PostGameSeconds, Seen)
            .Expect("one error, no second popup over it", static () => PopupManager.Instance.Count == 1, Seen)
            .Step("continue back to the map", PostGame, PostGameSeconds, Seen)
            .Expect("the lost score forfeits the hunt's badges: the season and the board stand as before", static () =>
                Purse() == before && ExterminationLeaderboard.GetTotalCollectedBadges() == before.Badges && ServerScore() == seasonCollected, Seen)
            .Prepare("the season's badges are the first hunt's", static () => collected = seasonCollected)
            .Prepare("the players will not load", static () =>
            {
                // The baseline for the check that a failed load of the board leaves the purse as
                // it was.
                Note();
                Server.Inject("GetPlayers", BackendFault.Fail);
            })
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the board's load has failed", static () => Board is { valid: false, working: false }, AnswerSeconds, Seen)
            .Click(ExterminationPaneScreen.BoardName)
            .WaitUntil("the board tab says it cannot be reached", static () => Board?.errorGroup?.ActiveSelf == true, 2f, Seen)
            .Expect("nothing changed", static () => Purse() == before, Seen)
            .Press(Key.Escape)
            .WaitUntil("back on the map", static () => Top() == PaneType.Stage && InputFree(), 2f, Seen)
            .Prepare("a week later, the prize data will be lost once", static () =>
            {
                ((SteppedClock)Host.Clock).Skip(TimeSpan.FromDays(7));
                // Only the first opening of the pane after the skipped week is meant to fail; the
                // second opening has to load the board and offer the prize.
                Server.Inject("GetPrizeLeaderboardData", BackendFault.Fail);
                // The badges noted here belong to the old season, so the prize checks that follow
                // compare gold, diamonds and crates but leave the badges out.
                Note();
            })
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the lost prize data leaves the board unloaded and offers nothing", static () => Board is { valid: false, working: false } && PopupManager.Instance.Count == 0, AnswerSeconds, Seen)
            .Press(Key.Escape)
            .WaitUntil("back on the map", static () => Top() == PaneType.Stage && InputFree(), 2f, Seen)
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the new week's board loads; a prize is offered only for a place on the last one", static () => Board is { valid: true, working: false }
                && (PopupManager.Instance.GetTopPopup() is LeaderboardRewardsPopup) == (collected > 0), AnswerSeconds, Seen)
            .Expect("nothing was paid without a claim", static () => (PlayerData.gold, PlayerData.diamonds) == (before.Gold, before.Diamonds), Seen)
            .Prepare("the first claim will be lost", static () => Server.Inject("ClaimReward", BackendFault.Fail))
            .Click("Claim")
            .WaitUntil("the lost claim says so and pays nothing", static () => ErrorShown() && Owned() == (before.Gold, before.Diamonds, before.Legendary), AnswerSeconds, Seen)
            .Click("Continue")
            .WaitUntil("the error is gone", static () => PopupManager.Instance.Count == 0 && InputFree(), 2f, Seen)
            .Press(Key.Escape)
            .WaitUntil("back on the map", static () => Top() == PaneType.Stage && InputFree(), 2f, Seen)
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the kept prize is offered again", static () => PopupManager.Instance.GetTopPopup() is LeaderboardRewardsPopup, AnswerSeconds, Seen)
            .Snap("prize")
            .Click("Claim")
            .WaitUntil("the first place's prize is paid: its gold, its diamonds and its crate, opened at once", static () =>
                PlayerData.gold >= before.Gold + FirstPlaceGold && PlayerData.diamonds >= before.Diamonds + FirstPlaceDiamonds
                && PlayerData.GetItem((int)ItemId.LegendaryCrate) == before.Legendary, AnswerSeconds, Seen)
            .Step("skip the crate's cards and claim them", LeaveTheCrate, 30f, Seen)
            .Prepare("note the purse", Note)
            .Press(Key.Escape)
            .WaitUntil("back on the map", static () => Top() == PaneType.Stage && InputFree(), 2f, Seen)
            .Click("pin_extermination")
            .Wait(1f)
            .WaitUntil("the pane's board loads again", static () => Board is { valid: true, working: false }, AnswerSeconds, Seen)
            .Wait(1f)
            .Expect("the claimed prize is not offered again, and nothing more is paid", static () =>
                PopupManager.Instance.GetTopPopup() is not LeaderboardRewardsPopup && Purse() == before, Seen));

    /// <summary>The first place's prize in the ranking table: gold, diamonds and one legendary crate.</summary>
    const int FirstPlaceGold = 20000, FirstPlaceDiamonds = 200;

    /// <summary>Skips the crate's cards and claims them, as a player in a hurry does, until nothing is over the pane.</summary>
    static IEnumerator<object?> LeaveTheCrate()
    {
        // Both conditions are needed: the crate's window can be open with no popup over it, and a
        // popup can remain once the window is closed. If neither is there, the step ends at once.
        for (var waited = 0; PopupManager.Instance.Count > 0 || LootboxWindow.instance?.window?.ActiveSelf == true; waited++)
        {
            // Clicks on the first pass and then on every thirtieth, which leaves the window time
            // to react before the next click.
            if (waited % 30 == 0)
            {
                // Skip is preferred while it is visible and claim is used only without it. With
                // neither visible, for example during an animation, this pass clicks nothing and a
                // later one tries again.
                if (VisibleElements.Find(BoxClaimPanelPopup.SkipName) is { } skip) PlayerInput.Click(skip.Centre);
                else if (VisibleElements.Find(BoxClaimPanelPopup.ClaimName) is { } claim) PlayerInput.Click(claim.Centre);
            }
            yield return null;
        }
    }

    /// <summary>
    /// Replaces the previous baseline, so every comparison with before refers to the latest call.
    /// It has to run ahead of the action whose effect is measured.
    /// </summary>
    static void Note()
    {
        before = Purse();
    }

    /// <summary>What a prize pays into; the season's badges start afresh once its prize is shown.</summary>
    static (int, int, int) Owned() => (PlayerData.gold, PlayerData.diamonds, PlayerData.GetItem((int)ItemId.LegendaryCrate));

    /// <summary>
    /// The order must match the before field, because tuples are compared by position and not by
    /// element name: swapping two amounts here would still compile.
    /// </summary>
    static (int, int, int, int) Purse() => (PlayerData.gold, PlayerData.diamonds, PlayerData.GetItem((int)ItemId.ExterminationToken), PlayerData.GetItem((int)ItemId.LegendaryCrate));

    /// <summary>The player's score as the board's last load gave it; -1 when the board did not hold the player.</summary>
    static int ServerScore() => ExterminationLeaderboard.player?.score ?? -1;

    /// <summary>A click in the middle of the name dialog's field, which takes the keys from then on.</summary>
    static IEnumerator<object?> ClickField()
    {
        // Matches only when the name dialog is on top and its field exists, so a wrong popup fails
        // here with a clear message instead of receiving a stray click.
        if (PopupManager.Instance.GetTopPopup() is not SetLeaderboardNamePopup { field: { } field }) throw new ScenarioCheckException("no name field to click");
        var rect = field.Require<Farlane.Engine.Ui.RectTransform>();
        // Filled and read before the first yield, since a span cannot be kept across a yield in an
        // iterator.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so half their sum is the middle. Corners at
        // (100, 200) and (300, 240) on the screen give (200, 220).
        var centre = (Farlane.Engine.Ui.Canvases.WorldToScreen(rect, corners[0]) + Farlane.Engine.Ui.Canvases.WorldToScreen(rect, corners[2])) / 2f;
        PlayerInput.Click(centre);
        // Two yields let the game take the click before the next step sends keys to the field.
        yield return null;
        yield return null;
    }

    /// <summary>
    /// Empties the field by keys alone, as a player would, and so depends on ClickField having
    /// given it the focus. It does not look at the content; the expectation after it checks that
    /// the field is empty.
    /// </summary>
    static IEnumerator<object?> ClearField()
    {
        // Moves the caret behind the last character, so Backspace alone can normally clear the
        // name.
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.End));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.End));
        yield return null;
        // Backspace removes what is left of the caret and Delete what is right of it, so up to 24
        // characters on each side go wherever the caret stands. With the caret after 3 of 10
        // characters, Backspace takes 3 and Delete 7.
        foreach (var key in (Key[])[Key.Backspace, Key.Delete])
            for (var i = 0; i < 24; i++)
            {
                // Press and release are queued in separate steps, so each round counts as a
                // keystroke of its own and not as one held key.
                Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: key));
                yield return null;
                Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: key));
                yield return null;
            }
    }

    /// <summary>From the pane's hunt button through the loading screen into the waves; fire at them, then end the hunt from the pause.</summary>
    static IEnumerator<object?> HuntTheWaves()
    {
        foreach (var step in ClickNamed(ExterminationPaneScreen.HuntName)) yield return step;
        while (MissionInitializer.instance is not { Ready: true } ready || ready.thisMission?.type != MissionModes.Extermination) yield return null;
        while (BaseLoader.instance is MapLoader { loaderCanvas.Alpha: > 0f }) yield return null;
        // Clicked only after the extermination mission is ready and the loading screen's overlay
        // has faded to zero.
        foreach (var step in ClickNamed(LoaderScreens.HuntButtonName)) yield return step;
        while (GameStatusHolder.gameStatus != GameStatus.Ingame || !GameController.inGameControlActive) yield return null;
        // The routine is an enumerator, which foreach cannot walk, so it is advanced by hand and
        // its yields are passed on.
        var scope = KillCamScenarios.RaiseScope();
        while (scope.MoveNext()) yield return scope.Current;
        // Created once and kept across duels, so after an interruption the shooting resumes where
        // it stopped.
        var shoot = KillCamScenarios.AimAndFire(wantKillCam: true, anyRange: true, clearSight: true);
        // Counts shooting steps. A duel and the raising of the scope after it run inside one pass
        // and use up a single step, so the hunt can last longer than ShootingSeconds.
        for (var step = 0; step < ShootingSeconds * Time.StepsPerSecond; step++)
        {
            // Checked ahead of every shooting step, because a charging hunter can start a duel at
            // any moment and the rifle routine must not run during it.
            if (QTEManager.IsActive())
            {
                foreach (var tap in TapThroughTheDuel()) yield return tap;
                // The duel can end the hunt. There is then nothing left to shoot at or to pause,
                // and the code below goes straight to waiting for the post-game.
                if (GameStatusHolder.gameStatus != GameStatus.Ingame) break;
                scope = KillCamScenarios.RaiseScope();
                while (scope.MoveNext()) yield return scope.Current;
                // Back to the duel check before the next shot, since another duel may have started
                // while the scope was coming up.
                continue;
            }
            // The shooting routine may finish before the time is up; the hunt is then ended early.
            if (!shoot.MoveNext()) break;
            yield return shoot.Current;
        }
        // Read before the hunt is ended, while its spawn registry still stands; without a registry
        // it counts 0, which fails the expectation that waves came.
        waveEnemies = SpawnController.instance?.EnemyCount ?? 0;
        huntSeen = HuntEndScenarios.Describe();
        // Skipped when the hunt is already over, because the pause and its button belong to a
        // running hunt and the click would find nothing.
        if (GameStatusHolder.gameStatus == GameStatus.Ingame)
        {
            Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Escape));
            yield return null;
            Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Escape));
            // One second of steps for the pause to open before its button is looked for.
            for (var settle = 0; settle < Time.StepsPerSecond; settle++) yield return null;
            foreach (var step in ClickNamed("End hunt")) yield return step;
        }
        while (GameStatusHolder.gameStatus != GameStatus.Postgame) yield return null;
        // Read once the post-game has begun, so the totals are final. The first hunt's expectation
        // needs them to reach the first milestone's requirement.
        collected = MissionProgressController.GetExterminationTotal();
        kills = MissionProgressController.currentKills;
    }

    /// <summary>Space, tapped several times a second while a charging hunter's duel lasts.</summary>
    static IEnumerable<object?> TapThroughTheDuel()
    {
        // Ends as soon as the duel does, whether won or lost; the caller checks the game status to
        // tell whether the hunt goes on.
        for (var step = 0; QTEManager.IsActive(); step++)
        {
            // One tap in eight steps: down on step 0, up on step 1, nothing on 2 to 7, down again
            // on step 8.
            if (step % 8 == 0) Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key: Key.Space));
            else if (step % 8 == 1) Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key: Key.Space));
            yield return null;
        }
    }

    /// <summary>Claims each milestone's popup as it comes, then continues until the map is back.</summary>
    static IEnumerator<object?> PostGame()
    {
        var waited = 0;
        // The map counts as back only when the menu exists, its stage pane is on top, input is
        // free and no loading screen is alive. Checking less could let the next click land during
        // the transition.
        while (!(MenuControl.instance is not null && Top() == PaneType.Stage && InputFree() && !BaseLoader.instance.IsAlive))
        {
            // Clicks stop once the menu scene is active, so nothing is pressed on the map by
            // accident. The counter sits behind that test and advances only outside the menu,
            // clicking on the first pass and then on every thirtieth.
            if (Scenes.Active.Name != Global.MenuSceneName && waited++ % 30 == 0)
            {
                // A milestone's popup comes before the continue button, so each reward is claimed
                // before the screen is left. After the lost score the same loop presses continue
                // on the error.
                if (VisibleElements.Find("Claim") is { } claim) PlayerInput.Click(claim.Centre);
                else if (VisibleElements.Find(PostGameScreen.ContinueName) is { } button) PlayerInput.Click(button.Centre);
            }
            yield return null;
        }
    }

    /// <summary>
    /// Recognises the connection error by its localised header, ignoring case. No popup, or one
    /// without a header text, gives false, so the method can be polled while waiting.
    /// </summary>
    static bool ErrorShown() => PopupManager.Instance.GetTopPopup()?.headerDisplay?.GetText() is { } header
        && header.Equals(StringManager.Get(ExterminationLeaderboardWindow.ConnectionErrorHeader), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Called when a step needs its state described, so it must work at any point of the chain:
    /// missing popups, panes and backends print as blanks. The server score reads -2 without a
    /// backend and -1 when the board does not hold the player. The invariant culture keeps the
    /// numbers the same on every machine.
    /// </summary>
    static string Seen() => string.Create(CultureInfo.InvariantCulture,
        $"{Describe()}, top popup {PopupManager.Instance.GetTopPopup()?.GetType().Name} \"{PopupManager.Instance.GetTopPopup()?.headerDisplay?.GetText()}\", "
        + $"accounts {BackendClient.Server?.AccountCount}, logged {PlayFabConnection.Instance.IsLogged()}, name {PlayFabConnection.GetPlayerName()}, "
        + $"board valid {Board?.valid} working {Board?.working} shown {Board?.leaderboardGroup?.ActiveSelf} own rank {Board?.playerScore?.rankIdLabel?.GetText()}, collected {collected}, purse {Purse()} (before {before}), season {ExterminationLeaderboard.GetTotalCollectedBadges()} level {ExterminationLeaderboard.GetRewardID()}, "
        + $"server score {(BackendClient.Server is null ? -2 : ServerScore())}");
}
