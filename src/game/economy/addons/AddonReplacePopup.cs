using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>Shows the mod that a new one would destroy, beside the new one, and asks before the swap.</summary>
public sealed class AddonReplacePopup : Popup
{
    public AddonItem? replacedAddon;
    public AddonItem? newAddon;

    public AddonReplacePopup SetReplacedAddon(AddonContentData row)
    {
        replacedAddon?.SetAddon(row);
        return this;
    }

    public AddonReplacePopup SetNewAddon(AddonContentData row)
    {
        newAddon?.SetAddon(row);
        return this;
    }
}
