using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Dev;

public class FirstHuntTests
{
    const string Folder = "first-hunt-lost";

    static TutorialPlayer? player;
    static readonly List<TutorialStep> steps = [];

    /// <summary>
    /// A new player's first hunt is lost as a raptor that got away would lose it, in the middle of its lessons; the
    /// player reads the post-game and goes on as the screen says, and must land in the same hunt again, its lessons
    /// from the start, and win it there before the tutorial leads on to the menu.
    /// </summary>
    [Fact]
    public void A_lost_first_hunt_is_played_again_from_its_mission_window_and_won_there() => Isolated.Run(static () =>
    {
        using var host = WindowlessHost.Boot(seed: 1, FreshFolder(Folder));
        Scenarios.Register(new Scenario("first-hunt-lost")
            .Prepare("a new player", static () =>
            {
                player = new TutorialPlayer(clumsy: false, "first-hunt-lost");
                TutorialManager.StepChangedEvent += steps.Add;
            })
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, 30f)
            .Step("follow the lessons to the search for the raptor", static () => player!.PlayUntil(TutorialStep.AimAtTarget), 120f, static () => player!.Describe())
            .Prepare("the raptor gets away", static () =>
            {
                GameStatusHolder.loseReason = GameStatusHolder.LoseReason.PreysEscaped;
                if (GameController.instance?.TryGoToPostGame(false, 1f) != true) throw new ScenarioCheckException("the hunt did not end");
            })
            .Step("follow the screen until the tutorial leaves the first hunt", static () => player!.PlayUntil(TutorialStep.GoToMainMenu), 300f, static () => player!.Describe())
            .Expect("the first hunt was won at last", static () => GameStatusHolder.levelCompleted && PlayerData.selectedMissionGameData?.id == 1, static () => player!.Describe()));
        Scenarios.Play("first-hunt-lost");

        var lost = steps.LastIndexOf(TutorialStep.TutorialStarted);
        Check(lost > 0 && steps.IndexOf(TutorialStep.GoToMainMenu) > lost, $"the tutorial went {string.Join(", ", steps)}");
        Check(steps.Skip(lost).Take(3).SequenceEqual([TutorialStep.TutorialStarted, TutorialStep.MissionInfo, TutorialStep.TouchZoomBtn]),
            $"after the loss the tutorial went {string.Join(", ", steps.Skip(lost))}");
        Check(player!.ReadAfterLoss.Any(static text => text.Contains(StringManager.Get("tutorial_retry"), StringComparison.Ordinal)), $"the lost hunt's post-game said: {string.Join(" | ", player.ReadAfterLoss)}");
        Directory.Delete(FolderOf(Folder), recursive: true);
    }, timeoutSeconds: 600);
}
