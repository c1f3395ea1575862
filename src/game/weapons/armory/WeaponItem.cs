using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Rendering;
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
    public Engine.Ui.Sprite[] buttonBackgrounds = [];

    /// <summary>The gun's picture; the list asks for it once per gun and lets it go with the row.</summary>
    public RawImage? picture;
    RenderTexture? shown;
    int shownKey = -1;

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
    /// <summary>Shows the picture of the gun with its first scope, rendered for this row's picture size.</summary>
    public void ShowPicture(int gunID, int scopeID)
    {
        var key = WeaponRenderTexture.GetGunRTId(gunID, scopeID, 0);
        if (picture is null || key == shownKey || WeaponRenderTexture.Instance is not { } studio) return;
        Release();
        shownKey = key;
        var size = picture.Require<RectTransform>().SizeDelta;
        StartRoutine(studio.GetGunRT(gunID, scopeID, 0, false, size.X, size.Y, rt =>
        {
            shown = rt;
            picture.Texture = rt;
            picture.Enabled = true;
        }));
    }

    void Release()
    {
        if (shown is not null && WeaponRenderTexture.Instance is { } studio) studio.ClearGunRT(shown);
        shown = null;
        shownKey = -1;
    }

    protected override void OnDestroyed() => Release();

    public void Enable() => button?.TutorialEnable();
    public void Disable() => button?.TutorialDisable();
}
