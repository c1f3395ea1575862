/*
 * Checks the post-game of a won extermination hunt whose result cannot be submitted. The test
 * registers the screens and popups, gives the controller an initialised post-game screen, scores
 * some badges and wins. It then steps through the failed login and past the connection time limit,
 * and leaves through the error popup. The token count is compared with its value before the win at
 * two points, as the badges must be lost for good.
 */
using Farlane.Content.Mission;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.GenericPopups;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class ExterminationPostGameTests
{
    [Fact]
    public void A_failed_submission_forfeits_the_badges_with_one_error_and_the_way_out_ends_the_count() => Isolated.Run(static () =>
    {
        PlayerLevelWidget.Register();
        MissionContent.Register();
        var mission = Start(Extermination(maxBadges: 100, bodyBadges: 1));
        PopupTemplates.Register();
        PopupManager.Init();
        Controller.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        Controller.postGame.Init();
        Global.prefsLoaded = true;
        mission.rewardID = (int)ItemId.ExterminationToken;
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        // Six body shots at 1 badge each, well under the cap of 100, so there is something to
        // forfeit.
        MissionProgressController.AddBodyshot(6);
        var badges = PlayerData.GetItem((int)ItemId.ExterminationToken);
        Check(Controller.EndGameplay(true), "the win ends the play");
        // Waits only as long as needed for the popup, with a bound of 200 steps so that a missing
        // one fails the check instead of hanging.
        for (var i = 0; i < 200 && PopupManager.Instance.Count == 0; i++) Steps(1);
        // The backend is not started, so the login before the submission fails at once.
        Check(PopupManager.Instance.Count == 1, "the failed login shows the connection error");

        // Two seconds beyond the connection limit, so a watchdog still running would have added
        // its error by now.
        Steps((int)((PostGameExterminationRewards.ConnectionSeconds + 2f) * Farlane.Engine.Time.StepsPerSecond));
        Check(PopupManager.Instance.Count == 1, $"the watchdog adds no second error: {PopupManager.Instance.Count} popups");
        Check(PlayerData.GetItem((int)ItemId.ExterminationToken) == badges, "the hunt's badges are not granted");

        var error = PopupManager.Instance.GetTopPopup()!;
        // Pressing the button is what leads out; the 10 steps after it let the close take effect.
        error.ButtonAction(0);
        Steps(10);
        Check(!PostGameController.animInProgress, "leaving through the error ends the post-game's count, so the menu's level-up can show");
        Check(Controller.postGame.forceMenuLoad, "the error's close leads to the menu");
        Check(PlayerData.GetItem((int)ItemId.ExterminationToken) == badges, "nothing is granted on the way out");
    });
}
