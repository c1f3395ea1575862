using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Settings that hold for a whole subtree: alpha multiplies down the tree, into nested canvases too, a group that is not interactable makes
/// every control below it unusable (and grey), and one that does not block lets the pointer through all of it.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set { var v = Math.Clamp(value, 0f, 1f); if (field == v) return; field = v; Changed(); } } = 1f;
    public bool Interactable { get; set { if (field == value) return; field = value; Changed(); } } = true;
    public bool BlocksPointer { get; set { if (field == value) return; field = value; Changed(); } } = true;

    /// <summary>True when every active group from this object up lets its controls be used.</summary>
    public static bool AllowsInteraction(SceneObject from)
    {
        for (var t = from.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }

    protected override void OnEnabled() => Changed();
    protected override void OnDisabled() => Changed();

    static readonly List<Canvas> nested = [];

    void Changed()
    {
        if (Owner is null || IsDestroyed) return;
        Canvases.MarkMeshDirty(SceneObject);
        nested.Clear();
        SceneObject.CollectInChildren(nested, includeInactive: true);
        foreach (var inner in nested) inner.MarkDirty();
        nested.Clear();
    }
}
