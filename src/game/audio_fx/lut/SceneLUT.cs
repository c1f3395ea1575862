using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace LUTSystem;

/// <summary>
/// The mission scene's colour grading. It holds one table per situation, blends from the base table towards a target
/// table by an amount, bakes the blend into a cached table only when something it is made of changes, and publishes
/// the table that applies as the global <c>_LutTex</c> that the scene's shaders grade through. The interface is never
/// graded. Callers only set state; the late update publishes it, once per change.
/// </summary>
public sealed partial class SceneLUT : Component
{
    public enum LutType { NotDefined = 0, Base = 1, Mix = 2, Blend = 3 }

    public const int LutSize = 32;
    public const int LutWidth = 1024;
    public const int LutHeight = 32;
    public const string LutTexName = BuiltinKeywords.ColorLookupName;
    public const string BlendFromName = "_BlendFromTex";
    public const string BlendToName = "_BlendToTex";
    public const string LerpAmountName = "_LerpAmount";

    public LutBlendSetup defaultLutSettings;
    public LutBlendSetup killCamPart1LutSettings;
    public LutBlendSetup blurCamLutSettings;
    public LutBlendSetup zoomedLutSettings;
    public LutBlendSetup shootLutSettings;
    public LutBlendSetup customsShootLutSettings;
    public LutBlendSetup qteLutSettings;
    public LutBlendSetup qtePart1SuccessLutSettings;
    public LutBlendSetup qteFailLutSettings;
    public LutBlendSetup qteDeathLutSettings;
    public LutBlendSetup qtePart2SuccessLutSettings;

    public LutAnimTypes currentLUT = LutAnimTypes.Normal;
    public Material? materialBlendCache;
    public RenderTexture? blendCacheLut;
    public LutType currentLutType = LutType.Base;
    public LutType lastBlendType = LutType.NotDefined;
    public float BlendAmount;
    public float lastCached;
    public Texture? lut;
    public Texture? blendLut;
    public Texture2D? defaultLut;
    public bool update = true;

    // The tables the blend cache was last baked from: a cache baked from other tables is stale even at the same amount.
    Texture? cachedFrom;
    Texture? cachedTo;

    public Texture? baseLUT => defaultLutSettings.lutTex;

    public Texture2D DefaultLut => defaultLut ??= CreateDefaultLut();

    /// <summary>The table published last, for the pictures and the tests; none before the first publication.</summary>
    public Texture? Published { get; private set; }

    protected override void OnEnabled()
    {
        defaultLut = CreateDefaultLut();
        CreateBlendCache();
        currentLUT = LutAnimTypes.Normal;
        BlendAmount = 0f;
        blendLut = null;
        lut = GetCurrentLut();
        update = true;
        ShaderGlobals.EnableKeyword(BuiltinKeywords.ColorGrading);
    }

    protected override void OnDisabled()
    {
        // Out of the mission, nothing is graded: the menu's backdrop shows its own colours.
        ShaderGlobals.DisableKeyword(BuiltinKeywords.ColorGrading);
        ShaderGlobals.Remove(LutTexName);
        Published = null;
    }

    protected override void OnDestroyed() => materialBlendCache = null;

    /// <summary>Builds the blend material when it does not exist yet.</summary>
    public void Init()
    {
        if (materialBlendCache is not null) return;
        BuiltinShaders.EnsureRegistered();
        if (Shader.Find(BuiltinShaders.LookupBlendName) is not { } shader)
        {
            Log.Error($"[SceneLUT] {Name}: no blend shader \"{BuiltinShaders.LookupBlendName}\"; the grading cannot blend.");
            return;
        }
        materialBlendCache = new Material("lut blend cache", shader);
    }

    public void PrepareLut(LutAnimTypes type)
    {
        blendLut = GetSetup(type).lutTex;
        update = true;
    }

    public void ChangeCurrentLut(LutAnimTypes newLutType)
    {
        currentLUT = newLutType;
        update = true;
    }

    public void SetBlendAmount(float amount)
    {
        BlendAmount = amount;
        update = true;
    }

    public void SetBlendTime(LutAnimTypes type, float time)
    {
        BlendAmount = GetSetup(type).blendCurve?.Evaluate(time) ?? 0f;
        update = true;
    }

    public void EndBlendAnimCurrent(int amount)
    {
        blendLut = null;
        BlendAmount = amount;
        lut = GetCurrentLut();
        update = true;
    }

    public void EndBlendAnim(LutAnimTypes type, int amount)
    {
        blendLut = null;
        BlendAmount = amount;
        lut = GetSetup(type).lutTex;
        currentLutType = LutType.Base;
        update = true;
    }

    public void SetLutTexture()
    {
        lut = GetCurrentLut();
        update = true;
    }

    public void SetBlendLutTexture()
    {
        blendLut = GetCurrentLut();
        update = true;
    }

    public void SetKillCamLut() => SwitchTo(LutAnimTypes.KillCamPart1);

    public void SetNormalLut() => SwitchTo(LutAnimTypes.Normal);

    void SwitchTo(LutAnimTypes type)
    {
        currentLUT = type;
        BlendAmount = 0f;
        blendLut = null;
        lut = GetCurrentLut();
        update = true;
    }

    /// <summary>Back to normal play with no blend; the base table falls back to the default setup's.</summary>
    public void ResetToDefault()
    {
        SetNormalLut();
        lut ??= defaultLutSettings.lutTex;
        Init();
        if (lut is not null) materialBlendCache?.SetTexture(BlendFromName, lut);
    }

    public bool NeedUpdate() => update || BlendAmount != lastCached;

    public void CreateDefaults()
    {
        defaultLut = CreateDefaultLut();
        CreateBlendCache();
    }
}
