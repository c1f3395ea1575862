using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Ads;
using Zelvo.Ads;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The popup over a box's opening: a tap anywhere (or Next, or the back key) hurries the cards, Skip lays them all
/// out at once, Claim closes once every card is shown, and after a free box Video offers the bonus row.
/// </summary>
public sealed class BoxClaimPopup : Popup
{
    public static BoxClaimPopup? instance;

    public Engine.Ui.Button? videoButton;
    public SceneObject? claimButton;
    public SceneObject? skipButton;
    public SceneObject? videoObject;
    public SceneObject? hint;
    public Farlane.Data.StringLabelRich? videoLabel;
    public const string VideoText = "crate_watch_video", NoVideoText = "crate_no_video";

    /// <summary>Set by the first claim after the end, so a second press closes nothing more.</summary>
    bool claimed;

    protected override void OnStart()
    {
        instance = this;
        if (videoButton is not null) videoButton.Interactable = true;
        claimButton?.SetActive(false);
        VideoObject?.SetActive(false);
        skipButton?.SetActive(!TutorialManager.CurrentStep(TutorialStep.OpenLootBox) && !TutorialManager.CurrentStep(TutorialStep.LootBoxClaimed));
        // The opening may already have ended (an empty box, or a skip in the first frame).
        if (LootboxWindow.instance is { finished: true } window) window.SwitchButtonsAtEnd();
    }

    SceneObject? VideoObject => videoObject ?? videoButton?.SceneObject;

    /// <summary>While cards are still coming this is a tap; once all are shown it closes the opening.</summary>
    public void Claim()
    {
        var window = LootboxWindow.instance;
        if (window is not null && !window.finished)
        {
            window.PressedAction();
            return;
        }
        if (claimed) return;
        claimed = true;
        window?.Close();
        ClosePopup();
        if (!TutorialManager.CurrentStep(TutorialStep.LootBoxClaimed)) return;
        TutorialManager.ChangeStep(TutorialStep.WeaponLevelPopup);
        MenuControl.instance?.RefreshCurrentPane();
    }

    public void NextCard() => LootboxWindow.instance?.PressedAction();

    public void Skip() => LootboxWindow.instance?.SkipUnpackPhase();

    /// <summary>
    /// Asks the ad layer for a rewarded video; its reward runs the free box's bonus. With no video ready nothing
    /// happens, and the button says so.
    /// </summary>
    public void Video()
    {
        if (!AdManager.Instance.IsRewardedVideoReady()) return;
        AdManager.WaitForReward(OnVideoWatched);
        InstantVideo.PlayVideoFor(this);
    }

    /// <summary>The video this popup showed has paid the free box's bonus, once.</summary>
    public void OnVideoWatched()
    {
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        if (!AdManager.Instance.TakeReward(this)) return;
        if (videoButton is not null) videoButton.Interactable = false;
        FreeboxBuy.instance?.VideoWatched();
    }

    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        MenuControl.instance?.RefreshCurrentPane();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void EnableClaimButton() => claimButton?.SetActive(true);
    public void DisableClaimButton() => claimButton?.SetActive(false);
    /// <summary>The tap hint goes with the skip button: both stand while cards are still coming.</summary>
    public void EnableSkipButton()
    {
        skipButton?.SetActive(true);
        hint?.SetActive(true);
    }

    public void DisableSkipButton()
    {
        skipButton?.SetActive(false);
        hint?.SetActive(false);
    }

    /// <summary>Shown after a free box; without a video ready it stays greyed.</summary>
    public void EnableVideoButton()
    {
        VideoObject?.SetActive(true);
        var ready = AdManager.Instance.IsRewardedVideoReady();
        if (videoButton is not null) videoButton.Interactable = ready;
        videoLabel?.RefreshWithId(ready ? VideoText : NoVideoText);
    }

    public void DisableVideoButton() => VideoObject?.SetActive(false);
}
