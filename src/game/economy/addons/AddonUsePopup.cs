using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>Asks before a mod from the backpack goes into an empty slot.</summary>
public sealed class AddonUsePopup : Popup
{
    public AddonItem? puttedAddon;

    public AddonUsePopup SetAddon(AddonContentData row)
    {
        puttedAddon?.SetAddon(row);
        return this;
    }
}
