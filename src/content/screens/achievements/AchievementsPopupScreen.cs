/*
 * Builds the achievements popup and the template for its rows. Make takes the common popup frame,
 * puts a vertical list in its body and gives the AchievementsList both the holder and the row
 * template. Row lays out one achievement by fixed offsets and connects its parts to an
 * AchievementItem, whose Claim method the button calls. The texts and amounts are left empty here,
 * to be filled through the references the item holds.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Achievements;

/// <summary>
/// The achievements popup: one compact row an achievement (what its level asks, a bar with its counter, the reward
/// and a claim button), claimable rows first; a claimed-out row dims, its reward gone and its button saying so.
/// </summary>
public static class AchievementsPopupScreen
{
    public const string Path = "Prefabs/Popup/AchievementsPopup";
    public const string RowTemplate = "AchievementRow";
    public const string TitleId = "achievements_title";
    const float RowWidth = 120 * Kit.Grid;
    const float RowHeight = 9 * Kit.Grid;
    const float ClaimWidth = 22 * Kit.Grid;

    /// <summary>
    /// Make asks Templates for the row by name, so the row must be registered by the time the popup
    /// is built.
    /// </summary>
    public static void Register()
    {
        Templates.Register(RowTemplate, Row);
        Templates.Register(Path, Make);
    }

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("AchievementsPopup");
        // The 10 extra grid units leave 5 on either side of a row of 120.
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(RowWidth + 10 * Kit.Grid, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = TitleId;
        var rows = Kit.Rect("achievements", frame.Body);
        rows.Add(new VerticalLayoutGroup { Spacing = Kit.Grid, ControlChildWidth = true, ControlChildHeight = true, ForceExpandWidth = true });
        // The holder is the same rectangle that carries the layout group, so rows placed in it are
        // stacked without offsets of their own.
        var list = rows.Add(new AchievementsList { contentHolder = rows.Require<RectTransform>(), itemTemplate = Templates.Get(RowTemplate) });
        frame.Cancel.SceneObject.SetActive(true);
        frame.Attach(new AchievementsPopup { type = PopupType.Achievements, achievementsList = list });
        return frame.Root;
    }

    static SceneObject Row()
    {
        var o = Kit.Rect(RowTemplate, null);
        Kit.Element(o, RowWidth, RowHeight);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });

        var description = GoalRows.Goal(o, new Vector2(3 * Kit.Grid, -Kit.Grid), new Vector2(62 * Kit.Grid, 4.5f * Kit.Grid));
        // The bar starts at 3 and is 48 wide, so it ends at 51. The counter begins at 52 and ends
        // at 65, level with the right end of the description (3 + 62). Widening one means moving
        // the others.
        var bar = GoalRows.Progress(o, new Vector2(3 * Kit.Grid, 1.75f * Kit.Grid), new Vector2(48 * Kit.Grid, 1.5f * Kit.Grid), Palette.Amber);

        var count = Kit.Rect("count", o.Transform);
        Kit.Pin(count, new Vector2(0f, 0f), new Vector2(52 * Kit.Grid, 0.75f * Kit.Grid), new Vector2(13 * Kit.Grid, 3.5f * Kit.Grid));
        // With the pivot in the lower left corner, the offset above measures to that corner and
        // not to the counter's middle.
        count.Require<RectTransform>().Pivot = Vector2.Zero;
        var countText = Kit.Title(count);
        countText.Size = 24f;
        countText.Color = Palette.InkDim;
        countText.Alignment = Alignment.MiddleLeft;
        countText.Wrap = false;
        var progress = Kit.Label(countText);

        var reward = Kit.Rect("reward", o.Transform);
        // Measured from the right edge, the offset clears the claim button: the reward covers 72
        // to 94 of the row's 120 grid units and the button 96.5 to 118.5.
        Kit.Pin(reward, new Vector2(1f, 0.5f), new Vector2(-ClaimWidth - 4 * Kit.Grid, 0f), new Vector2(22 * Kit.Grid, 7 * Kit.Grid));
        reward.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        var icon = Kit.Rect("icon", reward.Transform);
        Kit.Pin(icon, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(6 * Kit.Grid, 6 * Kit.Grid));
        icon.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var amount = Kit.Rect("amount", reward.Transform);
        // The amount takes 15 of the reward's 22 grid units from the left and the icon 6 from the
        // right, which leaves a gap of 1.
        Kit.Pin(amount, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(15 * Kit.Grid, 6 * Kit.Grid));
        amount.Require<RectTransform>().Pivot = new Vector2(0f, 0.5f);
        var amountText = Kit.Title(amount);
        amountText.Size = 32f;
        amountText.Alignment = Alignment.MiddleRight;
        amountText.Wrap = false;

        // Added after the texts, bar and reward but before the claim button, so it dims the former
        // and leaves the button clear. Moving this block changes what is dimmed.
        var blend = Kit.Stretched("dim", o.Transform);
        blend.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Field.WithAlpha(0.45f), PointerTarget = false });
        blend.SetActive(false);

        var sprites = new Data.SpriteReferencerSO();
        var icons = ItemIcons.Sheet.Sprites;
        // Keys are the prefix and the icon's index, starting at 0. The order of the sheet
        // therefore decides which picture a key means, and reordering it would change the rewards'
        // icons.
        for (var i = 0; i < icons.Count; i++) sprites.sprites.Add(AchievementItem.IconPrefix + i, icons[i]);
        // The item must exist before the button, because the button is built with item.Claim as
        // its action; the button is then stored back in the item. It joins the object last, so
        // anything that runs on adding finds its fields set.
        var item = new AchievementItem
        {
            achievementDescription = description,
            rewardRichLabel = Kit.Label(amountText),
            progressText = progress,
            rewardImage = image,
            progressBar = bar,
            rewardSprites = sprites,
            completedBlend = blend,
            inProgressReward = reward,
        };
        var claim = Armory.ArmoryKit.Button("claim", o.Transform, Palette.Gain, Palette.InkDark, item.Claim);
        Kit.Pin(claim.SceneObject, new Vector2(1f, 0.5f), new Vector2(-1.5f * Kit.Grid, 0f), new Vector2(ClaimWidth, 7 * Kit.Grid));
        claim.Require<RectTransform>().Pivot = new Vector2(1f, 0.5f);
        item.button = claim;
        item.rectTr = o.Require<RectTransform>();
        o.Add(item);
        return o;
    }
}
