using System.Collections;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// A new player's first picture with a lesson: start-up goes straight to the first hunt, which opens with its first
/// callout. And the quit question asked on the back key in the middle of the menu's lesson, standing over its hint.
/// </summary>
sealed class TutorialShots : Component
{
    public const string FirstLesson = "tutorial-first-lesson";
    public const string QuitOverLesson = "popup-quit-lesson";
    const float Settle = 30f;

    [Registers]
    static void Register()
    {
        Shots.Register(FirstLesson, static () => Scenes.LoadAsync(BootScene.Name), Settle);
        Shots.Register(QuitOverLesson, static () =>
        {
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                $"{{\"rank\":1,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.GoToStageMenu}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("quit director");
            o.KeepAcrossScenes();
            var director = o.Add(new TutorialShots());
            director.StartRoutine(director.AskToQuit());
        }, Settle);
    }

    IEnumerator AskToQuit()
    {
        yield return ArmoryShots.BootToMenu();
        PopupManager.Instance.CloseAllPopups();
        yield return null;
        MenuActions.instance!.TemplateExitPopup();
    }
}
