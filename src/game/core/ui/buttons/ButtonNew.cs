using System.Numerics;
using Farlane.AudioFx;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// A touch button that clicks and runs an operation on its target a moment after the press, behind a gate that refuses presses
/// while interface animations run, while input is off, and after another button already took this step (each
/// press reaches exactly one logic step, and several steps may share a picture).
/// </summary>
public class ButtonNew : AbstractButton
{
    /// <summary>After this long a refused press gives a button stuck mid-press its enabled flag back.</summary>
    const float StuckPressSeconds = 0.8f;
    const int AcceptedExtraPriority = 20;

    public Component? control;
    public Action? methodToCall;
    public bool canDeselect = true;
    public int priority;

    /// <summary>Kept with the button's settings; nothing reads it.</summary>
    public bool activeWithPopup;
    public bool flowControlable = true;
    public int areaNo;
    public bool increasePriorityAfterPressed;
    public int extraPriority;
    public Vector3 selectionOffset;
    public bool ignoreClickLock;
    public bool canSelectInactive;
    public float lastTime;
    public Func<bool>? canClick;

    public override void OnClick(Vector2 position)
    {
        if (CanClick()) Pressed();
        else if (Time.NowF - lastTime > StuckPressSeconds) btnEnabled = true;
    }

    /// <summary>Does nothing.</summary>
    public override void OnRelease(Vector2 position) { }

    /// <summary>Does nothing.</summary>
    public virtual void Drag(Vector2 position) { }

    /// <summary>Does nothing.</summary>
    public virtual void Select() { }

    /// <summary>Does nothing.</summary>
    public virtual void Deselect() { }

    public virtual bool CanClick()
    {
        if (ignoreClickLock) return true;
        if (Global.animationCounter >= 1) return false;
        if (!btnEnabled) return false;
        if (!Global.inputEnabled) return false;
        if (Global.lastButtonFrame == (int)Time.StepCount) return false;
        if (!IsActiveAndEnabled) return false;
        return canClick?.Invoke() ?? true;
    }

    public virtual void Pressed()
    {
        lastTime = Time.NowF;
        Global.lastButtonFrame = (int)Time.StepCount;
        btnEnabled = false;
        SoundManager.Current?.PlayButtonClick();
        if (control.IsAlive && methodToCall is not null) control!.Invoke(methodToCall, 0f);
        btnEnabled = true;
    }

    public virtual bool Accept()
    {
        if (!CanClick()) return false;
        Pressed();
        if (increasePriorityAfterPressed) extraPriority = AcceptedExtraPriority;
        return canDeselect;
    }

    public virtual bool IsInteractable()
    {
        if (!btnEnabled && !canSelectInactive) return false;
        if (!flowControlable) return false;
        return canClick?.Invoke() ?? true;
    }

    public virtual Vector2 GetFlowPos()
    {
        var p = Transform.Position;
        return new Vector2(p.X + selectionOffset.X, p.Y + selectionOffset.Y);
    }

    public int GetFlowPriority()
    {
        var result = priority + extraPriority;
        if (extraPriority > 0) extraPriority = 0;
        return result;
    }

    public bool CanDeselect() => canDeselect;
    public int GetFlowArea() => areaNo;
}
