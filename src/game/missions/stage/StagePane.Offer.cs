/*
 * Ties the pane's special offer button to SpecialOfferController. StagePane.Show calls
 * RefreshOfferButton, so button and countdown are brought up to date when the pane is shown, not
 * on Refresh or a change of tier.
 */
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Missions;

public sealed partial class StagePane
{
    /// <summary>The running special offer's button, with its countdown; hidden while no offer runs.</summary>
    public SceneObject? specialOfferButton;
    public TimerUpdater? specialOfferTimeUpdater;

    void RefreshOfferButton()
    {
        var active = SpecialOfferController.Instance.offerActive;
        specialOfferButton?.SetActive(active);
        if (active) specialOfferTimeUpdater?.Run(GameTimers.Instance.GetSpecialOfferTimeLeft(), null);
        else specialOfferTimeUpdater?.Stop();
    }

    public void ShowSpecialOfferPopup() => SpecialOfferController.Instance.ShowCurrentOffer();
}
