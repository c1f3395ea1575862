/*
 * Passes tables and amounts straight to one ColorLookupEffect, without the late-update step that
 * SceneLUT publishes through. A blend starts with SetBlendLutSetup, whose stored curve Blend then
 * evaluates, and ends with EndBlendAnim, which makes a table the base and clears the target. While
 * colorEffect is null, these methods change only the stored setup.
 */
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace LUTSystem;

/// <summary>
/// A thin bridge to one camera's own colour-lookup effect, for a camera that grades its picture apart from the
/// scene's shaders. With <see cref="autoSetup"/> it starts from the mission's base table.
/// </summary>
public sealed class CameraColorManager : Component
{
    public ColorLookupEffect? colorEffect;
    public LutBlendSetup currentBlendAnim;
    public bool autoSetup;

    protected override void OnStart()
    {
        if (autoSetup && colorEffect is not null && MissionInitializer.instance?.sceneLUT is { } scene) colorEffect.BaseTable = scene.baseLUT;
    }

    public void SetBlendLutSetup(LutBlendSetup setup)
    {
        currentBlendAnim = setup;
        if (colorEffect is not null) colorEffect.BlendTable = setup.lutTex;
    }

    public LutBlendSetup GetCurrentSetup() => currentBlendAnim;

    /// <summary>
    /// Leaves currentBlendAnim alone, so Blend goes on using the stored setup's curve.
    /// </summary>
    public void SetBlendLutTexture(Texture texture)
    {
        if (colorEffect is not null) colorEffect.BlendTable = texture;
    }

    public void SetLutTexture(Texture texture)
    {
        if (colorEffect is not null) colorEffect.BaseTable = texture;
    }

    public void SetBlendAmount(float amount)
    {
        if (colorEffect is not null) colorEffect.BlendAmount = amount;
    }

    /// <summary>
    /// The caller does the timing, as animTime is not read here; a setup without a curve gives 0.
    /// </summary>
    public void Blend(float normalizedTime) => SetBlendAmount(currentBlendAnim.blendCurve?.Evaluate(normalizedTime) ?? 0f);

    public void EndBlendAnim(Texture texture, float amount)
    {
        if (colorEffect is null) return;
        colorEffect.BaseTable = texture;
        colorEffect.BlendAmount = amount;
        colorEffect.BlendTable = null;
    }

    public void SwitchLUT(Texture texture) => EndBlendAnim(texture, 0f);

    /// <summary>
    /// Base and target become the same table at amount 0; Enabled stays as it was, unlike in the
    /// overload without a texture.
    /// </summary>
    public void Enable(Texture texture)
    {
        if (colorEffect is null) return;
        colorEffect.BaseTable = texture;
        colorEffect.BlendTable = texture;
        colorEffect.BlendAmount = 0f;
    }

    public void Enable()
    {
        if (colorEffect is not null) colorEffect.Enabled = true;
    }

    public void Disable()
    {
        if (colorEffect is not null) colorEffect.Enabled = false;
    }

    /// <summary>
    /// Takes over the setup even when either side has no effect; Enabled is not taken over.
    /// </summary>
    public void InitFrom(CameraColorManager other)
    {
        currentBlendAnim = other.currentBlendAnim;
        if (colorEffect is null || other.colorEffect is not { } source) return;
        colorEffect.BaseTable = source.BaseTable;
        colorEffect.BlendTable = source.BlendTable;
        colorEffect.BlendAmount = source.BlendAmount;
    }
}
