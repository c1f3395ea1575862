/*
 * Pushes the name and value pairs set on the component into global shader state. OnCreated sets
 * the keywords, OnStart calls Refresh, and while enabled the component is registered with
 * ResetHandler, whose reset runs Refresh again. The strength methods touch no shader global; they
 * only keep the strength fields and the zoomBlendOn flag in step.
 */
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.AudioFx;

/// <summary>
/// Writes a scene's fog, lightmap and rim values into the shader globals under the names the scene gives, and the
/// quality keyword; again at each mission start or restart.
/// </summary>
public sealed class ShaderGlobalVariableSetter : Component, IReset
{
    public const string HighKeyword = "HIGH_ON";

    public record struct Keyword(bool enable, string name);

    public static ShaderGlobalVariableSetter? instance;

    public string FogValue = "", FogClamp = "", FogHeight = "", LightMapMultiplication = "", LightMapAdditive = "",
        DinoSkinSpecular = "", DinoSkinRim = "";
    public float value1, value2, value3, value4, value5, value6, value7;
    public string FogColorBottom = "", FogColorTop = "", SkinRimColor = "", WeaponRimColor = "", UnderwaterLowColor = "";
    public Color color1, color2, color3, color4, color5;
    public float effectStrength, lastEffectStrength;
    public bool zoomBlendOn;
    public bool setKeywordsOnStart;
    public List<Keyword> keywords = [];

    protected override void OnCreated()
    {
        instance = this;
        if (setKeywordsOnStart)
            foreach (var keyword in keywords) ShaderGlobals.SetKeyword(keyword.name, keyword.enable);
        // Comes after the list, so the high keyword ends up on even when an entry turns it off.
        ShaderGlobals.EnableKeyword(HighKeyword);
    }

    protected override void OnStart()
    {
        effectStrength = lastEffectStrength = 1f;
        zoomBlendOn = false;
        Refresh();
    }

    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    public void Refresh()
    {
        // Each name is paired by hand with its numbered value, and an empty name skips its pair;
        // reordering one side alone would send a value to the wrong global.
        foreach (var (name, value) in (ReadOnlySpan<(string, float)>)[(FogValue, value1), (FogClamp, value2), (FogHeight, value3),
            (LightMapMultiplication, value4), (LightMapAdditive, value5), (DinoSkinSpecular, value6), (DinoSkinRim, value7)])
            if (name.Length > 0) ShaderGlobals.SetFloat(name, value);
        foreach (var (name, color) in (ReadOnlySpan<(string, Color)>)[(FogColorBottom, color1), (FogColorTop, color2),
            (SkinRimColor, color3), (WeaponRimColor, color4), (UnderwaterLowColor, color5)])
            if (name.Length > 0) ShaderGlobals.SetColor(name, color);
        ShaderGlobals.EnableKeyword(HighKeyword);
    }

    public void SetValue(float val)
    {
        // Overwrites the scene's seven numbers, so later resets write val again rather than the
        // earlier values.
        value1 = value2 = value3 = value4 = value5 = value6 = value7 = val;
        Refresh();
    }

    public void UpdateStrengthEffect(float newVal)
    {
        effectStrength = lastEffectStrength = newVal;
        Follow(newVal);
    }

    public void UpdateStrengthEffect()
    {
        // Takes over a strength written straight into the field.
        lastEffectStrength = effectStrength;
        Follow(lastEffectStrength);
    }

    /// <summary>The zoom blend is on while the strength is below full.</summary>
    void Follow(float strength)
    {
        // The flag changes only at the edges: 0.5 turns it on, exactly 1 turns it off, and further
        // calls with the same strength change nothing.
        if (strength < 1f && !zoomBlendOn) zoomBlendOn = true;
        else if (strength == 1f && zoomBlendOn) zoomBlendOn = false;
    }

    public void ResetToDefault() => Refresh();
}
