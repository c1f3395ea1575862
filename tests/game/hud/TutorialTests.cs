/*
 * Tests the lessons that TutorialManager runs: which step a profile keeps, how changes of step are
 * announced, and how hints, gifts and locks react to them. The main step and the steps of the
 * smaller lessons are static state, so tests set them directly to choose a starting point and use
 * the Change methods where listeners must react. HuntHudAt() builds a hunt with its HUD for the
 * tests that need one, and it must be told the step before the HUD exists. Delayed changes and
 * destroyed objects take effect as the loop advances, hence the calls to Headless.Steps.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.HudMenus.TutorialStep;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Hud;

public class TutorialTests
{
    /// <summary>Live step, the step the profile keeps for it, and what the questions answer there.</summary>
    static readonly (TutorialStep Live, TutorialStep Stored)[] ResumeSteps =
    [
        (Shoot, TutorialStarted),
        (GoToMainMenu, GoToMainMenu),
        (ConfirmWeaponBuy, GoToStageMenu),
        (ShowLifeDetectionPopup, PlayMainContract),
        (InfraAimAtLung, InfraCompleted),
        (ConfirmWeaponUpgrade, BossUnlocked),
        (UseModConfirm, OpenAddonMenu),
        (TutorialFinished, TutorialFinished),
    ];

    [Fact]
    public void A_lesson_is_kept_as_the_step_where_it_starts_and_the_questions_read_the_live_step() => Isolated.Run(static () =>
    {
        foreach (var (live, stored) in ResumeSteps)
        {
            TutorialManager.step = live;
            Assert.True(TutorialManager.GetSavedStep() == stored, $"step {live} is kept as {TutorialManager.GetSavedStep()}, not {stored}");
        }
        // StepIsDone is strict: a step does not count as done while it is the live one, only when
        // the live step lies beyond it.
        TutorialManager.step = BuyFirstGun;
        Assert.False(TutorialManager.StepIsDone(BuyFirstGun));
        TutorialManager.step = ConfirmWeaponBuy;
        Assert.True(TutorialManager.StepIsDone(BuyFirstGun));
        // Both ends belong to the range: the answer is true at ShowQTEInfoPopup and at
        // QTEWellDone, and false at the steps tried on either side.
        foreach (var (at, between) in new[] { (WaitForQTE, false), (ShowQTEInfoPopup, true), (QTEWellDone, true), (GoToMainMenu, false) })
        {
            TutorialManager.step = at;
            Assert.True(TutorialManager.IsBetween(ShowQTEInfoPopup, QTEWellDone) == between, $"the duel's lesson at {at}");
        }
        // This step is special. CurrentStep denies it even while it is live, so code that waits
        // for a current step stays quiet after the end, while StepIsDone and IsMainDone still
        // answer true.
        TutorialManager.step = MainTutorialFinished;
        Assert.False(TutorialManager.CurrentStep(MainTutorialFinished), "a finished tutorial still answers for its last step");
        Assert.True(TutorialManager.StepIsDone(UseModConfirm) && TutorialManager.IsMainDone());
    });

    [Fact]
    public void A_delayed_step_is_not_made_once_the_player_has_moved_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // Set directly and before the listener is added, so the list holds nothing but what the
        // two ChangeStep calls announce.
        TutorialManager.step = ShowDailyReward;
        var seen = new List<TutorialStep>();
        TutorialManager.StepChangedEvent += seen.Add;
        // The delayed change is still waiting when the next line moves the step on at once. Sixty
        // steps, about a second, outlast the 0.3 seconds, so a delayed change that ignored the
        // move would show up in both checks.
        TutorialManager.ChangeStep(ClaimDailyReward, 0.3f);
        TutorialManager.ChangeStep(CloseDailyRewardPopup);
        Headless.Steps(60);
        Assert.Equal(CloseDailyRewardPopup, TutorialManager.step);
        Assert.Equal([CloseDailyRewardPopup], seen);
    });

    /// <summary>
    /// What a store holds before a start that restarts the tutorial, and whether its file must be kept: a profile
    /// that cannot be read, or one that never began the tutorial, may be a player's progress; one in the middle of
    /// the first hunt is the tutorial's own. The unreadable one comes last, since its recovery is told once a run.
    /// </summary>
    static readonly (string Case, string? Snapshot, bool Kept)[] Restarts =
    [
        ("no save at all", null, false),
        ("a save in the middle of the first hunt", $"{{\"gold\":9000,\"tutorialProgress\":{{\"step\":{(int)TutorialStarted}}}}}", false),
        ("a save that never began the tutorial", "{\"gold\":9000}", true),
        ("an unreadable save", "{\"gold\": 9000, \"tutorialPro", true),
    ];

    [Fact]
    public void Restarting_the_tutorial_keeps_the_file_of_a_save_it_cannot_vouch_for_before_it_wipes_the_store() => Isolated.Run(static () =>
    {
        // The cases share one folder and one host. Files kept aside by an earlier case therefore
        // stay in the folder, which is why the loop counts them against keptBefore.
        var folder = FreshFolder("tutorial-restart");
        using var host = BootHost(folder);
        Global.Init();
        PlayerPrefsController.Init();
        var keptBefore = 0;
        foreach (var (name, snapshot, kept) in Restarts)
        {
            Prefs.Store.DeleteAll();
            if (snapshot is not null) Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, snapshot);
            // The value is 0 while the check below reads it with a default of 1, so reading 0
            // proves that the flag survived the wipe and was not just missing.
            Prefs.Store.SetInt("CanAutoLogGPS", 0);
            // The snapshot has to be in the store's file, and not only in memory, for a kept file
            // to contain it.
            Prefs.Store.Save();
            (TutorialManager.loaded, TutorialManager.loadedPrefs, TutorialManager.step) = (false, false, NotStarted);
            // The line above clears the loaded flags, so each case loads as a new start would. The
            // profile is loaded before Init, which has to judge it when deciding whether the old
            // file must be kept.
            PlayerPrefsController.LoadPrefs();
            TutorialManager.Init();

            Assert.True(TutorialManager.step == TutorialStarted, $"{name}: the tutorial is at {TutorialManager.step}");
            // A store that may hold a player's progress loses only its profile; any other is wiped down to the
            // auto-login flag.
            Assert.True(!Prefs.Store.HasKey(PlayerPrefsController.fullPrefsName) && Prefs.Store.GetInt("CanAutoLogGPS", 1) == 0
                && (kept || !Prefs.Store.HasKey(PlayerPrefsController.unreadablePrefsName)), $"{name}: the store was not started anew as it should");
            // The expected number of files over the four cases is 0, 0, 1 and 2. The names are
            // sorted so that the last one can be taken as the file just added.
            var aside = Directory.GetFiles(folder, Prefs.FileName + "." + ValueStore.KeptSuffix + "-*").Order().ToArray();
            Assert.True(aside.Length == keptBefore + (kept ? 1 : 0), $"{name}: {aside.Length - keptBefore} files kept aside");
            if (!kept) continue;
            keptBefore = aside.Length;
            var copy = ValueStore.Open(Path.GetFileName(aside[^1]));
            // A profile that could be read and the text of one that could not are kept under
            // different keys. Joining both values lets one check serve both cases, and the 9000
            // gold in each kept snapshot shows that the content came along.
            var text = copy.GetString(PlayerPrefsController.fullPrefsName) + copy.GetString(PlayerPrefsController.unreadablePrefsName);
            Assert.True(text.Contains("9000"), $"{name}: the kept file lost the save: \"{text}\"");
        }
    });

    [Fact]
    public void A_hunt_lesson_dies_with_its_hud_and_changes_no_step_in_the_next_scene() => Isolated.Run(static () =>
    {
        // The lesson is walked from the zoom button over the knob to zooming in, so that its timed
        // wait is running when the HUD is destroyed.
        var hud = HuntHudAt(TouchZoomBtn);
        TutorialManager.ChangeStep(TouchZoomKnob);
        TutorialManager.ChangeStep(ZoomIn);
        // Destroys the whole tree the HUD hangs in, not just the HUD's own object, much as leaving
        // a scene would. The two steps after it let the destruction take effect.
        hud.SceneObject.Transform.Root.SceneObject.Destroy();
        Headless.Steps(2);

        // The zoom-in wait gives up after ten seconds and sends the lesson back to the knob, if it still runs.
        Headless.Steps(12 * 60);
        Assert.Equal(ZoomIn, TutorialManager.step);
        // A destroyed HUD that still listened would reach for its controls here and throw.
        TutorialManager.ChangeStep(TouchZoomBtn);
        TutorialManager.ChangeStep(TouchZoomKnob);
        Assert.Equal(TouchZoomKnob, TutorialManager.step);
    });

    [Fact]
    public void The_item_lessons_show_their_gifts_at_once_a_use_ends_the_recharger_lesson_and_the_thermal_lesson_gives_the_aim_area_back_once() => Isolated.Run(static () =>
    {
        var hud = HuntHudAt(PlayMainContract);
        var game = GameController.instance!;
        var recharger = game.powerRechargerControl!;
        var crystal = game.crystalBulletControl!;
        // Clears the mark of an earlier gift and empties both items, then refreshes the labels.
        // The "1" expected below can then come from the gift alone, and it must show without
        // another call to UpdateAmount.
        DistributedPrefs.SetInt(GameGUI.RechargerGiftKey, 0);
        PlayerData.SetItem((int)Farlane.Economy.ItemId.PowerRecharger, 0);
        PlayerData.SetItem((int)Farlane.Economy.ItemId.CrystalBullet, 0);
        recharger.UpdateAmount();
        crystal.UpdateAmount();

        TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.ShowInfoPopup);
        Assert.True(recharger.owned!.SceneObject.ActiveSelf && recharger.owned.GetText() == "1", $"the recharger's gift shows \"{recharger.owned.GetText()}\"");
        TutorialManager.ChangeBoostStep(BoostTutStep.ChooseBoost);
        Assert.True(crystal.owned!.SceneObject.ActiveSelf && crystal.owned.GetText() == "1", $"the crystal bullet's gift shows \"{crystal.owned.GetText()}\"");

        // The lesson's use of its gift ends it, and the boost lesson moves on with any use.
        TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.UsePowerRecharger);
        // The item used is the recharger, yet the boost lesson also leaves ChooseBoost, although
        // that lesson gave a crystal bullet.
        recharger.UseItem();
        Assert.Equal(PowerRechargerTutStep.RechargerTutorialComplete, TutorialManager.rechargerStep);
        Assert.Equal(BoostTutStep.GoToItemsPage, TutorialManager.boostStep);

        var look = Farlane.Weapons.FPSController.instance = new SceneObject("look").Add(new Farlane.Weapons.FPSController());
        var resets = 0;
        Farlane.Weapons.Weapon.PostShoot += () => resets++;
        // Removing the handler first makes the count start from zero; in C# removing one that is
        // not attached does nothing. What is counted below was then added by the step changes.
        Farlane.Weapons.Weapon.PostShoot -= look.ResetAimArea;
        // The lesson is finished twice on purpose. The second call must not attach the handler
        // again, or the aim area would be reset twice after a shot.
        TutorialManager.ChangeInfravisionStep(InfravisionTutStep.InfravisionTutorialDone);
        TutorialManager.ChangeInfravisionStep(InfravisionTutStep.InfravisionTutorialDone);
        var calls = Farlane.Weapons.Weapon.PostShoot!.GetInvocationList();
        // Counts by target and method, because a delegate's list can hold the same handler several
        // times and other handlers as well.
        Assert.Equal(1, calls.Count(d => d.Target == look && d.Method.Name == nameof(look.ResetAimArea)));
        Assert.True(TutorialManager.IsEventCompleted(TutorialEvent.InfraTutorialComplete));
    });

    [Fact]
    public void The_item_hints_show_through_their_lessons_and_the_crystal_bullets_takes_the_first_tap_once_while_the_lesson_is_open() => Isolated.Run(static () =>
    {
        var hud = HuntHudAt(PlayMainContract);
        var boost = hud.crystalBulletFake!;
        var recharger = hud.rechargerFake!;
        // The crystal bullet's hint carries a StepSwapper, which turns a tap on the hint into the
        // lesson's next step.
        var tap = boost.GetComponent<StepSwapper>()!;

        TutorialManager.ChangeBoostStep(BoostTutStep.ShowInfo);
        Assert.True(boost.SceneObject.ActiveSelf, "the crystal bullet's hint shows with the lesson's first step");
        // Closed input or a closed lesson leaves the tap unheard.
        foreach (var (input, open) in new[] { (false, true), (true, false) })
        {
            Global.inputEnabled = input;
            TutorialManager.boostTutControlEnabled = open;
            tap.OnClick(default);
            Assert.True(TutorialManager.boostStep == BoostTutStep.ShowInfo, $"input {input}, lesson open {open}: the tap moved the lesson to {TutorialManager.boostStep}");
        }
        Global.inputEnabled = true;
        TutorialManager.boostTutControlEnabled = true;
        // With input and lesson both open the tap is heard. It moves the lesson from ShowInfo to
        // ChooseBoost and closes boostTutControlEnabled behind it.
        tap.OnClick(default);
        Assert.Equal(BoostTutStep.ChooseBoost, TutorialManager.boostStep);
        Assert.False(TutorialManager.boostTutControlEnabled);
        // One tap only, until the area is armed again.
        TutorialManager.boostTutControlEnabled = true;
        // The lesson is open again and back at its first step, yet the tap does nothing, because
        // the swapper has used up its own tap. That guard is separate from the lesson's flag, and
        // Enable() is what resets it.
        TutorialManager.ChangeBoostStep(BoostTutStep.ShowInfo);
        tap.OnClick(default);
        Assert.Equal(BoostTutStep.ShowInfo, TutorialManager.boostStep);
        tap.Enable();
        tap.OnClick(default);
        Assert.Equal(BoostTutStep.ChooseBoost, TutorialManager.boostStep);
        Assert.True(boost.SceneObject.ActiveSelf, "the hint stays over the button the lesson now asks for");
        TutorialManager.ChangeBoostStep(BoostTutStep.GoToItemsPage);
        Assert.False(boost.SceneObject.ActiveSelf, "the crystal bullet's hint goes with its lesson");

        // Two are owned, so a "2" on the hint shows that it takes over the real amount and not a
        // fixed text.
        PlayerData.SetItem((int)ItemId.PowerRecharger, 2);
        GameController.instance!.powerRechargerControl!.UpdateAmount();
        TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.UsePowerRecharger);
        Assert.True(recharger.SceneObject.ActiveSelf && recharger.amount!.GetText() == "2", $"the recharger's hint shows \"{recharger.amount!.GetText()}\" over the button that asks for it");
        // Unlike the crystal bullet's hint, this one has no swapper, so a tap on it cannot move
        // the lesson by itself.
        Assert.Null(recharger.GetComponent<StepSwapper>());
        TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.RechargerTutorialComplete);
        Assert.False(recharger.SceneObject.ActiveSelf, "the recharger's hint goes with its lesson");
    });

    /// <summary>
    /// The menu's hint for a small lesson, as the menu opens: the boost lesson's items page comes first, then the
    /// achievements page while one is ready to claim. Cases whose achievement is ready come last.
    /// </summary>
    static readonly (string Case, BoostTutStep Boost, BountyTutStep Bounty, DailyMissionTutStep Daily, bool Ready,
        BoostTutStep BoostAfter, BountyTutStep BountyAfter, DailyMissionTutStep DailyAfter, bool Set)[] MenuHints =
    [
        ("the items page is next", BoostTutStep.GoToItemsPage, BountyTutStep.NotTrigerred, DailyMissionTutStep.GoToDailyMissionPage, false,
            BoostTutStep.ItemsPageTutSetted, BountyTutStep.NotTrigerred, DailyMissionTutStep.SetGoToDailyMissionPage, true),
        ("the items page is set", BoostTutStep.ItemsPageTutSetted, BountyTutStep.NotTrigerred, DailyMissionTutStep.GoToDailyMissionPage, false,
            BoostTutStep.ItemsPageTutSetted, BountyTutStep.NotTrigerred, DailyMissionTutStep.GoToDailyMissionPage, true),
        ("nothing to claim", BoostTutStep.NotTrigerred, BountyTutStep.NotTrigerred, DailyMissionTutStep.NotTrigerred, false,
            BoostTutStep.NotTrigerred, BountyTutStep.NotTrigerred, DailyMissionTutStep.NotTrigerred, false),
        ("an achievement to claim", BoostTutStep.NotTrigerred, BountyTutStep.NotTrigerred, DailyMissionTutStep.NotTrigerred, true,
            BoostTutStep.NotTrigerred, BountyTutStep.GoToBountiesPage, DailyMissionTutStep.NotTrigerred, true),
        ("the achievements page already shown", BoostTutStep.NotTrigerred, BountyTutStep.GoToBountiesPage, DailyMissionTutStep.NotTrigerred, true,
            BoostTutStep.NotTrigerred, BountyTutStep.GoToBountiesPage, DailyMissionTutStep.NotTrigerred, false),
    ];

    [Fact]
    public void The_menu_sets_one_small_lessons_hint_each_time_it_opens_and_none_once_the_tutorial_is_done() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Start();
        TutorialManager.step = BuyFirstGun;
        var menu = new SceneObject("menu");
        // The helper sits on the menu's own object, so switching that object off and on is what
        // closing and opening the menu means to it.
        var helper = menu.Add(new TutorialNotifierHelper());
        foreach (var c in MenuHints)
        {
            // Progress is added once and stays for the rest of the run, so a case that expects
            // nothing to claim could not follow one that is ready. The added 1000 puts the amount
            // well past the first requirement.
            if (c.Ready && NotifierBounties.UnlockedBountiesCount() == 0)
            {
                var key = GameDataHolder.achievements.Keys.First();
                PlayerData.AddBountyProgress(key, AchievementData.GetRequiredAmount(key, 0) + 1000);
            }
            menu.SetActive(false);
            Assert.False(helper.settedTutorialCloud, "closing the menu clears the hint");
            // The steps are laid out while the menu is closed, so that the opening below is the
            // one moment at which the helper can choose a hint.
            TutorialManager.ChangeBoostStep(c.Boost);
            (TutorialManager.bountyStep, TutorialManager.dailyMissionStep) = (c.Bounty, c.Daily);
            menu.SetActive(true);
            // A step already set does not mean the same in each lesson: ItemsPageTutSetted still
            // shows its hint on the next opening, while GoToBountiesPage does not. In the second
            // case the daily lesson also stays where it is, because the items page comes first.
            Assert.True((TutorialManager.boostStep, TutorialManager.bountyStep, TutorialManager.dailyMissionStep, helper.settedTutorialCloud)
                == (c.BoostAfter, c.BountyAfter, c.DailyAfter, c.Set),
                $"{c.Case}: boost {TutorialManager.boostStep}, bounty {TutorialManager.bountyStep}, daily {TutorialManager.dailyMissionStep}, hint {helper.settedTutorialCloud}");
        }
        // A finished tutorial sets no hint.
        menu.SetActive(false);
        // The achievement is still ready to claim, so with the bounty step reset a hint would be
        // due. Only the finished tutorial can hold it back here.
        TutorialManager.bountyStep = BountyTutStep.NotTrigerred;
        TutorialManager.step = MainTutorialFinished;
        menu.SetActive(true);
        Assert.True(!helper.settedTutorialCloud && TutorialManager.bountyStep == BountyTutStep.NotTrigerred, "a finished tutorial set a hint");
    });

    /// <summary>
    /// Records which way the lock was told to go. The field stays null until one of the two methods
    /// runs, and null equals neither expected value, so a lock that was never decided fails the
    /// test.
    /// </summary>
    sealed class LockedByTutorial : TutorialDisabler
    {
        public bool? open;
        public override void Unlock() => open = true;
        public override void Lock() => open = false;
    }

    [Fact]
    public void A_lock_by_step_opens_past_its_step_and_a_developers_jump_leaves_the_armory_lesson_done() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Start();
        foreach (var (at, open) in new[] { (BuyFirstGun, false), (ConfirmWeaponBuy, true), (MainTutorialFinished, true) })
        {
            TutorialManager.step = at;
            // A new gate is made for each step, and it must have decided by the time Add returns,
            // as no loop step runs before the check. At BuyFirstGun, its own unlock step, it stays
            // locked.
            var gate = new SceneObject("gate").Add(new LockedByTutorial { unlockStep = BuyFirstGun });
            Assert.True(gate.open == open && gate.CanUnlock() == open, $"at {at} the lock is open {gate.open}");
        }

        var seen = new List<TutorialStep>();
        TutorialManager.StepChangedEvent += seen.Add;
        Farlane.Weapons.WeaponUpgradesPane.currentWeaponType = Farlane.Weapons.WeaponType.SniperRifle;
        // Jumping past the armory lesson must leave what the lesson would have: sniper rifle 2
        // owned, equipped and in the player's hands.
        TutorialManager.DebugSetStep(BossCompleted);
        var sniper = (int)Farlane.Weapons.WeaponType.SniperRifle;
        Assert.True(PlayerData.GetOwnedWeaponData(sniper, 2)!.IsOwned() && PlayerData.GetEquipedWeapon(sniper) == 2
            && PlayerData.equippedGun is { gunID: 2 }, $"the jump left sniper rifle {PlayerData.GetEquipedWeapon(sniper)} equipped");
        // The jump itself announces nothing. One change follows while the loop runs, and it is to
        // LootBoxRewardPopup, not to the step that was asked for.
        Assert.Empty(seen);
        Headless.Steps(60);
        Assert.Equal([LootBoxRewardPopup], seen);
    });

    /// <summary>
    /// A booted game in its first hunt at <paramref name="step"/>, with a laid-out HUD and no rifle: the zoom lesson
    /// then waits on its clock alone.
    /// </summary>
    static GameGUI HuntHudAt(TutorialStep step)
    {
        Headless.Boot(withContent: true);
        Start();
        // Set before the HUD is made, so that the HUD starts out in the wanted lesson and does not
        // see a change to it.
        TutorialManager.step = step;
        var (hud, _, _) = HudFixture.Make();
        GameController.instance = new SceneObject("play flow").Add(new GameController());
        // Connects the recharger and crystal bullet controls, which the item tests read from the
        // game controller, so the controller has to exist by now.
        Farlane.Content.Mission.MissionRig.BindBoosts(GUIController.instance!.SceneObject, GameController.instance);
        // The fixture brings a rifle along. Destroying it does not empty the static reference, so
        // that is cleared as well; otherwise the lesson could still reach a dead rifle.
        Farlane.Weapons.Weapon.instance!.SceneObject.Destroy();
        Farlane.Weapons.Weapon.instance = null;
        Headless.Steps(1);
        // Called by hand after one step, when the new objects have had a first turn of the loop.
        hud.LateInit();
        return hud;
    }
}
