using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The crate panel: what a crate may hold (gold and blueprint ranges, the diamonds range when its row has one, the
/// certain mods by quality), how many mods it gives at least, and its price in diamonds on the open button.
/// </summary>
public sealed class LootboxPanelController : BoxPanelController
{
    static readonly string[] NameTexts = ["lootbox_uncommon_name", "lootbox_rare_name", "lootbox_epic_name", "lootbox_legendary_name"];

    public static LootboxPanelController? instance;

    public SceneObject?[] boxSpriteObj = [];
    public SceneObject? lootboxClaimPanel;
    public StringLabelRich? boxName;
    public StringLabelRich? cardsText;
    public StringLabelRich? buttonLabel;
    public Lootbox? currentLootbox;
    public int lootboxType;

    /// <summary>Set once the crate is paid for, so a second press in the same moment pays nothing more.</summary>
    bool opened;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var type = LootboxRng.instance?.currentLootboxType ?? 0;
        OpenPanel(type);
        for (var i = 0; i < boxSpriteObj.Length; i++) boxSpriteObj[i]?.SetActive(i == type);
    }

    public void OpenPanel(int setLootboxType)
    {
        lootboxType = setLootboxType;
        UpdateRewards();
        SetBoxName();
    }

    public void UpdateRewards()
    {
        var box = currentLootbox = GameDataHolder.lootbox[lootboxType];
        lootboxReward = new LootboxReward[rewards];
        cardsText?.RefreshText("x" + box.modDropAmount.ToString(CultureInfo.InvariantCulture));
        buttonLabel?.RefreshText(PriceText(box));
        BuildRows(i => LoadLootboxReward(box, i));
        UpdateReward(LootboxRng.idSoft);
        UpdateReward(LootboxRng.idPremium);
        ShowBlueprints();
        for (var n = LootboxRng.idCommonMod; n < rewards; n++) UpdateRewardIcon(n, lootboxReward[n].minValue, lootboxReward[n].maxValue);
    }

    /// <summary>The crate's price in diamonds, its digits grouped as every amount of the game is.</summary>
    public static string PriceText(Lootbox box) => box.lootboxPrice.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.Diamonds);

    public void UpdateReward(int rewardNum)
    {
        if (currentLootbox is { } box) UpdateReward(rewardNum, n => LoadLootboxReward(box, n));
    }

    public void SetBoxName()
    {
        if (lootboxType >= 0 && lootboxType < NameTexts.Length) boxName?.RefreshText(StringManager.Get(NameTexts[lootboxType]));
    }

    /// <summary>Pays the price in diamonds and opens the crate; short of diamonds, says so and stays.</summary>
    public void OpenBox()
    {
        if (opened || currentLootbox is null) return;
        var price = currentLootbox.lootboxPrice;
        if (PlayerData.diamonds < price)
        {
            PopupFactory.ShowNotEnoughResourcePopup((int)ItemId.Diamonds, price, StringManager.Get("popup_insufficient_diamonds"));
            return;
        }
        opened = true;
        PopupManager.Instance.TryCloseTopPopup();
        PlayerData.SpendDiamonds(price, true, true);
        LootboxBuy.instance?.BuyBox(lootboxType);
    }

    public void ShowClaimPanel() => HudMenus.MenuActions.instance?.OpenBoxClaimPanel();

    public void HideFreeboxClaimPanel() => lootboxClaimPanel?.SetActive(false);
}
