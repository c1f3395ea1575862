using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Sprite = Farlane.Engine.Ui.Sprite;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>
/// One card face: gold, diamonds and blueprints show their picture and amount; a mod shows its kind's picture in a
/// border of its quality's colour, with its name and quality.
/// </summary>
public sealed class LootboxDropDisplay : Component
{
    public Image? pic, modPic;
    public StringLabelRich? nameDisplay, quantityDisplay, rarityDisplay;
    public SceneObject? modBorders;
    public Image? modColorBorder, cardColorBorder;
    /// <summary>The quality colours, read with the quality 1 to 5; entry 0 is the plain card's.</summary>
    public Color[] colors = [];
    /// <summary>The mod pictures by mod kind.</summary>
    public Sprite?[] modSprites = [];
    public bool isImproved;
    public float startScale;

    /// <summary>The card it shows.</summary>
    public LootboxCard? Card { get; private set; }

    protected override void OnCreated()
    {
        if (modPic?.SceneObject.GetComponent<RectTransform>() is { } rect) startScale = modPic.Transform.LocalScale.X * rect.SizeDelta.X;
    }

    public void Set(LootboxCard setCard)
    {
        Card = setCard;
        nameDisplay?.RefreshText(setCard.IsMod ? setCard.rewardText : RewardName(setCard.rewardId));
        if (setCard.rewardId < LootboxRng.idCommonMod)
        {
            var pictures = LootboxRng.instance?.rewardIconSprite;
            if (pic is not null)
            {
                pic.SceneObject.SetActive(true);
                pic.Sprite = pictures is not null && setCard.rewardId < pictures.Length ? pictures[setCard.rewardId] : null;
            }
            modPic?.SceneObject.SetActive(false);
            modBorders?.SetActive(false);
            rarityDisplay?.RefreshText("");
            quantityDisplay?.RefreshText(setCard.cardValue.ToStringCurrency(Global.numberFormat));
            Tint(cardColorBorder, 0);
            return;
        }
        rarityDisplay?.RefreshText(setCard.rarityText);
        pic?.SceneObject.SetActive(false);
        modBorders?.SetActive(true);
        if (modPic is not null)
        {
            modPic.SceneObject.SetActive(true);
            var kind = setCard.modId / LootboxRng.Qualities;
            modPic.Sprite = kind >= 0 && kind < modSprites.Length ? modSprites[kind] : null;
        }
        var quality = setCard.rewardId - LootboxRng.idCommonMod + 1;
        Tint(modColorBorder, quality);
        Tint(cardColorBorder, quality);
        quantityDisplay?.RefreshText("");
    }

    void Tint(Image? border, int quality)
    {
        if (border is not null && quality >= 0 && quality < colors.Length) border.Color = colors[quality];
    }

    /// <summary>The card's name for what is no mod: the same words the box panels use.</summary>
    static string RewardName(int rewardId) => StringManager.Get(rewardId switch
    {
        LootboxRng.idSoft => "crate_card_gold",
        LootboxRng.idPremium => "crate_card_diamonds",
        LootboxRng.idSniper => "crate_card_sniper",
        LootboxRng.idShotgun => "crate_card_shotgun",
        _ => "crate_card_rifle",
    });
}
