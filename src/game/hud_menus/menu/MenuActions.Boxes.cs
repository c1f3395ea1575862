using Farlane.Core;
using Farlane.Economy;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The box popups: the free box panel, the crate panel of <see cref="LootboxRng.currentLootboxType"/>, and the
/// claim popup over an opening. All close with the back key (the claim popup's back key is a tap, then its claim),
/// stay visible under later popups and hide the top bar.
/// </summary>
public sealed partial class MenuActions
{
    public void OpenFreeboxPanel() => OpenBoxPanel(PopupType.FreeboxPanel);

    /// <summary>The crate panel of one type; the shop's crate entries come in here.</summary>
    public void OpenLootboxPanel(int lootboxType)
    {
        if (LootboxRng.instance is { } rng) rng.currentLootboxType = lootboxType;
        OpenLootboxPanel();
    }

    public void OpenLootboxPanel() => OpenBoxPanel(PopupType.LootboxPanel);

    static void OpenBoxPanel(PopupType type) =>
        PopupManager.Instance.NewPopup(type)?
            .SetCancelButton(true)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(false)
            .Finish();

    public void OpenBoxClaimPanel()
    {
        var popup = PopupManager.Instance.NewPopup(PopupType.BoxClaimPanel) as BoxClaimPopup;
        if (popup is null) return;
        popup.buttonParams = [new PopupButtonParams(PopupButton.Variant.YellowButton, popup.Claim, "freebox_claim").SetDefault()];
        popup.SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(false)
            .Finish();
    }
}
