using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// A row of a survival ranking: place, name, two prizes as amounts and a third as a picture, and the points. It takes
/// the popups' palette for its two prize amounts when it first shows; no survival ranking is listed yet, so nothing
/// fills it.
/// </summary>
public sealed class SurvivalListItem : Component
{
    public ColorMapSO colors = new();
    public StringLabelRich? rankIdLabel;
    public StringLabelRich? playerNameLabel;
    public StringLabelRich? prize1Label;
    public StringLabelRich? prize2Label;
    public UIImageController? prize3;
    public StringLabelRich? badgesLabel;

    protected override void OnStart()
    {
        colors = PopupManager.Instance.colors;
        prize1Label?.SetColor(colors.GetColor(0));
        prize2Label?.SetColor(colors.GetColor(1));
    }
}
