using Farlane.Data;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>Shows one mod that the player was given, by its picture and a line of text.</summary>
public sealed class AddonRewardPopup : Popup
{
    public AddonImage? addonImage;
    public StringLabelRich? label;

    public AddonRewardPopup SetAddon(AddonType kind, Quality quality)
    {
        addonImage?.SetAddon(kind, quality);
        return this;
    }

    public AddonRewardPopup SetLabel(string text)
    {
        label?.RefreshText(text);
        return this;
    }
}
