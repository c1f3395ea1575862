/*
 * Subscribes to the reward event when the gift is collected, starts a video in the popup's own
 * name, and adds the diamonds once the ad manager confirms that the reward belongs to this popup.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Ui;
using Farlane.Profile;
using Zelvo.Ads;
using Zelvo.GenericPopups;

namespace Farlane.Ads;

/// <summary>A popup that gives a set number of diamonds for a rewarded video; a closed popup is paid nothing.</summary>
public sealed class GiftAdPopup : Popup
{
    public int GiftDiamonds;
    public Text? PriceDiamondsTxt;

    public GiftAdPopup() => type = PopupType.GitfAdPopup;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (PriceDiamondsTxt is not null) PriceDiamondsTxt.Content = GiftDiamonds.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDestroyed()
    {
        // The event is static, so a handler left on it would keep the destroyed popup reachable
        // and still be called.
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        base.OnDestroyed();
    }

    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();

    public void CollectGift()
    {
        AdManager.WaitForReward(OnVideoWatched);
        InstantVideo.PlayVideoFor(this);
    }

    void OnVideoWatched()
    {
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        // TakeReward clears the owner, so one video cannot pay twice.
        if (!AdManager.Instance.TakeReward(this)) return;
        PlayerData.AddDiamonds(GiftDiamonds, true, true);
    }
}
