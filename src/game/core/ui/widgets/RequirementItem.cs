using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;

namespace Farlane.Core;

/// <summary>
/// One row of a requirement list: what is asked, by its icon or its name, and the amount, coloured by whether the
/// rifle in hand meets it (colour 0), misses a hard requirement (1) or misses a recommendation (2). The tier row also
/// shows the tier in numerals.
/// </summary>
public sealed class RequirementItem : Component
{
    public ColorMapSO colors = new();
    public SceneObject? tierHolder;
    public UIImageController? mainImage;
    [Wired] public StringLabelRich? reqInfoLabel;
    public TierIcon? tierIcon;

    /// <summary>The name of what is asked, shown when the icon table has no picture for it.</summary>
    public StringLabelRich? caption;

    public Color GetColor(bool fullfiled, bool isRequired) => colors.GetColor(fullfiled ? 0 : isRequired ? 1 : 2);

    /// <summary>A row without a tier: the tier holder hides, the text takes its colour, the icon its sprite.</summary>
    public void Set(Sprite? sprite, bool fullfiled, bool isRequired, string info)
    {
        tierHolder?.SetActive(false);
        Fill(sprite, fullfiled, isRequired, info);
    }

    /// <summary>As <see cref="Set"/>, with the tier holder shown and the tier icon row set to <paramref name="tier"/>.</summary>
    public void SetTier(Sprite? sprite, bool fullfiled, bool isRequired, string info, int tier)
    {
        Fill(sprite, fullfiled, isRequired, info);
        tierHolder?.SetActive(true);
        tierIcon?.SetTier(tier);
    }

    /// <summary>The name's text beside the amount for an ask whose icon the table lacks; nothing for one it has.</summary>
    public void SetCaption(Sprite? sprite, string nameId) => caption?.RefreshText(sprite is null ? StringManager.Get(nameId) : "");

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    void Fill(Sprite? sprite, bool fullfiled, bool isRequired, string info)
    {
        var color = GetColor(fullfiled, isRequired);
        reqInfoLabel?.RefreshText(info);
        reqInfoLabel?.SetColor(color);
        caption?.SetColor(color);
        if (mainImage is null) return;
        mainImage.SetSprite(sprite);
        mainImage.SceneObject.SetActive(sprite is not null);
    }
}
