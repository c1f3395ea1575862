using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>
/// The dialog at the end of a survival day. Its price buys nothing yet, so no control is bound to
/// <see cref="BuyForDiamonds"/>: a press would take the diamonds and give no try back.
/// </summary>
public sealed class SurvivalMissionFinish : Popup
{
    public int NrDiamonds;
    public StringLabelRich? PriceDiamondsTxt;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        PriceDiamondsTxt?.RefreshText(NrDiamonds.ToString(CultureInfo.InvariantCulture));
    }

    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();

    public void BuyForDiamonds()
    {
        Log.Info("Buy");
        Profile.PlayerData.SpendDiamonds(NrDiamonds, false, true);
    }

    public void WatchAd() => Log.Info("Watch ad");
}
