using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

public sealed partial class MenuActions
{
    public const int BlueprintsBody = 16;
    const float ShopButtonWidth = 250f;
    /// <summary>
    /// The popup palette's colours of the shortfall's message and of its count. The count is always short here, so it
    /// takes the palette's shortfall colour: the blueprints' green would read as enough.
    /// </summary>
    const int MessageColour = 3, CountColour = 4;

    /// <summary>
    /// Too few blueprints for a weapon level. Blueprints come only from crates, so the one way on leads to the
    /// shop's crates. It stands flipped, as every confirmation of the armory does.
    /// </summary>
    public void NoBlueprints(int blueprintsAmount, int levelUpCost, string weaponName)
    {
        var colours = PopupManager.Instance.colors;
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .HideHeader()
            .SetBodyTemplate(BlueprintsBody)
            .SetBodyLabel(0, colours.ColoredText(StringManager.Get("popup_not_enough_blueprints", weaponName), MessageColour))
            .HideBodyLabel(1)
            .SetBodyLabel(2, colours.ColoredText(blueprintsAmount + "/" + levelUpCost, CountColour))
            .SetBodyLabel(3, StringManager.Get("popup_buy_blueprints"))
            .SetBodyImage(0, "icon_" + (int)ItemId.SniperRifleBlueprint)
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, GoToCrates, "button_go_to_shop", ShopButtonWidth))
            .SetCancelButton(true)
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();
    }

    static void GoToCrates()
    {
        PopupManager.Instance.CloseAllPopups();
        MenuControl.instance?.ShowShopPane(ShopItemTypes.Crates);
    }
}
