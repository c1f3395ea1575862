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

    /// <summary>Gives a placed mod back to the backpack and empties the slot.</summary>
    public void RemoveAndReturnAddon()
    {
        if (IsEmpty()) return;
        PlayerData.AddAddon(addonPlaced, 1);
        addonPlaced = Empty;
    }

    public bool IsQuality(Quality quality) => !IsEmpty() && Row().quality == quality;

    public bool IsAddonType(AddonType kind) => !IsEmpty() && Row().addonType == kind;

    AddonContentData Row() => GameDataHolder.GetWeaponAddon(addonPlaced)
        ?? throw new KeyNotFoundException($"Slot {slotID} holds mod {addonPlaced}, which the mod table does not have.");
}
