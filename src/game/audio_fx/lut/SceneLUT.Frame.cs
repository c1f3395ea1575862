using Farlane.Core;
using Farlane.Engine.Rendering;

namespace LUTSystem;

/// <summary>The situation tables, the identity table and blend cache, and the per-frame bake and publication.</summary>
public sealed partial class SceneLUT
{
    /// <summary>The blend set-up of a situation; anything unknown blends with the default set-up.</summary>
    public LutBlendSetup GetSetup(LutAnimTypes type) => type switch
    {
        LutAnimTypes.Zooming => blurCamLutSettings,
        LutAnimTypes.Zoomed => zoomedLutSettings,
        LutAnimTypes.Shoot => shootLutSettings,
        LutAnimTypes.CustomsShoot => customsShootLutSettings,
        LutAnimTypes.QTE => qteLutSettings,
        LutAnimTypes.QTEPart1Success => qtePart1SuccessLutSettings,
        LutAnimTypes.QTEPart2SuccessQteCam or LutAnimTypes.QTEPart2SuccessGameCam => qtePart2SuccessLutSettings,
        LutAnimTypes.QTEFailQteCam => qteFailLutSettings,
        LutAnimTypes.QTEFailDeathCam or LutAnimTypes.QTEDeath => qteDeathLutSettings,
        LutAnimTypes.KillCamPart1 => killCamPart1LutSettings,
        _ => defaultLutSettings,
    };

    /// <summary>
    /// The table the current situation grades with. Situations that are only ever blended towards (zooming, the shot,
    /// the game camera's part of a QTE win) grade with the default table while current.
    /// </summary>
    public Texture? GetCurrentLut() => currentLUT switch
    {
        LutAnimTypes.Zoomed => zoomedLutSettings.lutTex,
        LutAnimTypes.QTE => qteLutSettings.lutTex,
        LutAnimTypes.QTEPart1Success => qtePart1SuccessLutSettings.lutTex,
        LutAnimTypes.QTEPart2SuccessQteCam => qtePart2SuccessLutSettings.lutTex,
        LutAnimTypes.QTEFailQteCam => qteFailLutSettings.lutTex,
        LutAnimTypes.QTEFailDeathCam or LutAnimTypes.QTEDeath => qteDeathLutSettings.lutTex,
        LutAnimTypes.KillCamPart1 => killCamPart1LutSettings.lutTex,
        _ => defaultLutSettings.lutTex,
    };

    /// <summary>The table that changes nothing: it stands in wherever a table is missing.</summary>
    public Texture2D CreateDefaultLut() => ColorLookup.Make("DefaultLut", static (r, g, b) => (r, g, b));

    public void CreateBlendCache()
    {
        var size = GetCurrentLut();
        blendCacheLut.SafeRelease();
        blendCacheLut = new RenderTexture("lut blend cache", size?.Width ?? LutWidth, size?.Height ?? LutHeight, depth: false)
        {
            Linear = true,
            Wrap = TextureWrap.Clamp,
            Filter = TextureFilter.Bilinear,
        };
        cachedFrom = cachedTo = null;
    }

    public override void OnLateUpdate()
    {
        Init();
        if (BlendAmount != lastCached || CacheIsStale()) Bake();
        if (BlendAmount == 0f) currentLutType = LutType.Base;
        else if (BlendAmount == 1f) currentLutType = LutType.Blend;
        if (!update && currentLutType == lastBlendType) return;
        lastBlendType = currentLutType;
        update = false;
        Publish();
    }

    /// <summary>A mix on show that was baked from other tables than those now set.</summary>
    bool CacheIsStale() =>
        BlendAmount > 0f && BlendAmount < 1f && (!ReferenceEquals(cachedFrom, lut) || !ReferenceEquals(cachedTo, blendLut));

    void Bake()
    {
        if (blendCacheLut is null)
        {
            defaultLut = CreateDefaultLut();
            CreateBlendCache();
        }
        var from = lut ?? DefaultLut;
        if (materialBlendCache is { } material)
        {
            material.SetFloat(LerpAmountName, BlendAmount);
            material.SetTexture(BlendToName, blendLut ?? DefaultLut);
            material.SetTexture(BlendFromName, from);
            Graphics.Blit(from, blendCacheLut!, material);
        }
        cachedFrom = lut;
        cachedTo = blendLut;
        currentLutType = LutType.Mix;
        update = true;
        lastCached = BlendAmount;
    }

    void Publish()
    {
        if (blendCacheLut is null && lut is null)
        {
            currentLutType = lastBlendType = LutType.Base;
            Set(DefaultLut);
            return;
        }
        switch (currentLutType)
        {
            case LutType.Base or LutType.NotDefined: Set(lut ?? DefaultLut); break;
            case LutType.Mix: Set(blendCacheLut ?? (Texture)DefaultLut); break;
            case LutType.Blend: Set(blendLut ?? DefaultLut); break;
        }
    }

    void Set(Texture table)
    {
        ShaderGlobals.SetTexture(LutTexName, table);
        Published = table;
    }
}
