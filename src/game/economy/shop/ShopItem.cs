using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>
/// One entry of the shop, and one slot of the shortage popup: a catalogue row's picture, name, amount and price,
/// and its purchase. A product pack goes to <see cref="ShopController"/>; a row priced in an item asks for
/// confirmation and then exchanges the items; a video row does nothing. The entry finds its row again by its group
/// and its order, so the order must be the row's own.
/// </summary>
public partial class ShopItem : BaseItem
{
    public const string MARKETING_LABEL = "shopMarketingText_";
    public const string ItemButton = "VioletButton";
    public const string PackButton = "YellowButton";
    public const string OpenButton = "GreenDarkButton";
    const int ItemLabelColour = 0, PackLabelColour = 1;
    const float HoverLift = 0.16f, PressDarken = 0.22f;

    public ShopSpritesSO shopSprites = new();
    /// <summary>The button's fill by variant name, as the popup buttons have them.</summary>
    public Dictionary<string, Color> buttonSprites = [];
    public ColorMapSO buttonLabelColor = new();
    public string iapID = "";
    public int id;
    public bool initialized;
    public ShopItemTypes type;
    public bool isWatchAction;
    public bool isBuyable;
    public StringLabelRich? nameLabel;
    public StringLabelRich? amountLabel;
    public Image? mainImage;
    public SceneObject? marketingGO;
    public StringLabelRich? marketingLabel;
    public SceneObject? noAdsGO;
    public SpriteReferencerSO itemSprites = new();

    /// <summary>
    /// Takes the row's purchase: a product id makes a pack; without one, a video row is watched and any other row is
    /// bought with its cost item.
    /// </summary>
    public virtual void Init(ShopItemData row)
    {
        iapID = row.iapID;
        isWatchAction = false;
        isBuyable = false;
        if (iapID.Length == 0)
        {
            isWatchAction = row.IsWatchAction();
            isBuyable = !isWatchAction;
        }
        id = row.order;
        initialized = true;
        type = row.type;
    }

    public virtual void SetupData(ShopItemData row)
    {
        NameButton(row);
        nameLabel?.RefreshWithId(row.nameTextID);
        SetPicture(shopSprites.GetSprite(type, row.order));
        amountLabel?.RefreshText(row.GetAmountText());
        SetButton(row.GetItemPriceString(), GetButtonColor());
        noAdsGO?.SetActive(row.noAds);
        SetMarketing(row.marketingLabelID);
    }

    /// <summary>The buy button is known by the row it sells, whatever its price reads.</summary>
    protected void NameButton(ShopItemData row)
    {
        if (button is not null) button.SceneObject.Name = row.nameTextID;
    }

    protected void SetPicture(Sprite? sprite)
    {
        if (mainImage is null) return;
        mainImage.Sprite = sprite;
        mainImage.Enabled = sprite is not null;
    }

    protected void SetButton(string text, string variant)
    {
        button?.labelDisplay?.RefreshText(text);
        SetFill(variant);
    }

    /// <summary>The button's background by variant name; a name the table lacks keeps the one it has.</summary>
    protected void SetFill(string variant)
    {
        if (button?.script is { } face && buttonSprites.TryGetValue(variant, out var fill))
            face.Looks = new SelectableLooks(fill, Color.Lerp(fill, Color.White, HoverLift), Color.Lerp(fill, Color.Black, PressDarken), fill);
    }

    protected void SetMarketing(int labelId)
    {
        marketingGO?.SetActive(labelId != 0);
        if (labelId != 0) marketingLabel?.RefreshWithId(MARKETING_LABEL + labelId);
    }

    protected void SetLabelColour(int index) => button?.labelDisplay?.SetColor(buttonLabelColor.GetColor(index));

    /// <summary>Violet for a price in items or a video, amber for a product pack; the label colour follows.</summary>
    public virtual string GetButtonColor()
    {
        var pack = iapID.Length > 0;
        SetLabelColour(pack ? PackLabelColour : ItemLabelColour);
        return pack ? PackButton : ItemButton;
    }

    public void SetOnClickAction(Action<ShopItemTypes, int> action, bool removeAllListeners)
    {
        if (button is null) return;
        if (removeAllListeners) button.RemoveAllListeners();
        button.AddListener(() => action(type, orderID));
    }

    public override void ClickAction()
    {
        if (iapID.Length > 0) IapAction();
        else if (isBuyable && !isWatchAction) BuyAction();
    }

    public void IapAction() => ShopController.Purchase(iapID);

    /// <summary>The catalogue row this entry stands for now.</summary>
    public ShopItemData? Row() => Lookup(type, orderID);

    /// <summary>The row of a group at an order, or none when the group has no such row.</summary>
    public static ShopItemData? Lookup(ShopItemTypes group, int order) => group switch
    {
        ShopItemTypes.Boosts => GameDataHolder.shopSpecialItems.GetValueOrDefault(order),
        ShopItemTypes.Gold => GameDataHolder.shopGoldItems.GetValueOrDefault(order),
        ShopItemTypes.Energy => GameDataHolder.shopEnergyItems.GetValueOrDefault(order),
        ShopItemTypes.Diamonds => GameDataHolder.shopDiamondItems.GetValueOrDefault(order),
        ShopItemTypes.ShopDiamondsDiscounted => GameDataHolder.shopDiamondDiscountedItems.GetValueOrDefault(order),
        ShopItemTypes.FreeResources => GameDataHolder.shopFreeResourceItems.GetValueOrDefault(order),
        ShopItemTypes.Crates => GameDataHolder.cratesItems.GetValueOrDefault(order),
        _ => null,
    };

    public void WatchAction() { }

    public void OnVideoWatched() { }

    public virtual void ShowDescription() { }
}
