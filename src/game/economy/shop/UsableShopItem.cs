using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>A boost's entry: what it does and how many the player holds; buying one refreshes the shop.</summary>
public sealed class UsableShopItem : ShopItem
{
    const string DescriptionText = "shopDescriptionText_";
    const string OwnedText = "other_item_have_x";

    public StringLabelRich? descriptionLabel;
    public StringLabelRich? ownedLabel;

    public override void SetupData(ShopItemData row)
    {
        base.SetupData(row);
        SetPicture(shopSprites.GetSprite(type, row.id - FirstBoostRow));
        noAdsGO?.SetActive(false);
        marketingGO?.SetActive(false);
        descriptionLabel?.RefreshWithId(DescriptionText + (row.id - FirstBoostRow));
        ownedLabel?.RefreshWithParams(OwnedText, PlayerData.GetItem(row.shopItemPurchaseItemID));
    }

    /// <summary>Boost rows are numbered from 1 in the catalogue; their pictures and texts from 0.</summary>
    const int FirstBoostRow = 1;

    public override void BuyItem()
    {
        base.BuyItem();
        MenuControl.instance?.RefreshCurrentPane();
    }
}
