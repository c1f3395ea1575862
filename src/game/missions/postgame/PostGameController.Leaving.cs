using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Routines;
using Farlane.HudMenus;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

public sealed partial class PostGameController
{
    /// <summary>Seconds between the continue and the start of the load, for the music to change.</summary>
    public const float LeaveDelay = 0.1f;

    bool leaving;

    /// <summary>The body of the question whether to leave the weapon of the day.</summary>
    public const int QuitQuestionBody = 14;
    public const string QuitQuestionId = "popup_quit";

    /// <summary>The continue control: only once the count has ended; a won daily hunt offers its rifle first.</summary>
    public void TryGoToMenu()
    {
        if (animInProgress || GameStatusHolder.gameStatus != GameStatus.Postgame) return;
        if (TryShowDailyOffer()) return;
        StartLoadingMenu();
    }

    /// <summary>After a won daily hunt, its rifle for diamonds at the hunt's discount, unless the player owns it.</summary>
    bool TryShowDailyOffer()
    {
        if (!GameStatusHolder.levelCompleted || !Mission.IsDaily()) return false;
        var gunID = Mission.dailyGunID;
        if (PlayerData.GetOwnedWeaponData((int)Weapons.WeaponType.SniperRifle, gunID) is not { } owned || owned.IsOwned()) return false;
        return ShowDailyOfferPopup(gunID);
    }

    /// <summary>The offer over the post-game with the top bar; whichever way it closes, the menu loads.</summary>
    bool ShowDailyOfferPopup(int gunID)
    {
        if (PopupManager.Instance.NewPopup(PopupType.DailyHuntOffer) is not DailyHuntingGunOfferPopup popup) return false;
        popup.PrepareOffer(gunID);
        popup.SetTopBarVisibility(true)
            .SetButtonDatas(new PopupButtonParams(PopupButton.Variant.BlueButton, DailyOfferClosePopup, "").SetDefault())
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .SetOnClose(StartLoadingMenu)
            .Finish();
        return true;
    }

    /// <summary>The offer's close: asks first; leaving closes the question and the offer, which starts the load.</summary>
    void DailyOfferClosePopup() =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 1)?
            .HideHeader()
            .SetBodyTemplate(QuitQuestionBody)
            .SetBodyLabel(0, StringManager.Get(QuitQuestionId))
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, PopupManager.Instance.ClosePopup, "button_cancel"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, PopupManager.Instance.CloseAllPopups, "button_continue"))
            .FlipBG()
            .SetVisibleUnderPopup(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetTopBarVisibility(false)
            .Finish();

    /// <summary>The upgrade option; the menu's way into the upgrades is not there yet, so it leads to the menu.</summary>
    public void GoToUpgrades() => TryGoToMenu();

    public void ForceMenuLoading()
    {
        forceMenuLoad = true;
        StartLoadingMenu();
    }

    /// <summary>Starts the way back once, however often the player clicks.</summary>
    public void StartLoadingMenu()
    {
        if (leaving) return;
        leaving = true;
        StartRoutine(TryGoToMenuC());
    }

    IEnumerator TryGoToMenuC()
    {
        yield return Wait.Seconds(LeaveDelay);
        Global.DecreaseAnimationCounter(nameof(PostGameController));
        if (TutorialManager.CurrentStep(TutorialStep.TutorialStarted))
        {
            GameController.instance?.PlayFirstHuntAgain();
            yield break;
        }
        GameController.instance?.GoToMenu();
        if (!TutorialManager.CurrentStep(TutorialStep.GoToMainMenu)) yield break;
        TutorialManager.ChangeStep(TutorialStep.ShowDailyReward);
        MenuFlowTrigger.forcePane = Core.PaneType.Main;
        PlayerData.Save();
    }
}
