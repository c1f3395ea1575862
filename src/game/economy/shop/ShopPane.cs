using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;

namespace Farlane.Economy;

/// <summary>
/// The shop: one group of the catalogue at a time. Boosts, energy and crates are a row of entries made from their
/// rows; gold and diamonds are two fixed panels of the scene, whose entries hold their own rows.
/// </summary>
public sealed class ShopPane : Pane
{
    public static ShopItemTypes currentVisible = ShopItemTypes.Gold;
    public static ShopPane? instance;

    [Wired] public ShopItemList? list;
    public ScrollView? scroll;
    public RectTransform? canvasRect;
    [Wired] public Template? universalTemplate;
    [Wired] public Template? crateTemplate;
    [Wired] public Template? boostTemplate;
    [Wired] public SceneObject? m_Gold;
    [Wired] public SceneObject? m_Diamonds;
    /// <summary>The fixed panels' entries, each set up from its own row when its panel shows.</summary>
    public ShopItem[] fixedItems = [];
    /// <summary>Tells the player which tab is open; called after every load.</summary>
    public event Action<ShopItemTypes>? GroupShown;

    public ShopPane() => type = PaneType.Shop;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public override void Show()
    {
        LoadShop(currentVisible);
        if (TutorialManager.CurrentStep(TutorialStep.GoToCratesShop)) TutorialManager.ChangeStep(TutorialStep.OpenLootBox);
        base.Show();
    }

    public override void Hide()
    {
        base.Hide();
        list?.OnHide();
    }

    public override void Refresh()
    {
        base.Refresh();
        LoadShop(currentVisible);
    }

    public void OpenShop(ShopItemTypes group)
    {
        currentVisible = group;
        LoadShop(group);
    }

    public void ItemClicked(ShopItemTypes group, int position) => list?.ClickAction(position);

    public void LoadShop(ShopItemTypes group)
    {
        switch (group)
        {
            case ShopItemTypes.Boosts: ShowList(GameDataHolder.shopSpecialItems.Values, boostTemplate); break;
            case ShopItemTypes.Energy: ShowList(GameDataHolder.shopEnergyItems.Values, universalTemplate); break;
            case ShopItemTypes.Crates: ShowList(GameDataHolder.cratesItems.Values, crateTemplate); break;
            case ShopItemTypes.Gold: ShowPanel(gold: true); break;
            case ShopItemTypes.Diamonds: ShowPanel(gold: false); break;
        }
        canvasRect?.MarkDirty();
        if (scroll is not null) scroll.Normalized = scroll.Normalized with { X = 0f };
        GroupShown?.Invoke(group);
    }

    void ShowList(IEnumerable<ShopItemData> rows, Template? template)
    {
        m_Gold?.SetActive(false);
        m_Diamonds?.SetActive(false);
        if (template is not null) list?.CreateShowItems(rows, template, ItemClicked, true);
    }

    void ShowPanel(bool gold)
    {
        list?.HideAll();
        m_Diamonds?.SetActive(!gold);
        m_Gold?.SetActive(gold);
        foreach (var item in fixedItems)
            if (item.SceneObject.ActiveInHierarchy && ShopItem.Lookup(item.type, item.orderID) is { } row)
            {
                item.Init(row);
                item.SetupData(row);
            }
    }
}
