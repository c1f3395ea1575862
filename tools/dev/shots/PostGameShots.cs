using Farlane.Core;
using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>The hunt's own screens in a real hunt on the harbour: its pause, its objective, a timed hunt's countdown and the post-game after a win and a loss.</summary>
static class PostGameShots
{
    /// <summary>Start-up, the harbour's load and the post-game's count all fit in this.</summary>
    const float Settle = 45f;
    const int HeartShot = 60, HeadShot = 40, BodyShot = 25;
    /// <summary>Two bosses of the harbour beaten, the third about to be hunted.</summary>
    const int ThirdBoss = 3;
    /// <summary>The first story hunt against the clock.</summary>
    const int TimedStory = 3;

    [Registers]
    static void Register()
    {
        Shots.Register("screen-postgame-win", static () => HuntDirector.Run(MissionModes.Mission, 1, Win), Settle);
        Shots.Register("screen-postgame-lose", static () => HuntDirector.Run(MissionModes.Mission, 1, Lose), Settle);
        // The first hunt won under the tutorial's overlay: once the count has run, its hint points at CONTINUE.
        Shots.Register("screen-postgame-lesson", static () => HuntDirector.Run(MissionModes.Mission, 1, static () =>
        {
            Farlane.HudMenus.TutorialManager.step = Farlane.HudMenus.TutorialStep.QTETapPhase;
            Farlane.HudMenus.TutorialController.Init();
            Win();
        }), Settle);
        // The post-game's hunter is called up by no end of play; these views call him up over the screen.
        Shots.Register("screen-postgame-hero-win", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => { Win(); PoseHero(win: true); }), Settle);
        Shots.Register("screen-postgame-hero-lose", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => { Lose(); PoseHero(win: false); }), Settle);
        Shots.Register("popup-weapon-of-the-day", static () => HuntDirector.Run(MissionModes.DailyHunting, 1, WinAndContinue), Settle);
        Shots.Register("popup-pause", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => GameController.instance!.ShowIngamePause()), Settle);
        Shots.Register("hud-boss-bar", static () => HuntDirector.Load(MissionModes.Boss, ThirdBoss), Settle);
        Shots.Register("hud-objective", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => { }), Settle);
        Shots.Register("hud-countdown", static () => HuntDirector.Run(MissionModes.Mission, TimedStory, static () => { }), Settle);
    }

    static void Win()
    {
        MissionProgressController.AddHeartshot(HeartShot);
        MissionProgressController.AddHeadshot(HeadShot);
        MissionProgressController.AddBodyshot(BodyShot);
        GameController.instance!.EndGameplay(true);
    }

    /// <summary>A won daily hunt, continued once the count has ended: its rifle is offered.</summary>
    static void WinAndContinue()
    {
        Win();
        CoroutineManager.Instance.StartRoutine(ContinueAfterCount());
    }

    static System.Collections.IEnumerator ContinueAfterCount()
    {
        while (GameStatusHolder.gameStatus != GameStatus.Postgame || PostGameController.animInProgress) yield return null;
        PostGameController.instance?.TryGoToMenu();
    }

    static void PoseHero(bool win) => CoroutineManager.Instance.StartRoutine(PoseHeroInPostGame(win));

    static System.Collections.IEnumerator PoseHeroInPostGame(bool win)
    {
        while (GameStatusHolder.gameStatus != GameStatus.Postgame) yield return null;
        if (Farlane.Engine.Scene.Scenes.FindFirst<PostGameHero>() is not { } hero) yield break;
        hero.StartRoutine(win ? hero.CreateWinHero() : hero.CreateLoseHero());
    }

    static void Lose()
    {
        MissionProgressController.AddBodyshot(BodyShot);
        GameStatusHolder.LoseWithTimeEnd();
    }
}
