using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// An ending of the duel: the camera holds on the predator while the aim marker shrinks away, and the ending's
/// moments, which the rig binds, fire the shot and, for a won duel, hand the view back.
/// </summary>
public abstract class QTEEndingPart : BasicQTEPart
{
    /// <summary>The ending's master curve; its moments fire the handlers the rig binds to them.</summary>
    public readonly CurveAnim events = new();
    public QTECamera? qteCams;
    public QTEAimController? aimController;

    public override void StartPart(Action onEnd)
    {
        events.Reset();
        aimFollow = true;
        if (qteGUI.IsAlive) qteGUI!.StartRoutine(qteGUI.HideGUIC());
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        var output = 0f;
        events.Tick(Duration <= 0f ? 1f : delta / Duration, ref output);
        if (target.IsAlive) qteCams?.Follow(target!.Position, delta);
        FollowAim(qteCams?.qteEnviCam, qteConfig?.aimFollowDamp ?? 0f);
    }

    public override void OnPartEnded()
    {
        events.Reset();
        base.OnPartEnded();
    }
}
