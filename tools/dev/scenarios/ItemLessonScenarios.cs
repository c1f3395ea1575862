/*
 * Plays three HUD lessons through scripted input and checks the game's own state after each stage.
 * Register hands over one chain of steps per lesson, built on HuntEndScenarios.Hunt: a chain puts
 * the hunt into a known state, moves TutorialManager to the lesson's first step, then clicks and
 * waits until the lesson hands control back. The steps share no fields here; they meet only
 * through the game's statics, such as TutorialManager, PlayerData and GameController. Order
 * matters, because item counts and gift flags must be set before the lesson starts and each wait
 * must pass before the next click. Waits and checks carry Seen as their description.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The three lessons of the hunt's HUD, each played from its first step to its last with the clicks a player makes on
/// what the screen shows: the power recharger's, the crystal bullet's and the thermal scope's. No screen of the game
/// opens these lessons, so each starts as a developer starts it, in a hunt while the tutorial is still under way.
/// </summary>
static class ItemLessonScenarios
{
    /// <summary>The harbour's grazing gallimimus on a two-minute clock: nothing comes for the player.</summary>
    const int TimedGallimimus = 4;
    /// <summary>A tutorial step that the hunt itself leaves alone: the lessons listen, and nothing else moves.</summary>
    const TutorialStep UnderWay = TutorialStep.GoBackToStage2;
    /// <summary>
    /// Item ids cast to the integers that PlayerData.GetItem and SetItem are called with throughout
    /// these scenarios.
    /// </summary>
    const int Crystal = (int)ItemId.CrystalBullet, Recharger = (int)ItemId.PowerRecharger;

    /// <summary>
    /// Calling this only builds the chains. The lambdas run later, as a scenario plays, which is
    /// why they can use the instances of a hunt that does not exist yet at registration.
    /// </summary>
    [Registers]
    static void Register()
    {
        // The charge must be visibly low before the lesson, or a full charge at the end would
        // prove nothing. After two seconds of drain more than 2 × 0.5 = 1 s must be spent, while
        // the last check allows at most 0.5 s, so a charge that was not refilled cannot pass both.
        // Without an InfraVisionHelper ChargeSpent is NaN, which fails either comparison.
        Scenarios.Register(HuntEndScenarios.Hunt("lesson-recharger", "drains the thermal charge, then takes the power recharger lesson: its gift shows on the button under a pulsing hint, the button's use dialog refills the charge and gives the hunt back",
                MissionModes.Mission, TimedGallimimus, UnderWay)
            .Prepare("the gift is still to give; none carried", static () =>
            {
                // Zero marks the gift as not yet given. Emptying the stock as well makes the later
                // count of exactly 1 attributable to the gift: one recharger left over would make
                // it 2. The control is refreshed last, once the new count is in place.
                DistributedPrefs.SetInt(GameGUI.RechargerGiftKey, 0);
                PlayerData.SetItem(Recharger, 0);
                GameController.instance!.powerRechargerControl!.UpdateAmount();
            })
            .WaitUntil("the rifle is ready and the mouse aims", static () => Weapon.instance is { } r && r.CanShoot() && Controls.CaptureMouse, 5f, Seen)
            .Click(Middle, MouseButton.Right)
            .WaitUntil("the scope is up", static () => Weapon.instance is { zoomStatus: ZoomStatus.Zoomed }, 5f, Seen)
            .Press(Key.E)
            .Wait(2f)
            .Expect("the thermal charge has run down well past what the check allows", static () => ChargeSpent() > 2f * RefillSlack, Seen)
            .Prepare("start the lesson as a developer: its message, then its use", static () =>
            {
                // Both steps are entered in order within one callback, so the check that follows
                // sees the lesson already at its use step, with the gift given and the hint up.
                TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.ShowInfoPopup);
                TutorialManager.ChangePowerRechargerStep(PowerRechargerTutStep.UsePowerRecharger);
            })
            .Expect("the hunt holds, and the gift shows on the button under the hint", static () =>
                !GameController.inGameControlActive && PlayerData.GetItem(Recharger) == 1 && GameGUI.instance!.rechargerFake is { SceneObject.ActiveSelf: true } hint
                && hint.amount!.GetText() == "1" && GameGUI.GetElementState(HudSlot.PowerRecharger), Seen)
            .Wait(0.5f)
            .Snap("hint")
            .Step("click the power recharger", static () => ClickOn(HudSlot.PowerRecharger), 2f, Seen)
            .WaitUntil("its use dialog opens", static () => PopupManager.Instance.HasActivePopups(), 2f, Seen)
            .Wait(0.5f)
            .Click("Use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            // Thermal vision is still on, so the full charge drains again from the step that gives the hunt back.
            .Expect("the lesson is over: the charge full again, the gift spent, the hint gone and time running", static () =>
                TutorialManager.rechargerStep == PowerRechargerTutStep.RechargerTutorialComplete && ChargeSpent() <= RefillSlack
                && PlayerData.GetItem(Recharger) == 0 && GameGUI.instance!.rechargerFake is { SceneObject.ActiveSelf: false }
                && TimeManager.Instance is { canUnfreeze: true } && !Frozen(), Seen));

        // The same spot is clicked twice with different results. The first click lands while the
        // button is greyed and is taken by the hint, which moves the lesson to ChooseBoost and
        // raises the stock from 0 to 1; the second opens the use dialog. The wait between them
        // keeps the second click from arriving before the button is lit. Using the bullet brings
        // the stock back to 0, and this lesson ends at GoToItemsPage.
        Scenarios.Register(HuntEndScenarios.Hunt("lesson-boost", "takes the crystal bullet lesson: a tap on the pulsing hint gives the bullet, the button's use dialog loads it and gives the hunt back",
                MissionModes.Mission, TimedGallimimus, UnderWay)
            .Prepare("the gift is still to give; none carried", static () =>
            {
                // False means the gift is still owed; the last check expects the lesson to have
                // turned it true. The stock starts at 0 so that the count of 1 can only be the
                // lesson's bullet.
                PlayerPrefsController.Prefs.addTutorialCrystalBullet = false;
                PlayerData.SetItem(Crystal, 0);
                GameController.instance!.crystalBulletControl!.UpdateAmount();
            })
            .Prepare("start the lesson as a developer, with its hint taking taps", static () =>
            {
                // The flag is raised before the step changes, so the hint already takes taps when
                // ShowInfo begins.
                TutorialManager.boostTutControlEnabled = true;
                TutorialManager.ChangeBoostStep(BoostTutStep.ShowInfo);
            })
            .Expect("the hunt holds, every control but the pause greyed, the hint over the crystal bullet", static () =>
                !GameController.inGameControlActive && GameGUI.instance!.crystalBulletFake is { SceneObject.ActiveSelf: true }
                && !GameGUI.GetElementState(HudSlot.CrystalBullet) && GameGUI.GetElementState(HudSlot.Pause), Seen)
            .Wait(0.5f)
            .Snap("hint")
            .Step("tap the hint", static () => ClickOn(HudSlot.CrystalBullet), 2f, Seen)
            .WaitUntil("the lesson gives its bullet and lights its button", static () =>
                TutorialManager.boostStep == BoostTutStep.ChooseBoost && PlayerData.GetItem(Crystal) == 1 && GameGUI.GetElementState(HudSlot.CrystalBullet)
                && GameGUI.instance!.crystalBulletFake!.amount!.GetText() == "1", 2f, Seen)
            .Wait(0.5f)
            .Snap("choose")
            .Step("click the crystal bullet", static () => ClickOn(HudSlot.CrystalBullet), 2f, Seen)
            .WaitUntil("its use dialog opens", static () => PopupManager.Instance.HasActivePopups(), 2f, Seen)
            .Wait(0.5f)
            .Click("Use")
            .WaitUntil("the hunt plays on", static () => GameController.inGameControlActive, 2f, Seen)
            .Expect("the lesson is over: the bullet loaded, the hint gone, time running and the gift given once", static () =>
                TutorialManager.boostStep == BoostTutStep.GoToItemsPage && GameStatusHolder.crystalBulletActive && PlayerData.GetItem(Crystal) == 0
                && PlayerPrefsController.Prefs.addTutorialCrystalBullet && GameGUI.instance!.crystalBulletFake is { SceneObject.ActiveSelf: false }
                && !Frozen(), Seen));

        // This lesson gives no item, so nothing is stocked or cleared first. It finishes in two
        // stages: turning thermal vision on reaches InfravisionTutorialDone and records the event,
        // while InfravisionTutorialComplete is expected only after the hunt has been ended from
        // the pause menu. The chain therefore has to play on to the post-game.
        Scenarios.Register(HuntEndScenarios.Hunt("lesson-thermal", "takes the thermal scope lesson: the scope key raises the scope over a held hunt, the thermal button lights and turns thermal vision on, which gives the hunt back; the hunt's end keeps the lesson",
                MissionModes.Mission, TimedGallimimus, UnderWay)
            .WaitUntil("the rifle is ready", static () => Weapon.instance is { } r && r.CanShoot(), 5f, Seen)
            .Prepare("start the lesson as a developer", static () => TutorialManager.ChangeInfravisionStep(InfravisionTutStep.TouchZoomButton))
            .Expect("the hunt holds with the scope button lit", static () => Frozen() && GameGUI.GetElementState(HudSlot.Zoom), Seen)
            .Wait(0.5f)
            .Snap("scope button")
            // The lesson lights the scope button over the stopped clock, whose free mouse is a finger: the right
            // button still raises the scope, as it does in the hunt.
            .Click(Middle, MouseButton.Right)
            .WaitUntil("the scope comes up and the lesson asks for thermal vision", static () =>
                Weapon.instance is { zoomStatus: ZoomStatus.Zoomed } && TutorialManager.infravisionStep == InfravisionTutStep.TurnOnInfravision
                && GameGUI.GetElementState(HudSlot.ThermalVision), 5f, Seen)
            .Wait(0.5f)
            .Snap("thermal button")
            .Step("click the thermal button", static () => ClickOn(HudSlot.ThermalVision), 2f, Seen)
            .WaitUntil("thermal vision is on and the hunt plays on", static () =>
                TutorialManager.infravisionStep == InfravisionTutStep.InfravisionTutorialDone && GameController.inGameControlActive && !Frozen(), 2f, Seen)
            .Expect("thermal vision shows and the lesson is recorded", static () =>
                InfraVisionHelper.instance is { infravisionActive: true } && TutorialManager.IsEventCompleted(TutorialEvent.InfraTutorialComplete), Seen)
            .Wait(0.5f)
            .Snap("thermal on")
            .Press(Key.Escape)
            .WaitUntil("the pause is up", static () => Scenes.FindFirst<IngameOptionsPopup>() is { IsActiveAndEnabled: true }, 5f, Seen)
            .Wait(0.5f)
            .Click("End hunt")
            .WaitUntil("the hunt is over and the lesson complete", static () =>
                GameStatusHolder.gameStatus == GameStatus.Postgame && TutorialManager.infravisionStep == InfravisionTutStep.InfravisionTutorialComplete, 3f, Seen));
    }

    /// <summary>Seconds of thermal vision used of the full charge.</summary>
    static float ChargeSpent() => InfraVisionHelper.instance is { } thermal ? thermal.infravisionMaxTime - thermal.infravisionTimer : float.NaN;

    /// <summary>What the hunt may drain between the use and the check: on the real clock a picture runs several steps.</summary>
    const float RefillSlack = 0.5f;

    /// <summary>
    /// Also false when there is no TimeManager, so a check that needs one to exist has to match the
    /// instance itself, as the recharger's last check does.
    /// </summary>
    static bool Frozen() => TimeManager.Instance is { } time && !time.IsTimeActive(TimeManager.Timelines.Global);

    /// <summary>
    /// The centre of the 1920 by 1080 space in which clicks are given, whatever the real size of
    /// the screen.
    /// </summary>
    static readonly Vector2 Middle = new(960f, 540f);

    /// <summary>Clicks the middle of a HUD control as the screen shows it.</summary>
    static IEnumerator<object?> ClickOn(int slot)
    {
        // The element's world position is projected through the GUI camera into real screen
        // pixels, then scaled to the 1920 by 1080 space of PlayerInput. On a 1280 by 720 screen,
        // (640, 360) becomes (960, 540). The click goes to that point and not to the control
        // itself, so a hint lying over the button can take it. The yield then lets one step pass.
        var camera = Farlane.Weapons.CameraHolder.instance!.guiCamera!;
        var at = camera.WorldToScreenPoint(GameGUI.instance!.elements[slot].Transform.Position);
        PlayerInput.Click(new Vector2(at.X * 1920f / Farlane.Engine.Rendering.Screen.Width, at.Y * 1080f / Farlane.Engine.Rendering.Screen.Height));
        yield return null;
    }

    /// <summary>
    /// Read afresh at each call, so it tells the state at that moment. In the item part each count
    /// stands before its name, and the thermal figure is NaN when there is no InfraVisionHelper.
    /// </summary>
    static string Seen() =>
        $"lessons recharger {TutorialManager.rechargerStep}, boost {TutorialManager.boostStep}, thermal {TutorialManager.infravisionStep}; "
        + $"frozen {Frozen()}, thermal used {ChargeSpent():0.00} s, items {PlayerData.GetItem(Recharger)} recharger {PlayerData.GetItem(Crystal)} crystal; {HuntEndScenarios.Describe()}";
}
