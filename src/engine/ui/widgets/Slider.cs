using System.Numerics;

namespace Farlane.Engine.Ui;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along the bar, left to right
/// (right to left in a mirrored layout). The fill stretches from the start to the value; the handle stands at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    public float Min { get; set { field = value; Set(Value, false); } }
    public float Max { get; set { field = value; Set(Value, false); } } = 1f;
    public bool WholeNumbers { get; set { field = value; Set(Value, false); } }
    public float Value { get; private set; }
    public RectTransform? Fill { get; set { field = value; Show(); } }
    public RectTransform? Handle { get; set { field = value; Show(); } }
    public event Action<float>? Changed;

    public float Normalized => Max > Min ? (Value - Min) / (Max - Min) : 0f;

    public void Set(float value, bool notify = true)
    {
        var v = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
        if (WholeNumbers) v = MathF.Round(v);
        if (v == Value) { Show(); return; }
        Value = v;
        Show();
        if (notify) Changed?.Invoke(v);
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    public void OnBeginDrag(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) => Follow(e);

    void Follow(PointerEvent e)
    {
        if (!IsUsable) return;
        var rect = GetComponent<RectTransform>()!;
        var local = e.LocalPosition(rect);
        var r = rect.Rect;
        var t = r.Width <= 0 ? 0f : Math.Clamp((local.X - r.X) / r.Width, 0f, 1f);
        if (rect.Mirrored) t = 1f - t;
        Set(Min + (Max - Min) * t);
    }

    void Show()
    {
        var t = Normalized;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
        if (Handle is { } handle)
        {
            handle.AnchorMin = new Vector2(t, 0f);
            handle.AnchorMax = new Vector2(t, 1f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }
}
