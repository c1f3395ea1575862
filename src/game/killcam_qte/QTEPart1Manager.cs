using Farlane.Engine.Scene;
using Farlane.Engine.Input;

namespace Farlane.KillcamQte;

/// <summary>
/// The tap duel: the predator lunges in slow motion while the player hammers the tap; when the time is up the bar
/// decides between the shot and the bite. Taps count while in-game control is off, as it is for the whole QTE.
/// </summary>
public sealed class QTEPart1Manager : BasicQTEPart
{
    public QTEAimController? aimController;
    public QTECamera? qteCams;
    public bool completed;

    protected override float Duration => qteConfig?.part1Time ?? 1f;

    public override void StartPart(Action onEnd)
    {
        completed = false;
        aimController?.StartProgressAnimation();
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        if (delta > 0f && TapPressed()) ButtonTap();
        aimController?.ScaleTimer(t);
        if (target.IsAlive) qteCams?.Follow(target!.Position, delta);
    }

    /// <summary>The left button, Space or a new touch.</summary>
    static bool TapPressed()
    {
        if (Controls.GetMouseButtonDown(MouseButton.Left) || Controls.GetKeyDown(Key.Space)) return true;
        foreach (var touch in Controls.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>One tap of the duel.</summary>
    public void ButtonTap() => aimController?.AddProgress();

    public override void OnPartEnded()
    {
        if (aimController is { } bar)
        {
            completed = bar.GetResult();
            bar.StopProgressAnim();
        }
        base.OnPartEnded();
    }
}
