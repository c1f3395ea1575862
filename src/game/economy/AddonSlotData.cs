using Farlane.Data;
using Farlane.Profile;
using Newtonsoft.Json;

namespace Farlane.Economy;

/// <summary>
/// One mod slot of an owned gun, saved with the gun under "slotID", "addonPlaced" and "unlocked". A gun gets one
/// unlocked slot per weapon level.
/// </summary>
public sealed class AddonSlotData
{
    /// <summary>The placed mod number of a slot that holds none.</summary>
    public const int Empty = -1;

    public int slotID = -1;
    [JsonIgnore] int addonPlaced = Empty;
    public bool unlocked;

    /// <summary>A blank record, as the snapshot reader builds it: no slot, locked, empty.</summary>
    public AddonSlotData() { }

    public AddonSlotData(int slotID, bool unlocked)
    {
        this.slotID = slotID;
        this.unlocked = unlocked;
    }

    [JsonProperty("addonPlaced")]
    public int AddonPlaced { get => addonPlaced; set => addonPlaced = value; }

    public bool IsUnlocked() => unlocked;
    public void UnlockSlot() => unlocked = true;
    public bool IsEmpty() => addonPlaced == Empty;
    public int GetAddonPlaced() => addonPlaced;

    /// <summary>Places the mod and takes one copy of it out of the backpack; a mod already here is overwritten, not returned.</summary>
    public void SetAddon(int number)
    {
        addonPlaced = number;
        PlayerData.AddonUsed(number);
    }

    /// <summary>Gives a placed mod back to the backpack and empties the slot; a number the table lacks is left in place.</summary>
    public void RemoveAndReturnAddon()
    {
        if (Row() is null) return;
        PlayerData.AddAddon(addonPlaced, 1);
        addonPlaced = Empty;
    }

    /// <summary>A saved number that the table no longer has counts as no mod here; it stays stored until overwritten.</summary>
    public bool IsQuality(Quality quality) => Row() is { } row && row.quality == quality;

    public bool IsAddonType(AddonType kind) => Row() is { } row && row.addonType == kind;

    AddonContentData? Row() => IsEmpty() ? null : GameDataHolder.GetWeaponAddon(addonPlaced);
}
