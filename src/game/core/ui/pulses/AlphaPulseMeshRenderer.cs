/*
 * Supplies the base class's fades with a mesh renderer: a fade reads its starting alpha once, then
 * writes a value each frame, and the two flags must pick the same store for both.
 */
using Farlane.Engine.Rendering;

namespace Farlane.Core;

/// <summary>
/// Pulses a mesh renderer: through the alpha of its colour property (of the shared material, or its own copy), or
/// through a float property in its per-renderer overrides.
/// </summary>
public sealed class AlphaPulseMeshRenderer : AlphaPulse
{
    public MeshRenderer? meshRenderer;
    public string colorPropertyName = "_Color";
    public string alphaPropName = "_Alpha";
    public bool useSharedMaterials;
    public bool useColorProp = true;

    /// <summary>
    /// Runs on each enable before a fade can start, so the lookup replaces any renderer assigned
    /// earlier.
    /// </summary>
    public override void Reset()
    {
        base.Reset();
        meshRenderer = GetComponent<MeshRenderer>();
    }

    Material? ColorMaterial => meshRenderer is null ? null : useSharedMaterials ? meshRenderer.Material : meshRenderer.OwnMaterial();

    public override float GetRendererAlpha()
    {
        // The fade tracks its own alpha, so without a renderer it still runs to its end and
        // callbacks.
        if (meshRenderer is null) return 0f;
        if (useColorProp) return ColorMaterial?.GetColor(colorPropertyName).A ?? 0f;
        if (useSharedMaterials) return meshRenderer.Material?.GetFloat(alphaPropName) ?? 0f;
        // Until the first write there is no override, so the fade starts from the material's
        // value.
        return meshRenderer.Overrides.TryGetVector(alphaPropName, out var v) ? v.X : meshRenderer.Material?.GetFloat(alphaPropName) ?? 0f;
    }

    public override void SetRendererAlpha(float a)
    {
        if (meshRenderer is null) return;
        if (useColorProp)
        {
            // Only A changes; red, green and blue are read back and kept.
            if (ColorMaterial is { } m) m.SetColor(colorPropertyName, m.GetColor(colorPropertyName) with { A = a });
        }
        else if (useSharedMaterials) meshRenderer.Material?.SetFloat(alphaPropName, a);
        else meshRenderer.Overrides.SetFloat(alphaPropName, a);
    }

    /// <summary>
    /// Leaves the alpha untouched, so the next fade-in starts from the last value written.
    /// </summary>
    public override void SetRendererDisabled()
    {
        if (meshRenderer is not null) meshRenderer.Visible = false;
    }

    public override void SetRendererEnabled()
    {
        if (meshRenderer is not null) meshRenderer.Visible = true;
    }

    public override bool IsEnabled() => meshRenderer?.Visible ?? false;

    public override MaterialOverrides? GetPropertyBlock() => meshRenderer?.Overrides;

    protected override Material? PropertyMaterial => meshRenderer?.Material;
}
