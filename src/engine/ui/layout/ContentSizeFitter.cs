using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>Sizes its element to the minimum or preferred size of its own content: its layout group, or its text.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set { field = value; Changed(); } }
    public FitMode VerticalFit { get; set { field = value; Changed(); } }

    internal FitMode On(int axis) => axis == 0 ? HorizontalFit : VerticalFit;

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();

    void Changed()
    {
        if (Owner is not null && !IsDestroyed) GetComponent<RectTransform>()?.MarkDirty();
    }
}
