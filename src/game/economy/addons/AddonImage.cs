using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The picture of one mod or one slot: a back plate, a front plate in the mod's quality colour and the kind's icon
/// on top. Icon n is the kind n + 1, so the table, the crates and the screens agree on a mod's look.
/// </summary>
public sealed class AddonImage : Component
{
    public QualityColorsSO qualityColors = new();
    public SpriteReferencerSO addonSprites = new();
    public UIImageController? addonBGBack;
    public UIImageController? addonBGFront;
    public UIImageController? addonImage;
    public UIGrayscale? addonImageGrayscale;
    public UIGrayscale? addonBGBackGrayscale;
    public Color disableColor = Color.White;
    public Quality addonQuality = Quality.Common;
    public bool colorSetOnStart;

    protected override void OnCreated()
    {
        if (colorSetOnStart) addonBGFront?.SetColor(qualityColors.GetColor((int)addonQuality));
    }

    public void SetAddon(AddonType kind, Quality quality)
    {
        addonBGBack?.SetColor(Color.White);
        addonImage?.SetColor(Color.White);
        addonImageGrayscale?.SetGrayscale(0f);
        addonBGBackGrayscale?.SetGrayscale(0f);
        addonBGFront?.SetColor(qualityColors.GetColor((int)quality));
        addonBGFront?.Show();
        var number = (int)kind - 1;
        if (number >= 0 && number < addonSprites.sprites.GetKeyValuePairs().Count && addonSprites.GetSprite(number) is { } icon)
        {
            addonImage?.SetSprite(icon);
            addonImage?.Show();
        }
    }

    /// <summary>A slot's own sign (lock, plus) in place of a mod; the front plate is put away.</summary>
    public void SetSprite(Engine.Ui.Sprite? sprite, float grayscale)
    {
        addonImage?.SetSprite(sprite);
        addonImage?.Show();
        addonImageGrayscale?.SetGrayscale(grayscale);
        addonBGBackGrayscale?.SetGrayscale(grayscale);
        addonBGFront?.Hide();
    }

    public void SetLocked()
    {
        addonBGFront?.Hide();
        addonImageGrayscale?.SetGrayscale(1f);
        addonBGBackGrayscale?.SetGrayscale(1f);
        addonImage?.SetColor(disableColor);
        addonBGBack?.SetColor(disableColor);
    }

    public void Remove()
    {
        addonBGBack?.SetColor(Color.White);
        addonImage?.SetColor(Color.White);
        addonImage?.SetSprite(null);
        addonImage?.Hide();
        addonImageGrayscale?.SetGrayscale(0f);
        addonBGBackGrayscale?.SetGrayscale(0f);
        addonBGFront?.Hide();
    }

    public void SetFrontColor(Color color)
    {
        addonBGFront?.SetColor(color);
        addonBGFront?.Show();
    }
}
