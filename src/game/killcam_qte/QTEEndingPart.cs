using Farlane.Engine.Scene;
namespace Farlane.KillcamQte;

/// <summary>
/// An ending of the duel: the camera holds on the predator, and at the shot moment the rifle fires, into the chosen
/// organ on a win, past it on a loss.
/// </summary>
public abstract class QTEEndingPart : BasicQTEPart
{
    public QTECamera? qteCams;
    bool shot;

    public override void StartPart(Action onEnd)
    {
        shot = false;
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        if (target.IsAlive) qteCams?.Follow(target!.Position, delta);
        if (shot || t < (qteConfig?.shotMoment ?? 0f)) return;
        shot = true;
        Shot();
    }

    /// <summary>The moment of the shot.</summary>
    protected abstract void Shot();
}
