/*
 * Registers two templates: the level-up popup and the reward box that its prize strip is filled
 * with. Make stacks the rank, the experience bar, the prize window and the buttons in a popup
 * frame, then attaches a LevelUpPopup holding references to the parts that change. The strip stays
 * empty here; LevelUpRewardsSlider receives the box template, the strip, the win line and the box
 * measurements. Those measurements come from the same constants as the window, so three boxes fit
 * it exactly.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens.LevelUp;

/// <summary>
/// The level-up popup: the new rank in large capitals over a bar that fills, then the prize strip behind a window
/// with an amber win line in its middle, and the video and claim buttons under it.
/// </summary>
public static class LevelUpPopupScreen
{
    public const string Path = "Prefabs/Popup/LevelUpPopup";
    public const string BoxTemplate = "LevelUpRewardBox";
    public const string TitleId = "level_up_title";
    public const string VideoId = "button_level_up_video";
    const float BoxWidth = 26 * Kit.Grid;
    const float BoxHeight = 24 * Kit.Grid;
    const float Spacing = 2 * Kit.Grid;
    const int VisibleBoxes = 3;
    /// <summary>
    /// The last box needs no gap after it: 3 * (26 + 2) - 2 = 82 grid units. The panel adds 10,
    /// which leaves 5 on each side.
    /// </summary>
    const float WindowWidth = VisibleBoxes * (BoxWidth + Spacing) - Spacing;
    const float PanelWidth = WindowWidth + 10 * Kit.Grid;

    public static void Register()
    {
        // Make looks up the box by this key, so it has to be registered by the time the popup is
        // built.
        Templates.Register(BoxTemplate, Box);
        Templates.Register(Path, Make);
    }

    static SceneObject Make()
    {
        var frame = PopupTemplates.Frame("LevelUpPopup");
        frame.Panel.SceneObject.Require<RectTransform>().SizeDelta = new Vector2(PanelWidth, 0f);
        frame.Header.SetActive(true);
        frame.Title.id = TitleId;

        var rankLine = Kit.Rect("rank", frame.Body);
        Kit.Element(rankLine, WindowWidth, 9 * Kit.Grid);
        var rankText = Kit.Title(rankLine);
        rankText.Size = 64f;
        rankText.Color = Palette.Amber;
        var rank = Kit.Label(rankText);

        var bar = Kit.Rect("experience", frame.Body);
        Kit.Element(bar, WindowWidth, 2 * Kit.Grid);
        bar.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var fill = Kit.Rect("fill", bar.Transform);
        var fillRect = fill.Require<RectTransform>();
        fillRect.Fill();
        fill.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        // Interactable keeps the fill's own colour; nothing under it takes the pointer, so it cannot be dragged.
        var slider = bar.Add(new Slider { Fill = fillRect, Interactable = true });
        // The popup reaches the bar through this wrapper; the inner slider sizes the fill.
        var xp = bar.Add(new UISlider { slider = slider });

        var window = Kit.Rect("prizes", frame.Body);
        Kit.Element(window, WindowWidth, BoxHeight + 2 * Kit.Grid);
        window.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        // Cuts off boxes that pass the window's edges, so only those in the middle three places
        // are seen.
        window.Add(new RectMask());
        var strip = Kit.Rect("strip", window.Transform);
        strip.Require<RectTransform>().Fill();
        var line = Kit.Rect("win line", window.Transform);
        // Half of 82 is 41 grid units, which is also the centre of the second box when the strip
        // is at rest: it runs from 28 to 54. Changing the number of visible boxes to an even one
        // would put the line in a gap.
        line.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(WindowWidth / 2f, 0f), new Vector2(Kit.Grid, BoxHeight + 2 * Kit.Grid), new Vector2(0.5f));
        // The line object draws nothing itself and serves as the position to measure against. What
        // shows are two marks, and since anchor and pivot share the same end, each grows 2.5 units
        // inwards from the window's edge.
        foreach (var end in new[] { 0f, 1f })
        {
            var tick = Kit.Rect("tick", line.Transform);
            tick.Require<RectTransform>().Place(new Vector2(0.5f, end), Vector2.Zero, new Vector2(Kit.Grid / 2f, 2.5f * Kit.Grid), new Vector2(0.5f, end));
            tick.Add(new Image { Sprite = KitSprites.White, Color = Palette.Amber, PointerTarget = false });
        }
        // The item width and spacing must match the real boxes, or the strip would stop beside the
        // win line. The casts drop fractions, so the constants should come out whole.
        var slot = new LevelUpRewardsSlider
        {
            rewardBoxTemplate = Templates.Get(BoxTemplate),
            strip = strip.Transform,
            winLine = line.Require<RectTransform>(),
            settings = new LevelUpSettingsSO { itemWidth = (int)BoxWidth, spacing = (int)Spacing, topOffset = 0, leftOffset = 0 },
        };
        window.Add(slot);

        var buttons = frame.Buttons;
        buttons.SceneObject.SetActive(true);
        // Created before the claim button, so it comes first in the row. It starts hidden and is
        // passed on as adRewardButton for the popup to show.
        var video = Templates.Instantiate(PopupButton.TemplatePath + PopupButton.Variant.VioletButton, buttons).Require<PopupButton>();
        video.SceneObject.SetActive(false);
        var claim = Templates.Instantiate(PopupButton.TemplatePath + PopupButton.Variant.YellowButton, buttons).Require<PopupButton>();

        // Attached last, because it takes references to the parts built above.
        frame.Attach(new LevelUpPopup
        {
            type = PopupType.LevelUp,
            rewardsSlider = slot,
            claimButton = claim,
            adRewardButton = video,
            levelUpLabel = rank,
            xpSlider = xp,
            buttons = [video, claim],
        });
        return frame.Root;
    }

    static SceneObject Box()
    {
        var o = Kit.Rect(BoxTemplate, null);
        var rect = o.Require<RectTransform>();
        // Anchored and pivoted at the left middle, so a box's x is its left edge and neighbours
        // lie 26 + 2 = 28 grid units apart.
        rect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(BoxWidth, BoxHeight), new Vector2(0f, 0.5f));
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.SlateLight, PointerTarget = false });
        var icon = Kit.Rect("icon", o.Transform);
        // The icon's centre is 2 units above the middle of the 24 unit box, so it covers 7.5 to
        // 20.5 from the bottom. The amount covers 2.5 to 7.5, so the two touch without
        // overlapping.
        icon.Require<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 2 * Kit.Grid), new Vector2(13 * Kit.Grid));
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        // Takes the same centre as the icon but is wider, 18 by 13. It starts hidden so that the
        // two pictures do not lie over each other.
        var gun = Kit.Rect("rifle", o.Transform);
        gun.Require<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 2 * Kit.Grid), new Vector2(18 * Kit.Grid, 13 * Kit.Grid));
        var picture = gun.Add(new RawImage { PointerTarget = false });
        gun.SetActive(false);
        var amount = Kit.Rect("amount", o.Transform);
        amount.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 2.5f * Kit.Grid), new Vector2(BoxWidth - 2 * Kit.Grid, 5 * Kit.Grid), new Vector2(0.5f, 0f));
        var text = Kit.Title(amount);
        text.Size = 30f;
        text.Wrap = false;
        // A long amount shrinks from 30 towards 16 on one line instead of wrapping into the icon.
        text.BestFit = true;
        text.MinSize = 16f;
        var label = Kit.Label(text);
        // The won box's glow lies behind its icon and amount.
        var border = Kit.Rect("border", o.Transform);
        border.Require<RectTransform>().Fill();
        // Children are drawn in order, so the first place puts the border over the box's own
        // background yet behind everything else in it.
        border.Transform.SiblingIndex = 0;
        var frameImage = border.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, PointerTarget = false });
        // A child of the border, so the amber edge appears and disappears with the glow.
        var edge = Kit.Rect("edge", border.Transform);
        edge.Require<RectTransform>().Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(BoxWidth, Kit.Grid), new Vector2(0.5f, 0f));
        edge.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var frame = border.Add(new Core.UIImageController { image = frameImage });
        border.SetActive(false);

        var sprites = new Data.SpriteReferencerSO();
        var icons = ItemIcons.Sheet.Sprites;
        // Keyed by the prefix and the icon's position in the sheet, starting at 0, so reordering
        // the sheet changes which picture a reward gets.
        for (var i = 0; i < icons.Count; i++) sprites.sprites.Add(RewardBox.IconPrefix + i, icons[i]);
        o.Add(new RewardBox
        {
            rewardImage = image, gunImage = picture, rewardAmountLabel = label, tr = rect, rewardsSprites = sprites, rewardBorder = frameImage, rewardBorderImage = frame, borderColor = Palette.Amber.WithAlpha(0.45f),
        });
        return o;
    }
}
