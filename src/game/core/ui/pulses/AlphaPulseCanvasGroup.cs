using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// Pulses a small canvas, such as a count or a price beside a HUD control, through its group's alpha, so that it
/// fades and hides with the control it labels.
/// </summary>
public sealed class AlphaPulseCanvasGroup : AlphaPulse
{
    public CanvasGroup? group;
    float alpha = 1f;
    bool shown = true;

    protected override void OnCreated() => group ??= GetComponent<CanvasGroup>();

    public override float GetRendererAlpha() => alpha;

    public override void SetRendererAlpha(float a)
    {
        alpha = a;
        Apply();
    }

    public override void SetRendererDisabled()
    {
        shown = false;
        Apply();
    }

    public override void SetRendererEnabled()
    {
        shown = true;
        Apply();
    }

    public override bool IsEnabled() => shown;

    void Apply()
    {
        if (group is not null) group.Alpha = shown ? alpha : 0f;
    }
}
