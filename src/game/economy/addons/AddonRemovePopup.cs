using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>Asks before a mod is taken out of its slot, back into the backpack, for its diamonds.</summary>
public sealed class AddonRemovePopup : Popup
{
    public AddonItem? removedAddon;

    public AddonRemovePopup SetAddon(AddonContentData row)
    {
        removedAddon?.SetAddon(row);
        return this;
    }
}
