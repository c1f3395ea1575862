/*
 * Plays a headless hunt and checks which events may pause it, how the pause freezes and gives back
 * play, and which conditions let the post-game offer its video or the infra lesson start. The
 * pause tests begin with Hunt, send Esc, a focus change or a click, and let counted Steps pass
 * where an effect needs time before they look at the popups, the control flag or the global time
 * scale. The last test starts a mission without playing it and asks the Controller's two condition
 * methods directly, changing shared static state between the questions.
 */
using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Game.Hud;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class PauseTests
{
    /// <summary>
    /// Starts a story hunt and takes it as far as the player having control, which the tests need
    /// before a pause can take anything away. The popup templates are registered and the manager
    /// initialised before play begins, because the pause is itself a popup.
    /// </summary>
    static void Hunt()
    {
        Start(Story(MissionModes.Mission, "Any", 2));
        PopupTemplates.Register();
        PopupManager.Init();
        Controller.StartGame();
        Controller.EnableControl();
    }

    static float GlobalScale => TimeManager.Instance!.GetTimeScale(TimeManager.Timelines.Global);

    [Fact]
    public void Esc_pauses_the_hunt_and_closing_the_pause_gives_play_back() => Isolated.Run(static () =>
    {
        Hunt();
        EscapeButtonHandler.EscapePressed();
        var pause = PopupManager.Instance.GetTopPopup();
        Check(pause is Farlane.Profile.IngameOptionsPopup, "Esc opens the pause");
        Check(!GameController.inGameControlActive && GlobalScale < 0.02f, "the hunt is frozen under the pause");
        EscapeButtonHandler.EscapePressed();
        Steps(2);
        Check(!PopupManager.Instance.HasActivePopups(), "Esc again closes it");
        Check(GameController.inGameControlActive && GlobalScale == 1f, "play comes back");
    });

    [Fact]
    public void A_lost_focus_freezes_the_hunt_and_its_return_opens_the_pause_a_moment_later() => Isolated.Run(static () =>
    {
        Hunt();
        var rifle = new Farlane.Engine.Scene.SceneObject("rifle");
        rifle.SetActive(false);    // there only to be held, not to shoot
        Farlane.Weapons.Weapon.instance = rifle.Add(new Farlane.Weapons.Weapon());
        Controller.OnApplicationFocus(false);
        Check(GlobalScale < 0.02f && !PopupManager.Instance.HasActivePopups(), "losing focus only freezes");
        Controller.OnApplicationFocus(true);
        Check(!PopupManager.Instance.HasActivePopups(), "the pause waits");
        // Twelve steps must outlast the delay; the check just before them, made with no step in
        // between, shows that the pause is not opened by the focus call itself.
        Steps(12);
        Check(PopupManager.Instance.GetTopPopup() is Farlane.Profile.IngameOptionsPopup, "the pause opens a tenth of a second later");
    });

    [Fact]
    public void Neither_Esc_nor_focus_pauses_once_the_end_is_pending_or_during_a_QTE() => Isolated.Run(static () =>
    {
        Hunt();
        GameStatusHolder.qteForcing = true;
        EscapeButtonHandler.EscapePressed();
        Check(!PopupManager.Instance.HasActivePopups(), "no pause during a QTE");
        // The flag is cleared before the hunt ends, so that below only the pending end can be what
        // holds the pause back.
        GameStatusHolder.qteForcing = false;
        Check(Controller.EndGameplay(true), "the win ends play");
        EscapeButtonHandler.EscapePressed();
        Controller.OnApplicationFocus(true);
        // The same twelve steps in which a returning focus opens the pause during play, so a
        // delayed pause would have shown by now.
        Steps(12);
        Check(!PopupManager.Instance.HasActivePopups(), "no pause with the end pending");
    });

    [Fact]
    public void The_end_hunt_button_loses_the_hunt_as_given_up() => Isolated.Run(static () =>
    {
        Hunt();
        Controller.ShowIngamePause();
        var pause = (Farlane.Profile.IngameOptionsPopup)PopupManager.Instance.GetTopPopup()!;
        pause.buttons[0].Click();
        Steps(2);
        Check(!PopupManager.Instance.HasActivePopups(), "the pause is gone");
        Check(GameStatusHolder.gameStatus == GameStatus.Postgame && !GameStatusHolder.levelCompleted
            && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.UserCancel, "the hunt is lost as given up");
    });

    /// <summary>
    /// Sends Esc through the input queue instead of calling EscapeButtonHandler, so whatever
    /// listens to the key gets its turn. Press and release are queued together, and three steps let
    /// them be handled.
    /// </summary>
    static void TapEscape()
    {
        Controls.Queue(new InputEvent(InputEventKind.KeyDown, Key.Escape));
        Controls.Queue(new InputEvent(InputEventKind.KeyUp, Key.Escape));
        Steps(3);
    }

    [Fact]
    public void The_HUDs_pause_control_pauses_by_the_back_keys_rules_and_Esc_over_the_HUD_pauses_once() => Isolated.Run(static () =>
    {
        Hunt();
        HudTemplates.Register();
        var (hud, rifle, _) = HudFixture.Make();
        rifle.SceneObject.SetActive(false);     // there only to be held, not to shoot
        Steps(1);
        var control = ((GUIElementBtn)hud.elements[HudSlot.Pause]).button!;

        Controller.backActionEnabled = false;
        control.OnClick(Vector2.Zero);
        Check(!PopupManager.Instance.HasActivePopups(), "the control opens no pause while the back key may not, as in a QTE");
        Controller.backActionEnabled = true;
        control.OnClick(Vector2.Zero);
        Check(PopupManager.Instance.GetTopPopup() is Farlane.Profile.IngameOptionsPopup && !GameController.inGameControlActive,
            "a click on the pause control pauses the hunt");
        TapEscape();
        Steps(2);
        Check(!PopupManager.Instance.HasActivePopups() && GameController.inGameControlActive, "Esc closes the pause and play comes back");

        TapEscape();
        // If the same press were handled twice, the second time would close the pause again;
        // thirty steps give that time to happen.
        Steps(30);
        Check(PopupManager.Instance.GetTopPopup() is Farlane.Profile.IngameOptionsPopup, "Esc over the HUD opens the pause and leaves it open");
    });

    /// <summary>The post-game's video waits for the lessons, skips a daily hunt, comes once, and only where the menu will greet quietly.</summary>
    [Fact]
    public void The_post_games_video_and_the_infra_lesson_ask_their_conditions() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        // Fixed once for the whole table, so only the four values in each row change between
        // cases.
        DailyManager.Instance.canShowDaily = false;
        (string Case, MissionModes Mode, bool LevelUp, bool Offer, bool Watched, bool Shown)[] cases =
        [
            ("a story hunt with nothing pending", MissionModes.Mission, false, false, false, true),
            ("a daily hunt", MissionModes.DailyHunting, false, false, false, false),
            ("the video already watched", MissionModes.Mission, false, false, true, false),
            ("a level-up and no offer: the menu greets with the level", MissionModes.Mission, true, false, false, false),
            ("a level-up with a running offer", MissionModes.Mission, true, true, false, true),
        ];
        // Each pass sets all four inputs again, so no case inherits from the one before. A
        // level-up alone turns the video off, and the same level-up with a running offer turns it
        // on again.
        foreach (var (name, mode, levelUp, offer, watched, shown) in cases)
        {
            MissionInitializer.instance!.thisMission = Story(mode, "Any", 1);
            Farlane.Profile.TemporaryData.levelUp = levelUp;
            Farlane.Economy.SpecialOfferController.Instance.offerActive = offer;
            Controller.doubleAdWatched = watched;
            Check(Controller.CanShowAd() == shown, $"{name}: the video {(shown ? "offered" : "withheld")}");
        }
        // The last row leaves a level-up and an offer set; back at the first row's values the
        // video would be shown, so the refusal below can come only from the tutorial step.
        Farlane.Profile.TemporaryData.levelUp = false;
        Farlane.Economy.SpecialOfferController.Instance.offerActive = false;
        Controller.doubleAdWatched = false;
        var step = TutorialManager.step;
        TutorialManager.step = TutorialStep.Shoot;
        Check(!Controller.CanShowAd(), "no video before the lessons are done");
        TutorialManager.step = step;

        MissionInitializer.instance!.thisMission = Story(MissionModes.Mission, "Any", 1);
        Check(!Controller.InfraTutConditions(), "a hunt that takes any zone needs no infra lesson");
        MissionInitializer.instance.thisMission = Story(MissionModes.Mission, "HeartShot", 1);
        Check(Controller.InfraTutConditions(), "a heart-shot hunt asks for the infra lesson while it is to come");
        // The mission is still the heart-shot one, so only the finished lesson can turn the answer
        // to no.
        TutorialManager.TutorialEventCompleted(TutorialEvent.InfraTutorialComplete);
        Check(!Controller.InfraTutConditions(), "not once the lesson is done");
    });
}
