using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Weapons;

/// <summary>One gun of the armory's list: name, tier, the owned and equipped ribbons, and a border while in view.</summary>
public sealed class WeaponItem : BaseItem
{
    public const int normalBGIndex = 0;
    public const int premiumBGIndex = 1;
    const string TierText = "weapon_tier";

    public Image? bgImage;
    public StringLabelRich? weaponNameText;
    public StringLabelRich? weaponTierLabel;
    public SceneObject? ownedRibbon;
    public SceneObject? equipedRibbon;
    public SceneObject? selectionBorder;
    public Sprite[] buttonBackgrounds = [];

    public override void Select() => selectionBorder?.SetActive(true);
    public override void Deselect() => selectionBorder?.SetActive(false);

    public void SetPremium(bool isPremium)
    {
        var index = isPremium ? premiumBGIndex : normalBGIndex;
        if (bgImage is not null && index < buttonBackgrounds.Length) bgImage.Sprite = buttonBackgrounds[index];
    }

    public void SetWeaponName(string text) => weaponNameText?.RefreshText(text);
    public void SetWeaponTier(int tier) => weaponTierLabel?.RefreshWithParams(TierText, tier);
    public void SetOwnedRibbon(bool on) => ownedRibbon?.SetActive(on);
    public void SetEquipedRibbon(bool on) => equipedRibbon?.SetActive(on);
    public void Enable() => button?.TutorialEnable();
    public void Disable() => button?.TutorialDisable();
}
