/*
 * Checks how a hunt ends: the first accepted end decides the result and stops play, and the switch
 * to the post-game follows at once or after a delay. Tests start a mission, end it through the
 * controller, then count fixed steps, 60 to the second, to look just before and just after a
 * switch is due. A second hunt in the same test begins with Replay, after the first has reached
 * its post-game. Handlers on the static PostGame event stay attached across that, so their count
 * runs on.
 */
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class EndOfPlayTests
{
    const int StepsPerSecond = 60;

    [Fact]
    public void Only_the_first_end_counts_and_the_post_game_comes_once_after_its_delay() => Isolated.Run(static () =>
    {
        var mission = Start(Story(MissionModes.Mission, "Any", 1));
        var shown = 0;
        GameController.PostGame += () => shown++;
        var sound = Farlane.Tests.Game.AudioFx.SoundRig.Manager();
        var look = Farlane.Weapons.FPSController.instance = new Farlane.Engine.Scene.SceneObject("look").Add(new Farlane.Weapons.FPSController());
        Controller.StartGame();
        Check(sound.Transform.Parent == look.Transform, "in play the sounds are heard at the player");

        Check(Controller.TryGoToPostGame(true, 1f), "the first end is accepted");
        Check(!Controller.TryGoToPostGame(false, 0f) && !Controller.EndGameplay(false), "a second end is refused");
        GameStatusHolder.LoseWithTimeEnd();
        // The refused time end must leave both fields untouched, or the pending win would reach
        // the post-game carrying a reason for losing.
        Check(GameStatusHolder.postGameType == GameStatusHolder.PostGameType.Undefined
            && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.NotDefined, "a time end after a pending win changes nothing");
        Check(!GameController.inGameControlActive && Controller.gameEnded && GameStatusHolder.spawningDisabled, "play stops at the accepted end");

        // 58 of the 60 steps keep just short of the 1 s delay; the 3 after them make 61 and pass
        // it.
        Steps(StepsPerSecond - 2);
        Check(GameStatusHolder.gameStatus != GameStatus.Postgame, "the post-game waits for its second");
        Steps(3);
        Check(GameStatusHolder.gameStatus == GameStatus.Postgame && GameStatusHolder.levelCompleted, "the mission ends won");
        // Asking again once the post-game is up must not raise the event a second time.
        Controller.GoToPostGame();
        Check(shown == 1, $"the post-game is shown once, not {shown} times");
        Check(sound.Transform.Parent == Farlane.Core.PersistentAnchor.Get(), "the post-game takes the sounds back to the anchor");
        Check(mission.id == 1, "the mission stays the one played");
    });

    [Fact]
    public void A_close_winning_shot_moves_the_pending_switch_and_the_kill_cam_adds_one_beside_it() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var shown = 0;
        GameController.PostGame += () => shown++;

        Check(Controller.EndGameplay(true), "the kill condition ends the play");
        Controller.GoToPostGameDelayed(2.5f, cancelFirst: true);
        // 120 steps pass the 1 s switch made by EndGameplay, which cancelFirst should have
        // removed. The next 60 make 180, beyond the 150 steps that 2.5 s take.
        Steps(2 * StepsPerSecond);
        Check(GameStatusHolder.gameStatus != GameStatus.Postgame, "the close shot replaced the switch after 1 s");
        Steps(StepsPerSecond);
        Check(GameStatusHolder.gameStatus == GameStatus.Postgame && shown == 1, "the post-game follows 2.5 s after the shot");

        Replay(Story(MissionModes.Mission, "Any", 1), 1);
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        Check(Controller.EndGameplay(true), "a fresh play ends again");
        // Without cancelFirst both switches stay pending, due after 60 and 90 steps. At step 62
        // only the first has run, and at 122 the second is past too.
        Controller.GoToPostGameDelayed(1.5f, cancelFirst: false);
        Steps(StepsPerSecond + 2);
        // The count includes the post-game of the first play, so 2 means one for each play.
        Check(GameStatusHolder.gameStatus == GameStatus.Postgame && shown == 2, "the earlier of two switches runs");
        Steps(StepsPerSecond);
        Check(shown == 2, "the later switch finds the post-game and does nothing");
    });

    [Fact]
    public void Abandoning_the_hunt_loses_at_once_and_a_QTE_after_the_end_is_ignored() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        GameController.inGameControlActive = true;
        Controller.EndHunt();
        // No step is taken in between, so the switch has to happen inside EndHunt itself.
        Check(GameStatusHolder.gameStatus == GameStatus.Postgame && !GameStatusHolder.levelCompleted, "the hunt ends lost at once");
        Check(GameStatusHolder.loseReason == GameStatusHolder.LoseReason.UserCancel, "the reason is the player's");

        Replay(Story(MissionModes.Mission, "Any", 1), 1);
        Check(Controller.TryGoToPostGame(false, 1f), "a fresh play ends");
        // Set to true beforehand, so that a QTE that did start would show by taking the back
        // action away.
        Controller.backActionEnabled = true;
        Controller.StartQTE(Controller);
        Check(Controller.backActionEnabled, "a QTE after the end is decided does not start");
    });
}
