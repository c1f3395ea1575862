using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>
/// The body of the dialog that offers another owned rifle for a hunt: its picture, name and the map's tier, and every
/// requirement of the mission, met or not, judged on the rifle's own table values.
/// </summary>
public sealed class WrongWeaponTierPopup : Component
{
    const int PictureScope = 1;
    const int PictureSlot = 0;

    public static WrongWeaponTierPopup? instance;

    public StringLabelRich? weaponNameLabel;
    public TierIcon? tierIcon;
    public RawImage? gunImage;
    public Color bgColor = Color.Clear;
    /// <summary>The canvas the picture is drawn on; the popup's own when none is given.</summary>
    public Canvas? canvas;
    public readonly RequirementRows rows = new();
    RenderTexture? shown;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (shown is not null && WeaponRenderTexture.Instance is { } studio) studio.ClearGunRT(shown);
        shown = null;
    }

    public void RefreshRequirements(BasicMission mission, Gun gun, bool isRequired)
    {
        ShowPicture(gun.gunID);
        tierIcon?.SetTier(mission.mapGroupID);
        var req = mission.missionRequirements;
        rows.Begin();
        if (req.damageReq > 0) rows.Add("req_damage", gun.damage >= req.damageReq, isRequired, UpgradeRecommendedPopup.Whole(req.damageReq));
        if (req.stabilityReq > 0) rows.Add("req_stability", gun.stability >= req.stabilityReq, isRequired, UpgradeRecommendedPopup.Whole(req.stabilityReq));
        if (req.maxZoomReq > 0) rows.Add("req_max_zoom", gun.maxZoom >= req.maxZoomReq, isRequired, UpgradeRecommendedPopup.Whole(req.maxZoomReq));
        if (req.magazineReq > 0) rows.Add("req_magazine", gun.magazineSize >= req.magazineReq, isRequired, UpgradeRecommendedPopup.Whole(req.magazineReq));
        if (req.reloadReq > 0f) rows.Add("req_reload", gun.reloadTime <= req.reloadReq, isRequired, UpgradeRecommendedPopup.Short(req.reloadReq));
        if (req.lifeDetectionReq > 0f) rows.Add("req_life_detection", gun.lifeDetectionTime >= req.lifeDetectionReq, isRequired, UpgradeRecommendedPopup.Short(req.lifeDetectionReq));
        rows.End();
        weaponNameLabel?.RefreshText(gun.GetGunName());
    }

    /// <summary>The rifle with its first scope, once the picture stand has made it; the frame's colour until then.</summary>
    void ShowPicture(int gunID)
    {
        if (gunImage is null) return;
        gunImage.Color = bgColor;
        if (WeaponRenderTexture.Instance is not { } studio) return;
        canvas ??= GetComponentInParent<Canvas>();
        var size = WholePixelSize(gunImage.SceneObject.Require<RectTransform>(), canvas);
        StartRoutine(studio.GetGunRT(gunID, PictureScope, PictureSlot, false, MathF.Truncate(size.X), MathF.Truncate(size.Y), rt =>
        {
            shown = rt;
            gunImage.Texture = rt;
            gunImage.Color = Color.White;
        }));
    }

    /// <summary>The rectangle's size with its edges moved to whole pixels of the canvas's screen; unchanged with no canvas.</summary>
    static Vector2 WholePixelSize(RectTransform rect, Canvas? canvas)
    {
        var size = rect.SizeDelta;
        if (canvas is null) return size;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var min = Canvases.WorldToScreen(rect, corners[0]);
        var max = Canvases.WorldToScreen(rect, corners[2]);
        return SnapToPixels(size, min, max, Screen.PixelScale);
    }

    /// <summary>
    /// A size whose screen extent from <paramref name="screenMin"/> to <paramref name="screenMax"/> (logical units, at
    /// <paramref name="pixelScale"/> pixels each) is stretched or shrunk so that both edges fall on whole pixels.
    /// </summary>
    public static Vector2 SnapToPixels(Vector2 size, Vector2 screenMin, Vector2 screenMax, float pixelScale) =>
        new(Snap(size.X, screenMin.X, screenMax.X, pixelScale), Snap(size.Y, screenMin.Y, screenMax.Y, pixelScale));

    static float Snap(float size, float min, float max, float pixelScale)
    {
        var extent = (max - min) * pixelScale;
        if (extent == 0f || size == 0f) return size;
        var whole = MathF.Round(max * pixelScale) - MathF.Round(min * pixelScale);
        return size * whole / extent;
    }
}
