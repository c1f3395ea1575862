using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

public sealed partial class PostGameController : IEscapeBackable
{
    /// <summary>Seconds between the continue and the start of the load, for the music to change.</summary>
    public const float LeaveDelay = 0.1f;

    bool leaving;

    /// <summary>The body of the question whether to leave the weapon of the day.</summary>
    public const int QuitQuestionBody = 14;
    public const string QuitQuestionId = "popup_quit";

    /// <summary>
    /// The continue control: only once the count has ended, and only once; a won daily hunt offers its rifle first,
    /// and while that offer stands, only its own close leads on.
    /// </summary>
    public void TryGoToMenu()
    {
        if (animInProgress || GameStatusHolder.gameStatus != GameStatus.Postgame || leaving || dailyOffer.IsAlive) return;
        if (TryShowDailyOffer()) return;
        StartLoadingMenu();
    }

    /// <summary>The weapon of the day while it stands over the screen.</summary>
    DailyHuntingGunOfferPopup? dailyOffer;

    /// <summary>
    /// Once the count has ended the back key leads on as the continue does. A popup over the screen has the key
    /// first: the popup stack lives on across the load, so the menu must never come up under one of the hunt's.
    /// </summary>
    void ListenForBack(bool listen)
    {
        EscapeButtonHandler.Deregister(this);
        if (listen) EscapeButtonHandler.Register(this);
    }

    public void EscapeButtonAction()
    {
        if (PopupManager.Instance.GetTopPopup() is { } popup) popup.EscapeButtonAction();
        else TryGoToMenu();
    }

    protected override void OnDisabled() => ListenForBack(false);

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
        dailyOffer = popup;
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

    /// <summary>
    /// The upgrade option: the menu opens on the upgrades of the rifle just hunted with. The request is left only when
    /// the screen really leads on, so a click during the count never sends a later continue to the upgrades.
    /// </summary>
    public void GoToUpgrades()
    {
        if (animInProgress || GameStatusHolder.gameStatus != GameStatus.Postgame || leaving || dailyOffer.IsAlive) return;
        MenuFlowTrigger.forcePane = PaneType.WeaponUpgrades;
        MenuFlowTrigger.forcedGunID = PlayerData.equippedGun?.gunID;
        TryGoToMenu();
    }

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
        ListenForBack(false);
        StartRoutine(TryGoToMenuC());
    }

    public const string RaterTrigger = "show_apprater_1";

    IEnumerator TryGoToMenuC()
    {
        Zelvo.Rater.Standard.StandardRaterBase<Online.GameAppRater>.Instance.Show(RaterTrigger);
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
