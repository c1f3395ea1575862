using Farlane.Core;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>The armory's row of mod slots for the rifle in view, one slot per weapon level the rifle can reach.</summary>
public sealed class AddonList : BaseItemList<AddonSlotItem>
{
    public AddonResizer? addonResizer;
    public AddonResizer? addonResizerTutorialMask;

    /// <summary>How many slots the row shows now; the items beyond it are hidden and kept.</summary>
    public int SlotCount { get; private set; }

    public override void RefreshList(int count, Action<int>? onClick, bool removeAllListeners)
    {
        SlotCount = Math.Max(0, count);
        base.RefreshList(SlotCount, onClick, removeAllListeners);
        addonResizer?.CalculateSize(SlotCount);
        addonResizerTutorialMask?.CalculateSize(SlotCount);
    }

    public override void RefreshItem(AddonSlotItem item) => item.Refresh(WeaponUpgradesPane.instance?.CurrentGunOwnedData, item.orderID);

    bool Holds(int slot) => slot >= 0 && slot < SlotCount && slot < Count;

    public void TryInsertAddonInSlot(int slot, int number)
    {
        if (Holds(slot)) elements[slot].TryInsertAddonInSlot(number);
    }

    public void RemoveAddonInSlot(int slot, int number)
    {
        if (Holds(slot)) elements[slot].ShowRemoveAddonPopup(slot);
    }

    public AddonSlotItem? GetAddonSlot(int slot) => Holds(slot) ? elements[slot] : null;

    public void SelectAddonSlot(int slot)
    {
        if (Holds(slot)) elements[slot].Focus();
    }

    public override void OnHide() { }
}
