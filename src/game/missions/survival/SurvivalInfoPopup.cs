using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>The survival pane's rules: how each kill, organ and combo scores in the chosen mission.</summary>
public sealed class SurvivalInfoPopup : Popup
{
    public const int SortingOrder = 75;

    public static SurvivalInfoPopup? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (popupCanvas is not null) popupCanvas.SortingOrder = SortingOrder;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (instance == this) instance = null;
    }
}
