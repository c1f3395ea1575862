/*
 * Fills one milestone row from a number, a flag and ready-made texts that the caller passes in;
 * each SetItem call sets the whole row again, so nothing depends on what it showed before.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Missions;

/// <summary>One milestone: its number, or a tick once the season's total has reached it, the badges it needs and its rewards.</summary>
public class ExterminationRewardsItem : Component
{
    const float Shade = 0.7f, OddAlpha = 0.12f, EvenAlpha = 0.05f;

    /// <summary>
    /// Replaced by the popup manager's map on every SetItem call, so a map assigned here lasts only
    /// until then.
    /// </summary>
    public ColorMapSO colors = new();
    public SceneObject? collectedImage;
    public Image? bg;
    public StringLabelRich? rank;
    public StringLabelRich? requiredAmount;
    public StringLabelRich? item1Amount;
    public StringLabelRich? item2Amount;
    public StringLabelRich? item3Amount;

    public void SetItem(int rankNo, string required, string item1, string item2, string item3, bool collected)
    {
        colors = PopupManager.Instance.colors;
        collectedImage?.SetActive(collected);
        if (rank is not null)
        {
            if (collected) rank.Hide();
            else
            {
                // Show undoes the Hide of an earlier call that had the row collected.
                rank.RefreshText(rankNo.ToString(CultureInfo.InvariantCulture) + ".");
                rank.Show();
            }
        }
        // Stripes the rows by number: 3 is odd and gets alpha 0.12, 4 gets 0.05.
        if (bg is not null) bg.Color = new Color(Shade, Shade, Shade, rankNo % 2 == 1 ? OddAlpha : EvenAlpha);
        requiredAmount?.RefreshText(required);
        item1Amount?.RefreshText(item1);
        item2Amount?.RefreshText(item2);
        // A null or empty third reward blanks the label, clearing any earlier text.
        if (string.IsNullOrEmpty(item3)) item3Amount?.RefreshText("");
        else item3Amount?.RefreshText(item3);
        item1Amount?.SetColor(colors.GetColor(0));
        item2Amount?.SetColor(colors.GetColor(1));
    }
}
