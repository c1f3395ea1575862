/*
 * Gives AlphaPulse its access to a sprite: alpha is read from and written to the tint, and
 * enabling maps to the renderer's visibility. A reference set beforehand wins over the component
 * lookup at creation. Without a renderer, reads give 0, false or null and writes do nothing.
 */
using Farlane.Engine.Rendering;

namespace Farlane.Core;

/// <summary>Pulses a sprite through the alpha of its tint; hiding it switches the renderer off.</summary>
public sealed class AlphaPulseSpriteRenderer : AlphaPulse
{
    public SpriteRenderer? spriteRenderer;

    protected override void OnCreated() => spriteRenderer ??= GetComponent<SpriteRenderer>();

    public override float GetRendererAlpha() => spriteRenderer?.Color.A ?? 0f;

    public override void SetRendererAlpha(float a)
    {
        // The tint is copied with only its alpha replaced, so red, green and blue survive.
        if (spriteRenderer is not null) spriteRenderer.Color = spriteRenderer.Color with { A = a };
    }

    public override void SetRendererDisabled()
    {
        if (spriteRenderer is not null) spriteRenderer.Visible = false;
    }

    public override void SetRendererEnabled()
    {
        if (spriteRenderer is not null) spriteRenderer.Visible = true;
    }

    public override bool IsEnabled() => spriteRenderer?.Visible ?? false;

    public override MaterialOverrides? GetPropertyBlock() => spriteRenderer?.Overrides;

    protected override Material? PropertyMaterial => spriteRenderer?.Material;
}
