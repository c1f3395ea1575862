using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Ui;

namespace Farlane.Weapons;

/// <summary>One entry of the part list: the part's name and its level counted from 1, tinted while selected.</summary>
public sealed class WeaponPartItem : BaseItem
{
    static readonly string[] PartTexts =
        ["upgrade_part_scope", "upgrade_part_ammo", "upgrade_part_body", "upgrade_part_grip", "upgrade_part_barrel", "upgrade_part_magazine"];
    const string LevelText = "armory_part_level";
    const string WeaponLevelText = "armory_weapon";

    public StringLabelRich? upgradeLevel;
    public StringLabelRich? upgradeName;
    public Image? background;
    public Color selectColor = Color.White;
    public Color normalColor = Color.White;

    /// <summary>The entry as a place of the tutorial: the weapon level, the ammo part, or any upgrade.</summary>
    static HudMenus.TutorialElementID PlaceOf(int order) => order switch
    {
        UpgradesList.WeaponLevelEntry => HudMenus.TutorialElementID.WeaponLevel,
        (int)UpgradableParts.Ammo + 1 => HudMenus.TutorialElementID.ArmoryAmmoPart,
        _ => HudMenus.TutorialElementID.WeaponUpgrades,
    };

    public override void Refresh()
    {
        base.Refresh();
        GetComponent<HudMenus.TutorialPositioner>()?.SetPlace(PlaceOf(orderID));
        GetComponent<HudMenus.TutorialMask>()?.SetPlace(PlaceOf(orderID));
        if (WeaponUpgradesPane.instance?.CurrentGunOwnedData is not { } owned) return;
        if (orderID == UpgradesList.WeaponLevelEntry)
        {
            upgradeName?.RefreshWithId(WeaponLevelText);
            upgradeLevel?.RefreshText(StringManager.Get(LevelText, owned.GetWeaponLevel()));
            return;
        }
        var part = orderID - 1;
        upgradeName?.RefreshText(part < PartTexts.Length ? StringManager.Get(PartTexts[part]) : "");
        upgradeLevel?.RefreshText(StringManager.Get(LevelText, owned.GetUpgradePartLvl((UpgradableParts)part) + 1));
    }

    public override void Select()
    {
        if (background is not null) background.Color = selectColor;
    }

    public override void Deselect()
    {
        if (background is not null) background.Color = normalColor;
    }
}
