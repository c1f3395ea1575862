/*
 * Fills a rifle's card for the popups that offer one. PrepareOffer looks the rifle up, starts its
 * picture and writes the stat labels at once. The picture comes separately: a routine of the
 * shared WeaponRenderTexture renders it and hands the texture to SetRT. The card keeps that
 * texture in gunRT until it is destroyed, then gives it back.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>The card of an offered rifle: its picture from the picture stand, its name, its tier and its stats.</summary>
public sealed class GunOffer : Component
{
    const int PictureUpgradeLevel = 1;
    const int PictureSlot = 0;

    public StringLabelRich? damageLabel;
    public StringLabelRich? stabilityLabel;
    public StringLabelRich? maxZoomLabel;
    public StringLabelRich? magazineSizeLabel;
    public StringLabelRich? reloadTimeLabel;
    public StringLabelRich? lifeDetectionLabel;
    public StringLabelRich? weaponNameText;
    public StringLabelRich? weaponTierLabel;
    public int offerGunID;
    public Gun? offerGun;
    public RawImage? gunImage;
    public RenderTexture? gunRT;
    public Canvas? canvas;
    /// <summary>What the picture's place shows until the picture arrives.</summary>
    public Color bgColor = Color.Clear;

    public void PrepareOffer(int gunID)
    {
        offerGunID = gunID;
        // An id missing from the gun table throws here, before any label or picture changes, so
        // callers can read offerGun after a normal return.
        offerGun = GameDataHolder.GetGun((int)WeaponType.SniperRifle, gunID)
            ?? throw new KeyNotFoundException($"the offered sniper rifle {gunID} is not in the gun table");
        ShowPicture(offerGun);
        damageLabel?.RefreshText(offerGun.GetDamageString());
        stabilityLabel?.RefreshText(offerGun.GetStabilityString());
        maxZoomLabel?.RefreshText(offerGun.GetMaxZoomString());
        magazineSizeLabel?.RefreshText(offerGun.magazineSize.ToString(CultureInfo.InvariantCulture));
        reloadTimeLabel?.RefreshText(offerGun.GetReloadTimeString());
        lifeDetectionLabel?.RefreshText(offerGun.GetLifeDetectionString());
        weaponNameText?.RefreshText(offerGun.GetGunName());
        weaponTierLabel?.RefreshText(offerGun.GetWeaponTierName());
    }

    /// <summary>
    /// Callback of the picture routine; the texture is stored even without an image, because
    /// OnDestroyed needs it for the release.
    /// </summary>
    public void SetRT(RenderTexture rt)
    {
        gunRT = rt;
        if (gunImage is null) return;
        gunImage.Color = Color.White;
        gunImage.Texture = rt;
    }

    /// <summary>The rifle with the scope of its first upgrade level, at the size its place has on the canvas.</summary>
    void ShowPicture(Gun gun)
    {
        if (gunImage is null) return;
        gunImage.Color = bgColor;
        // Without a picture stand the image simply stays in bgColor, while the labels are still
        // filled.
        if (WeaponRenderTexture.Instance is not { } studio) return;
        var size = gunImage.SceneObject.Require<RectTransform>().SizeDelta;
        // The size is rounded to whole numbers, halves to the even one, so a width of 256.5 asks
        // for 256.
        StartRoutine(studio.GetGunRT(gun.gunID, gun.GetScopeNo(PictureUpgradeLevel), PictureSlot, false, MathF.Round(size.X), MathF.Round(size.Y), SetRT));
    }

    protected override void OnDestroyed()
    {
        // The texture goes back through the stand that supplied it; with no stand left, only the
        // reference is dropped.
        if (gunRT is not null && WeaponRenderTexture.Instance is { } studio) studio.ClearGunRT(gunRT);
        gunRT = null;
    }
}
