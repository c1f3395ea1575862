using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// One row of a requirement list: what is asked, by its icon or its name, and the amount, coloured by whether the
/// rifle in hand meets it (colour 0), misses a hard requirement (1) or misses a recommendation (2).
/// </summary>
public sealed class RequirementItem : Component
{
    public UIImageController? icon;
    public StringLabelRich? caption;
    [Wired] public StringLabelRich? text;
    public ColorMapSO colors = new();

    /// <summary>Shows the icon of that name, or, with no such icon, the name's text beside the amount.</summary>
    public void SetIcon(SpriteReferencerSO icons, string name)
    {
        var sprite = icons.GetSprite(name);
        if (icon is not null)
        {
            icon.SetSprite(sprite);
            icon.SceneObject.SetActive(sprite is not null);
        }
        caption?.RefreshText(sprite is null ? StringManager.Get(name) : "");
    }

    public void Set(bool met, bool isRequired, string value)
    {
        text?.RefreshText(value);
        text?.SetColor(colors.GetColor(met ? 0 : isRequired ? 1 : 2));
        caption?.SetColor(colors.GetColor(met ? 0 : isRequired ? 1 : 2));
    }
}
