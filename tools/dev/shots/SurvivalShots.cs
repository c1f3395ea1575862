/*
 * Registers two kinds of view. The menu ones go through View, whose setup saves a profile, turns
 * on developer mode and starts Direct on an object that outlives scene loads; Direct boots, gives
 * the player a weapon, walks through the stage pane to the survival pane and then runs the view's
 * moment. The post-game ones use no director: HuntDirector.Run takes a callback that adds the
 * run's score through static calls and then ends the hunt.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Dev;

/// <summary>
/// The survival pane and its dialogs in the menu of a developer's game, the profile and prize popups, and the
/// survival post-game after a run on the harbour.
/// </summary>
sealed class SurvivalShots : Component
{
    const float Settle = 34f;
    /// <summary>
    /// Longer than Settle, as a hunt has to start and end before the screen to be pictured comes
    /// in.
    /// </summary>
    const float PostGameSettle = 50f;
    /// <summary>A name with markup in it, which must be drawn as typed.</summary>
    const string MarkupName = "<color=#FF0000>Rex</color>";
    /// <summary>
    /// Set by View before the routine starts and run once, as the last step of Direct, when the
    /// survival pane has been asked for.
    /// </summary>
    Action? moment;

    [Registers]
    static void Register()
    {
        // Nothing to do: the pane that Direct opens is the picture.
        View("screen-survival", static () => { });
        View("popup-survival-rules", static () => SurvivalStagePane.instance!.statsWindow!.OpenInfoPopup());
        View("popup-survival-prizes", static () =>
        {
            // Set before the popup opens, so that the tier is already in place when the popup is
            // filled.
            StagePane.currentTierNo = 3;
            SurvivalStagePane.instance!.OpenRewardsPopup();
        });
        View("popup-profile", static () =>
        {
            DistributedPrefs.SetString(PlayerNames.PrefsKey, MarkupName);
            PlayerData.totalShots = 120;
            // With 120 shots fired, 87 on target is a hit rate of 72.5 percent.
            PlayerData.shotsInTarget = 87;
            PlayerData.totalDinoKilled = 64;
            PlayerData.headShotsCount = 21;
            TopBar.instance!.PlayerProfilePopup();
        });
        View("popup-name", static () =>
        {
            // The name dialog is opened by the profile popup's own component, so that popup must
            // be on top before the next line looks for it.
            TopBar.instance!.PlayerProfilePopup();
            PopupManager.Instance.GetTopPopup()!.Require<PlayerProfilePopup>().ShowChangeNamePopup();
        });
        View("popup-season-prize", static () =>
        {
            var popup = (LeaderboardRewardsPopup)PopupManager.Instance.NewPopup(PopupType.LeaderboardRewards)!;
            popup.SetReward(0, 3, 5000).SetReward(1, 1, 50).SetReward(2, 13, 1);
            popup.SetPlace(2).SetLeaderboardText(StringManager.Get("extermination_reset"));
            popup.HideHeader().SetButtons(new PopupButtonParams(PopupButton.Variant.GreenDarkButton, null, "button_claim")).Finish();
        });
        View("popup-new-reward", static () =>
        {
            var colors = PopupManager.Instance.colors;
            ((RewardPopup)PopupManager.Instance.NewPopup(PopupType.RewardPopup, 0)!)
                .SetReward(0, 1, 25, colors.GetColor(0)).SetReward(1, 3, 1500, colors.GetColor(1)).SetReward(2, 12, 1, colors.GetColor(0))
                .SetHeaderExplicit(colors.ColoredText(StringManager.Get("extermination_new_reward"), 0))
                .SetButtons(new PopupButtonParams(PopupButton.Variant.GreenDarkButton, null, "button_claim"))
                .Finish();
        });
        Shots.Register("screen-postgame-extermination", static () =>
        {
            // Chosen before the hunt starts, so that the whole run has the local backend.
            Farlane.Online.BackendStart.UseLocal();
            HuntDirector.Run(MissionModes.Extermination, 1, ExterminationRun);
        }, PostGameSettle);
        Shots.Register("screen-postgame-survival", static () => HuntDirector.Run(MissionModes.Survival, 2, SurvivalRun), PostGameSettle);
    }

    /// <summary>Badges enough for the season's first milestone, from the body and the head.</summary>
    static void ExterminationRun()
    {
        MissionProgressController.AddBodyshot(8);
        MissionProgressController.AddHeadshot(6);
        // Comes after the tallies, because it ends the hunt they belong to.
        GameController.instance!.EndGameplay(true);
    }

    /// <summary>Twelve kills, a few of them in the organs and in quick succession.</summary>
    static void SurvivalRun()
    {
        for (var i = 0; i < 12; i++) MissionProgressController.AddTargetKill();
        MissionProgressController.AddHeadshot(90);
        MissionProgressController.AddHeartshot(50);
        MissionProgressController.AddComboStrike();
        MissionProgressController.AddComboStrike();
        GameController.instance!.EndGameplay(true);
    }

    static void View(string name, Action moment) =>
        Shots.Register(name, () =>
        {
            // Saved before the director boots the game, so that start-up finds a player past the
            // main tutorial. The doubled braces are literal JSON ones, and the step is written as
            // its enum number.
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                $"{{\"rank\":6,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            App.DeveloperMode = true;
            var o = new SceneObject("survival director");
            // The routine runs on this object, so it has to survive the scene changes on the way
            // to the menu.
            o.KeepAcrossScenes();
            var director = o.Add(new SurvivalShots { moment = moment });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        yield return ArmoryShots.BootToMenu();
        PopupManager.Instance.CloseAllPopups();
        PlayerData.BuyWeapon(1, 1);
        // Looks up the owned weapon by the same pair of numbers, so the purchase above has to come
        // first.
        PlayerData.EquipWeapon(1, PlayerData.GetOwnedWeaponData(1, 1));
        PlayerData.GetTierProgress(1).survivalTimesPlayed = 1;
        MenuControl.instance!.ShowStagePane();
        // A fixed thirty steps for the stage pane to come in, with no test that it has; a slower
        // entrance would need a higher count.
        for (var i = 0; i < 30; i++) yield return null;
        MenuControl.instance.ShowSurvivalStagePane();
        for (var i = 0; i < 30; i++) yield return null;
        // Moments use SurvivalStagePane.instance without a null check, so they run only after the
        // pane has had its own thirty steps.
        moment!();
    }
}
