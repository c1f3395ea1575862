using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Pulses a text that stands in the scene through the alpha of its colour; hiding it switches the text off.</summary>
public sealed class AlphaPulseTextMesh : AlphaPulse
{
    public TextMesh? textMesh;

    protected override void OnCreated() => textMesh ??= GetComponent<TextMesh>();

    Text? Drawn => textMesh is { IsAlive: true } mesh ? mesh.Text : null;

    public override float GetRendererAlpha() => Drawn?.Color.A ?? 0f;

    public override void SetRendererAlpha(float a)
    {
        if (Drawn is { } text) text.Color = text.Color with { A = a };
    }

    public override void SetRendererDisabled()
    {
        if (Drawn is { } text) text.Enabled = false;
    }

    public override void SetRendererEnabled()
    {
        if (Drawn is { } text) text.Enabled = true;
    }

    public override bool IsEnabled() => Drawn?.Enabled ?? false;
}
