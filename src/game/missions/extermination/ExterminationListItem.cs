using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Online;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

/// <summary>
/// One row of the season's board: place, name, badges and the prizes the place earns, two currencies as amounts and a
/// box as its picture. The player's own row stands out in its own colour.
/// </summary>
public sealed partial class ExterminationListItem : DynamicScrollElement<ExterminationListItem.ListItemData>
{
    const string None = "-";
    const int PlayerColor = 2;

    public SpriteReferencerSO rewardSprites = new();
    public ColorMapSO bgColors = new();
    public Image? bgImage;
    [Wired] public StringLabelRich? rankIdLabel;
    [Wired] public StringLabelRich? playerNameLabel;
    public StringLabelRich? prizes1Label;
    public StringLabelRich? prizes2Label;
    public Image? prizes3Image;
    [Wired] public StringLabelRich? badgesLabel;

    /// <summary>The player's own row, from the loaded page when it holds the player, else from the entry itself.</summary>
    public void RefreshData(PlayerPrizeLeaderboard? entry)
    {
        if (entry is null)
        {
            RefreshData(null, -1);
            return;
        }
        var data = ExterminationLeaderboard.GetPlayerData(entry.position) ?? new ListItemData(entry);
        RefreshData(data, entry.position);
    }

    public override void RefreshData(ListItemData? data, int index)
    {
        if (data is null)
        {
            RefreshPlayerEmpty();
            return;
        }
        SetBackground(data.isPlayer ? PlayerColor : Math.Abs(index % 2));
        PlayerNames.Show(playerNameLabel, string.IsNullOrEmpty(data.name) ? None : data.name);
        rankIdLabel?.RefreshText((data.position + 1).ToString(CultureInfo.InvariantCulture));
        badgesLabel?.RefreshText(data.score.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.ExterminationToken));
        if (data.rewardId.Count >= 2)
        {
            ShowPrize(prizes1Label, data.rewardId[0], data.rewardAmount[0]);
            ShowPrize(prizes2Label, data.rewardId[1], data.rewardAmount[1]);
        }
        else
        {
            prizes1Label?.Hide();
            prizes2Label?.Hide();
        }
        if (prizes3Image is null) return;
        var box = data.rewardId.Count == 3 ? rewardSprites.GetSprite(data.rewardId[2]) : null;
        prizes3Image.Sprite = box;
        prizes3Image.SceneObject.SetActive(box is not null);
    }

    /// <summary>The player's row before the board knows the player: the name and dashes.</summary>
    public void RefreshPlayerEmpty()
    {
        SetBackground(PlayerColor);
        var name = PlayFabConnection.GetPlayerName();
        PlayerNames.Show(playerNameLabel, string.IsNullOrEmpty(name) ? None : name);
        rankIdLabel?.RefreshText(None);
        badgesLabel?.RefreshText(None);
        prizes1Label?.Hide();
        prizes2Label?.Hide();
        prizes3Image?.SceneObject.SetActive(false);
    }

    void SetBackground(int colour)
    {
        if (bgImage is not null) bgImage.Color = bgColors.GetColor(colour);
    }

    static void ShowPrize(StringLabelRich? label, int item, int amount)
    {
        if (label is null) return;
        label.RefreshText(amount.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(item));
        label.Show();
    }
}
