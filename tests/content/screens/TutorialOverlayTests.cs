/*
 * Tests the tutorial's overlay on a small hand-built screen instead of the real menu. Screen()
 * boots the game, starts the overlay, swaps in a table of two steps and builds one place and one
 * lockable button, so each test calls it first. The tests then move with
 * TutorialManager.ChangeStep, run a few frames and read the shown hints, the locks and the
 * rectangles on screen. At first only the main menu's place exists; a test that needs the armory's
 * place adds it.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.Tests.Content.Screens;

public class TutorialOverlayTests
{
    /// <summary>
    /// Used both as the button's name and in each step's disabledButtons; the two must match for
    /// the step to lock the door.
    /// </summary>
    const string SideDoor = "Side door";

    /// <summary>A screen with the step's place and a button the step locks, and the overlay with a table of two steps.</summary>
    static (TutorialController Overlay, UIButton Door) Screen()
    {
        Headless.Boot(withContent: true);
        // This step is not in the table below, so the first ChangeStep of a test really enters a
        // listed step.
        TutorialManager.step = TutorialStarted;
        TutorialController.Init();
        var overlay = TutorialController.Instance!;
        // Replaced after Init, once the controller exists. The keys are the steps' integer values;
        // MainTutorialFinished has no entry.
        overlay.stepMasks = new()
        {
            [(int)GoToStageMenu] = new(TutorialElementID.MainMenuPlay)
            {
                tutorialTexts = [new() { element = TutorialElementID.MainMenuPlay, textsID = ["tutorial_open_map"] }],
                disabledButtons = [SideDoor, UIButton.ESCAPE_BUTTON_NAME],
            },
            [(int)GoToArmory] = new(TutorialElementID.StageArmory)
            {
                tutorialTexts = [new() { element = TutorialElementID.StageArmory, textsID = ["tutorial_open_armory"] }],
                disabledButtons = [SideDoor, UIButton.ESCAPE_BUTTON_NAME],
            },
        };
        var screen = new SceneObject("screen");
        screen.Add(new RectTransform());
        screen.Add(new Canvas());
        var place = new SceneObject("play", screen.Transform);
        place.Add(new RectTransform()).Place(Vector2.Zero, new Vector2(100f, 100f), new Vector2(300f, 80f), Vector2.Zero);
        // The positioner and the mask carry the id that the GoToStageMenu entry names, which ties
        // this object to the step.
        place.Add(new TutorialPositioner { positionName = TutorialElementID.MainMenuPlay });
        place.Add(new TutorialMask { maskName = TutorialElementID.MainMenuPlay });
        var door = new SceneObject(SideDoor, screen.Transform);
        door.Add(new RectTransform());
        var button = door.Add(new UIButton { buttonName = SideDoor, customEvent = static () => { } });
        Headless.Steps(2);
        return (overlay, button);
    }

    /// <summary>
    /// Joins the places of the shown hints, so one comparison checks both which hints stand and how
    /// many: "" means none, and a second hint would add "; " and its place.
    /// </summary>
    static string Hints() => string.Join("; ", TutorialController.ShownHints().Select(static h => $"{h.Place}"));

    [Fact]
    public void A_step_points_at_its_place_locks_the_way_off_and_gives_way_to_a_popup() => Isolated.Run(static () =>
    {
        var (_, door) = Screen();
        TutorialManager.ChangeStep(GoToStageMenu);
        Headless.Steps(2);
        Assert.Equal("MainMenuPlay", Hints());
        // The step must lock the door, make it refuse clicks and hold back the back key, as its
        // disabledButtons list both.
        Assert.True(door.tutorialLocked && !door.CanClick() && MenuControl.EscapeSupressedByTutorial, "the side door or the back key is open");

        // The main pane's step keeps its hint over a popup, with the dimming off.
        PopupFactory.ErrorPopup("popup_requirements_title", "tutorial_9", null);
        Headless.Steps(5);
        Assert.Equal("MainMenuPlay", Hints());
        Assert.Equal(TutorialBlend.State.Disabled, TutorialBlend.Instance!.state);

        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(30);
        Assert.True(door.tutorialLocked && MenuControl.EscapeSupressedByTutorial, "closing the popup did not bring the step back");

        // Any other step gives way to a popup whole; one whose place is not on this screen shows its hint once the
        // place comes.
        TutorialManager.ChangeStep(GoToArmory);
        PopupFactory.ErrorPopup("popup_requirements_title", "tutorial_9", null);
        Headless.Steps(5);
        // Both locks must be off while the popup is open, unlike the hint of the main pane's step,
        // which stayed.
        Assert.False(door.tutorialLocked || MenuControl.EscapeSupressedByTutorial, "a popup left the step's locks on");
        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(30);
        // The popup is gone, but nothing on this screen carries StageArmory yet, so the step has
        // no place to point at.
        Assert.Equal("", Hints());
        var armory = new SceneObject("armory", door.Transform.Parent!);
        armory.Add(new RectTransform());
        // A positioner alone is enough for the hint; this place has no TutorialMask. The step is
        // not changed again, so the overlay must notice the new place by itself.
        armory.Add(new TutorialPositioner { positionName = TutorialElementID.StageArmory });
        Headless.Steps(2);
        Assert.Equal("StageArmory", Hints());

        TutorialManager.ChangeStep(MainTutorialFinished);
        Headless.Steps(2);
        Assert.True(Hints() == "" && !door.tutorialLocked && !MenuControl.EscapeSupressedByTutorial, "the finished tutorial left its overlay");
        // This same step showed a hint and locked the door at the start of the test; after
        // MainTutorialFinished it must do neither.
        TutorialManager.ChangeStep(GoToStageMenu);
        Headless.Steps(2);
        Assert.True(Hints() == "" && !door.tutorialLocked, "a step after the end reached the overlay");
    });

    /// <summary>
    /// A hint whose place is a button at the end of a line stands clear of the whole line, on whichever side its arrow
    /// sends it, and its arrow still points at the button.
    /// </summary>
    [Fact]
    public void A_hint_stands_clear_of_the_line_its_place_keeps_readable_on_every_side() => Isolated.Run(static () =>
    {
        var (overlay, door) = Screen();
        var line = new SceneObject("line", door.Transform.Parent!);
        line.Add(new RectTransform()).Place(Vector2.Zero, new Vector2(600f, 440f), new Vector2(700f, 200f), Vector2.Zero);
        var button = new SceneObject("use", line.Transform);
        // Placed in the line's own coordinates: 600 + 500 puts it from 1100 to 1260 across the
        // screen, near the right end of a line that runs from 600 to 1300.
        button.Add(new RectTransform()).Place(Vector2.Zero, new Vector2(500f, 60f), new Vector2(160f, 80f), Vector2.Zero);
        // clearOf names the whole line as the area to keep free, while the arrow still aims at the
        // button itself.
        var place = button.Add(new TutorialPositioner { positionName = TutorialElementID.StageArmory, clearOf = line });
        var lineRect = new Farlane.Engine.Ui.Rect(600f, 440f, 700f, 200f);
        foreach (var side in new[] { TutorialPositioner.Direction.LeftCenter, TutorialPositioner.Direction.RightCenter, TutorialPositioner.Direction.TopCenter, TutorialPositioner.Direction.BottomCenter })
        {
            place.data.arrowDirection = side;
            // Leaving the armory's step and entering it again makes the hint be laid out anew with
            // the side just set.
            TutorialManager.ChangeStep(GoToStageMenu);
            Headless.Steps(2);
            TutorialManager.ChangeStep(GoToArmory);
            Headless.Steps(3);
            var hint = overlay.activePopups.Single(static h => h.tutElementID == TutorialElementID.StageArmory);
            var box = ScreenPlace.RectOf(hint.pivotTr!.SceneObject, null, Vector2.One);
            var overlap = box.Intersect(lineRect);
            // The hint is clear as soon as the overlap has no width or no height, so touching
            // edges pass.
            Assert.True(overlap.Width <= 0f || overlap.Height <= 0f, $"with its arrow {side} the hint at {box} covers the line at {lineRect}");
            var arrow = ScreenPlace.RectOf(hint.arrowAnimator!.SceneObject, null, Vector2.One).Center;
            var towards = place.ScreenRect.Center - box.Center;
            // Only the axis of the arrow's side counts: X for left and right, Y for top and
            // bottom. With the button's centre at X 1180 and a hint centred at 400, towards.X is
            // 780, so the arrow must lie right of the hint's centre. An arrow exactly at the
            // centre has sign 0 and fails.
            var across = side is TutorialPositioner.Direction.LeftCenter or TutorialPositioner.Direction.RightCenter ? arrow.X - box.Center.X : arrow.Y - box.Center.Y;
            var wanted = side is TutorialPositioner.Direction.LeftCenter or TutorialPositioner.Direction.RightCenter ? towards.X : towards.Y;
            Assert.True(MathF.Sign(across) == MathF.Sign(wanted), $"with its arrow {side} the arrow at {arrow} faces away from the button");
        }
    });

    [Fact]
    public void The_hints_arrow_bobs_towards_its_place_on_screen_and_rests_at_its_origin_when_hidden() => Isolated.Run(static () =>
    {
        var (overlay, _) = Screen();
        TutorialManager.ChangeStep(GoToStageMenu);
        Headless.Steps(2);
        var hint = overlay.activePopups.Single(static h => h.tutElementID == TutorialElementID.MainMenuPlay);
        var arrow = hint.arrowAnimator!;
        var tip = arrow.arrowRectTr!.SceneObject;
        // The cloud is placed again every frame; the bob must survive that on screen, not only in the arrow's fields.
        var seen = new List<Vector2>();
        for (var i = 0; i < 60; i++)
        {
            Headless.Steps(1);
            // Measured from the arrow's own centre, so a move of the whole hint does not count as
            // bobbing.
            seen.Add(ScreenPlace.RectOf(tip, null, Vector2.One).Center - ScreenPlace.RectOf(arrow.SceneObject, null, Vector2.One).Center);
        }
        // The farthest distance less the nearest: a tip swinging between 20 and 28 px gives 8 and
        // passes the limit of 5.
        var reach = seen.Max(static a => a.Length()) - seen.Min(static a => a.Length());
        Assert.True(reach > 5f, $"the arrow's tip moved {reach} px on screen over a second");
        // No frame runs between the two lines, so Hide itself must put the arrow back at its
        // origin.
        arrow.Hide();
        Assert.Equal(Vector2.Zero, arrow.arrowRectTr!.AnchoredPosition);
    });
}
