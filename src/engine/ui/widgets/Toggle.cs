using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>A box that a click ticks and unticks; its check mark shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    public bool IsOn { get; private set; }
    public Graphic? CheckMark { get; set { field = value; ShowCheck(); } }
    public event Action<bool>? Changed;

    /// <summary>Sets it, telling the listeners only when it changes and <paramref name="notify"/> asks.</summary>
    public void Set(bool on, bool notify = true)
    {
        if (IsOn == on) return;
        IsOn = on;
        ShowCheck();
        if (notify) Changed?.Invoke(on);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsUsable) Set(!IsOn);
    }

    void ShowCheck()
    {
        if (CheckMark is { } mark) mark.Color = mark.Color with { A = IsOn ? 1f : 0f };
    }

    protected override void OnStateChanged() => ShowCheck();
}
