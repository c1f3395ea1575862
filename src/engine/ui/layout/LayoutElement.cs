using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Overrides the sizes that a layout group reads from an element. A negative value leaves the element's own; a
/// flexible size shares out the room left over after every preferred size, in proportion.
/// </summary>
public sealed class LayoutElement : Component
{
    public const float Unset = -1f;

    public float MinWidth { get; set { field = value; Changed(); } } = Unset;
    public float MinHeight { get; set { field = value; Changed(); } } = Unset;
    public float PreferredWidth { get; set { field = value; Changed(); } } = Unset;
    public float PreferredHeight { get; set { field = value; Changed(); } } = Unset;
    public float FlexibleWidth { get; set { field = value; Changed(); } } = Unset;
    public float FlexibleHeight { get; set { field = value; Changed(); } } = Unset;

    /// <summary>Leaves the element out of its parent's layout group; its own anchors place it.</summary>
    public bool IgnoreLayout { get; set { field = value; Changed(); } }

    internal float Min(int axis) => axis == 0 ? MinWidth : MinHeight;
    internal float Preferred(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
    internal float Flexible(int axis) => axis == 0 ? FlexibleWidth : FlexibleHeight;

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();

    void Changed()
    {
        if (Owner is null || IsDestroyed) return;
        var rect = GetComponent<RectTransform>();
        rect?.MarkDirty();
        rect?.Parent?.MarkDirty();
    }
}
