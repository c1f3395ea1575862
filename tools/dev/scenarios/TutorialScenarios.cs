using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>
/// A new player's first frames to the end of the tutorial, doing only what the screen asks; once more by a clumsy
/// player who presses Esc, clicks the wrong things and loses the fights.
/// </summary>
static class TutorialScenarios
{
    const float StartUpSeconds = 30f;
    const float RoadSeconds = 1500f;

    /// <summary>How far the road is built today.</summary>
    public static TutorialStep End = TutorialStep.MainTutorialFinished;

    static TutorialPlayer? player;

    /// <summary>Each hunt the tutorial played, as the game ended it.</summary>
    static readonly List<(MissionModes Mode, int Id, bool Won, GameStatusHolder.LoseReason Reason)> hunts = [];

    static void Ended()
    {
        if (MissionInitializer.instance?.thisMission is { } mission)
            hunts.Add((mission.type, mission.id, GameStatusHolder.levelCompleted, GameStatusHolder.loseReason));
    }

    static string Hunts() => string.Join(", ", hunts.Select(static h => $"{h.Mode} {h.Id} {(h.Won ? "won" : $"lost ({h.Reason})")}"));

    static void Log(TutorialStep step) => Console.Error.WriteLine($"[tutorial] {Farlane.Engine.Time.Now:F1}s step {step}");

    [Registers]
    static void Register()
    {
        Scenarios.Register(Road("tutorial", "a new player goes from the first frame to the end of the tutorial, doing only what the screen asks, and wins its first hunt and first boss", clumsy: false));
        Scenarios.Register(IdleFirstHunt());
        Scenarios.Register(Road("tutorial-clumsy", "a new player who presses Esc, clicks the wrong things and loses the fights still finishes the tutorial", clumsy: true));
    }

    /// <summary>Longer at each prompt than a timed story hunt lasts.</summary>
    const float IdleSeconds = 200f;

    /// <summary>
    /// A new player who reads every prompt of the first hunt for longer than a hunt's clock would give, and only then
    /// does what it asks: the lesson waits for the player, and the hunt is won, not lost to the clock.
    /// </summary>
    static Scenario IdleFirstHunt() => new Scenario("tutorial-idle", "a new player who lingers over every prompt of the first hunt still wins it and goes on to the menu")
        .Prepare("a new player who takes their time", () =>
        {
            TutorialManager.StepChangedEvent -= Log;
            player = new TutorialPlayer(clumsy: false, "tutorial-idle", IdleSeconds);
            TutorialManager.StepChangedEvent += Log;
        })
        .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
        .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
        .Step("follow the first hunt's lessons, slowly", static () => player!.PlayUntil(TutorialStep.GoToMainMenu), IdleSeconds * 16, static () => player!.Describe())
        .Expect("the first hunt was won, not lost to the clock", static () => GameStatusHolder.levelCompleted && GameStatusHolder.loseReason != GameStatusHolder.LoseReason.TimeEnded,
            static () => player!.Describe())
        .Step("on to the menu", static () => player!.PlayUntil(TutorialStep.GoToStageMenu), RoadSeconds, static () => player!.Describe())
        .Expect("the menu opened", static () => Scenes.Active.Name == Global.MenuSceneName, static () => player!.Describe());

    static Scenario Road(string name, string summary, bool clumsy)
    {
        var road = new Scenario(name, summary)
            .Prepare("a new player", () =>
            {
                TutorialManager.StepChangedEvent -= Log;
                GameController.PostGame -= Ended;
                hunts.Clear();
                player = new TutorialPlayer(clumsy, clumsy ? "tutorial-clumsy" : "tutorial");
                TutorialManager.StepChangedEvent += Log;
                GameController.PostGame += Ended;
            })
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
            .Step("follow the tutorial", static () => player!.PlayUntil(End), RoadSeconds, static () => player!.Describe())
            .Expect("an arrow pointed out the first raptor as the hunt began", static () => player!.TargetArrowSeen, static () => player!.Describe())
            .Expect("the tutorial got there", static () => TutorialManager.step >= End, static () => player!.Describe())
            .Expect("the post-game of a lost hunt says the gold paid for the attempt, not for the mission", () => SaysLoss(player!.ReadAfterLoss, clumsy),
                static () => string.Join(" | ", player!.ReadAfterLoss))
            .Expect("the first boss's crate says how its hunt went", static () => CrateSays(player!.ReadInPopups), static () => string.Join(" | ", player!.ReadInPopups));
        // A player who does what the screen asks wins the first hunt and brings down the first boss on the way.
        return clumsy ? road : road.Expect("the first hunt and the first boss were won", static () =>
            hunts.Exists(static h => h.Mode == MissionModes.Mission && h.Id == 1 && h.Won) && hunts.Exists(static h => h.Mode == MissionModes.Boss && h.Won),
            static () => $"hunts: {Hunts()}; {player!.Describe()}");
    }

    /// <summary>The clumsy player loses hunts on the road, and must have read so; nobody is told a lost hunt paid its reward.</summary>
    static bool SaysLoss(HashSet<string> read, bool clumsy) =>
        !read.Contains(StringManager.Get(PostGameNormalRewards.ObjectiveId)) && (!clumsy || read.Contains(StringManager.Get(PostGameNormalRewards.ObjectiveLostId)));

    static bool CrateSays(HashSet<string> read)
    {
        var won = Farlane.Profile.PlayerPrefsController.Prefs.GetTierProgress(1).tierBossMissionNo > 1;
        var said = StringManager.Get(won ? MenuActions.CrateWonText : MenuActions.CrateLostText);
        var other = StringManager.Get(won ? MenuActions.CrateLostText : MenuActions.CrateWonText);
        return read.Contains(said) && !read.Contains(other);
    }
}
