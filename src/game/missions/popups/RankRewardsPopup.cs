/*
 * Fills a table of prizes by rank each time the popup is enabled. OnEnabled picks the table from
 * the request flags of the two stage panes, clears them and calls SetParameters, which goes by
 * type to SetExtermination or SetSurvival. Both read their prizes from GameDataHolder and write
 * them through Amount, Box and RankText into parallel arrays, where one index stands for one row
 * on screen. The type has to be settled before SetParameters runs, since any type but these two
 * destroys the scene object.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>
/// The table of ranking prizes, a row a range of places: the extermination board's prizes, or, opened from the
/// survival pane, the survival prizes of the tier in view.
/// </summary>
public sealed class RankRewardsPopup : Popup
{
    public const int SortingOrder = 75;
    /// <summary>The survival prize table holds this many rows a tier.</summary>
    public const int SurvivalRowsPerTier = 7;
    const int SoftColour = 0, HardColour = 1, BlueprintColour = 2, HeaderColour = 3;

    public static RankRewardsPopup? instance;

    /// <summary>
    /// Indexed without a length check, so it needs a label for each row that is filled; the amount
    /// and box arrays may be shorter.
    /// </summary>
    public StringLabelRich[] places = [];
    public StringLabelRich[] blueprintAmounts = [];
    public StringLabelRich[] softAmounts = [];
    public StringLabelRich[] hardAmounts = [];
    public SceneObject[] rankElement = [];
    public SceneObject[] bluePrintGroup = [];
    public UIImageController[] boxImage = [];
    /// <summary>Uncommon, rare, epic and legendary boxes.</summary>
    public Sprite?[] boxSprites = [];

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (popupCanvas is not null) popupCanvas.SortingOrder = SortingOrder;
        headerDisplay?.SetColor(Palette.GetColor(HeaderColour));
        // The pane that asked for the table chooses it; each request is spent here, so a later opening asks anew.
        var survival = SurvivalStagePane.instance is { popupCalled: true };
        // Both flags are read before either is cleared. Survival wins when both are set, and with
        // neither set the type stays as it was.
        var extermination = ExterminationStagePane.instance is { popupCalled: true };
        if (survival) type = PopupType.SurvivalRewards;
        else if (extermination) type = PopupType.ExterminationRewards;
        if (SurvivalStagePane.instance is { } survivalPane) survivalPane.popupCalled = false;
        if (ExterminationStagePane.instance is { } exterminationPane) exterminationPane.popupCalled = false;
        SetParameters();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Only the popup that holds the field clears it, so disabling an older one leaves a newer
        // one's entry in place.
        if (instance == this) instance = null;
    }

    static ColorMapSO Palette => PopupManager.Instance.colors;

    public void SetParameters()
    {
        switch (type)
        {
            case PopupType.ExterminationRewards: SetExtermination(); break;
            case PopupType.SurvivalRewards: SetSurvival(); break;
            default: SceneObject.Destroy(); break;
        }
    }

    public void SetExtermination()
    {
        SetHeader("extermination_leaderboard_rewards");
        foreach (var (r, prize) in GameDataHolder.exterminationRewards)
        {
            // Prize keys count from 1 and rows from 0; a key with no row on screen is skipped.
            var row = r - 1;
            if (row < 0 || row >= rankElement.Length) continue;
            rankElement[row].SetActive(true);
            Amount(softAmounts, row, prize.item1Amount, SoftColour);
            Amount(hardAmounts, row, prize.item2Amount, HardColour);
            Box(row, SetBoxIcon(r, PopupType.ExterminationRewards));
            places[row].RefreshText(RankText(prize.minPosition, prize.maxPosition));
        }
        // No blueprint amounts are filled for these prizes, so their groups are hidden.
        foreach (var group in bluePrintGroup) group.SetActive(false);
    }

    public void SetSurvival()
    {
        SetHeader("rewards_ranked");
        var tier = SurvivalStagePane.instance?.GetTier().tier ?? 1;
        var count = GameDataHolder.survivalRewards.Count;
        // The prizes are split over five tiers: 35 of them give 7 rows, cut to what the screen
        // holds.
        var shown = Math.Min(count / 5, rankElement.Length);
        for (var i = 0; i < shown; i++)
        {
            // Keys run on from tier to tier: tier 3 has the offset 14, so its 7 rows read keys 15
            // to 21.
            var k = AddTier(tier) + i + 1;
            if (!GameDataHolder.survivalRewards.TryGetValue(k, out var prize)) { rankElement[i].SetActive(false); continue; }
            rankElement[i].SetActive(true);
            Amount(softAmounts, i, prize.item1Amount, SoftColour);
            Amount(hardAmounts, i, prize.item2Amount, HardColour);
            Amount(blueprintAmounts, i, prize.item3Amount, BlueprintColour);
            Box(i, SetBoxIcon(k, PopupType.SurvivalRewards));
            places[i].RefreshText(RankText(prize.minPosition, prize.maxPosition));
            if (i < bluePrintGroup.Length) bluePrintGroup[i].SetActive(prize.item3Amount != 0);
        }
        if (count <= 49)
            for (var i = count / 5; i < rankElement.Length; i++) rankElement[i].SetActive(false);
    }

    /// <summary>The first survival prize row of a tier, less one.</summary>
    public static int AddTier(int tier) => tier is >= 2 and <= 5 ? SurvivalRowsPerTier * (tier - 1) : 0;

    /// <summary>The picture of the box a prize row gives, or none when its item is not a box.</summary>
    public Sprite? SetBoxIcon(int positionId, PopupType popupType)
    {
        var boxId = popupType switch
        {
            PopupType.SurvivalRewards => SurvivalRewards.GetItem4Id(positionId),
            PopupType.ExterminationRewards => ExterminationLeaderboardRewards.GetItem3Id(positionId),
            _ => 0,
        };
        // An id that is not listed gives -1, which fails the range check below and yields no
        // picture, as does an index past the end of boxSprites.
        var index = boxId switch { 19 => 0, 12 => 1, 13 => 2, 14 => 3, _ => -1 };
        return index >= 0 && index < boxSprites.Length ? boxSprites[index] : null;
    }

    public static string RankText(int minPos, int maxPos)
    {
        var min = minPos.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A maximum below 1 leaves the range open: 101 and 0 give "101+", 4 and 4 give "4", 4 and
        // 10 give "4 - 10".
        return maxPos < 1 ? min + "+" : minPos == maxPos ? min : min + " - " + maxPos.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void Amount(StringLabelRich[] labels, int row, int amount, int colour)
    {
        if (row >= labels.Length) return;
        labels[row].RefreshText(Palette.ColoredText(amount.ToStringCurrency(Global.numberFormat), colour));
    }

    void Box(int row, Sprite? sprite)
    {
        if (row >= boxImage.Length) return;
        var image = boxImage[row];
        // Set both ways, so a picture hidden by one filling comes back when a later one has a box
        // for the row.
        image.SceneObject.SetActive(sprite is not null);
        if (sprite is not null) image.SetSprite(sprite);
    }
}
