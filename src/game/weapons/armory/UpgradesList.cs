using Farlane.Core;

namespace Farlane.Weapons;

/// <summary>
/// The part list of an owned gun: entry 0 is the weapon level, entries 1 to 6 the parts Scope to Magazine. The
/// selection is kept across openings of the pane, -1 for none.
/// </summary>
public sealed class UpgradesList : BaseItemList<WeaponPartItem>
{
    public const int Entries = 7;
    public const int WeaponLevelEntry = 0;

    public static new int currentSelected = -1;

    /// <summary>The selected entry as a part: -1 for the weapon level, -2 for nothing.</summary>
    public static int CurrentSelectedUpgradePart => currentSelected - 1;

    public static UpgradableParts? CurrentUpgradePart => CurrentSelectedUpgradePart >= 0 ? (UpgradableParts)CurrentSelectedUpgradePart : null;

    public static int CurrentSelected => currentSelected;

    public void PartClicked(int entry) => SelectItem(entry);

    public override void SelectItem(int entry)
    {
        ResetSelected();
        if (entry < 0 || entry >= Count) return;
        currentSelected = entry;
        elements[entry].Select();
    }

    public void ResetSelected()
    {
        if (currentSelected >= 0 && currentSelected < Count) elements[currentSelected].Deselect();
        currentSelected = -1;
    }

    public void Show() => SceneObject.SetActive(true);
    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Every entry answers a click with <paramref name="clickAction"/>; the selected one is marked.</summary>
    public void Refresh(Action<int> clickAction)
    {
        RefreshList(Entries, clickAction, removeAllListeners: true);
        for (var i = 0; i < Count; i++)
            if (i == currentSelected) elements[i].Select();
            else elements[i].Deselect();
    }

    public override void OnHide() { }
}
