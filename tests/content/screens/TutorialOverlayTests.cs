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
    const string SideDoor = "Side door";

    /// <summary>A screen with the step's place and a button the step locks, and the overlay with a table of two steps.</summary>
    static (TutorialController Overlay, UIButton Door) Screen()
    {
        Headless.Boot(withContent: true);
        TutorialManager.step = TutorialStarted;
        TutorialController.Init();
        var overlay = TutorialController.Instance!;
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
        place.Add(new TutorialPositioner { positionName = TutorialElementID.MainMenuPlay });
        place.Add(new TutorialMask { maskName = TutorialElementID.MainMenuPlay });
        var door = new SceneObject(SideDoor, screen.Transform);
        door.Add(new RectTransform());
        var button = door.Add(new UIButton { buttonName = SideDoor, customEvent = static () => { } });
        Headless.Steps(2);
        return (overlay, button);
    }

    static string Hints() => string.Join("; ", TutorialController.ShownHints().Select(static h => $"{h.Place}"));

    [Fact]
    public void A_step_points_at_its_place_locks_the_way_off_and_gives_way_to_a_popup() => Isolated.Run(static () =>
    {
        var (_, door) = Screen();
        TutorialManager.ChangeStep(GoToStageMenu);
        Headless.Steps(2);
        Assert.Equal("MainMenuPlay", Hints());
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
        Assert.False(door.tutorialLocked || MenuControl.EscapeSupressedByTutorial, "a popup left the step's locks on");
        PopupManager.Instance.CloseAllPopups();
        Headless.Steps(30);
        Assert.Equal("", Hints());
        var armory = new SceneObject("armory", door.Transform.Parent!);
        armory.Add(new RectTransform());
        armory.Add(new TutorialPositioner { positionName = TutorialElementID.StageArmory });
        Headless.Steps(2);
        Assert.Equal("StageArmory", Hints());

        TutorialManager.ChangeStep(MainTutorialFinished);
        Headless.Steps(2);
        Assert.True(Hints() == "" && !door.tutorialLocked && !MenuControl.EscapeSupressedByTutorial, "the finished tutorial left its overlay");
        TutorialManager.ChangeStep(GoToStageMenu);
        Headless.Steps(2);
        Assert.True(Hints() == "" && !door.tutorialLocked, "a step after the end reached the overlay");
    });
}
