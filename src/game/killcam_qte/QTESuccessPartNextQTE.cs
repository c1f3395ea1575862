using Farlane.Core;
using Farlane.Engine.Maths;

namespace Farlane.KillcamQte;

/// <summary>
/// The won duel that leads straight into the next hunter's: the shot drops the predator, the HUD starts clean, and
/// the view stays on the QTE camera for the re-aim. The rig binds only the shot to its moment.
/// </summary>
public sealed class QTESuccessPartNextQTE : QTESuccessPart
{
    /// <summary>The hunter fought next.</summary>
    public Farlane.Enemies.NavPointEnemyController? nextEnemyController;

    protected override float Duration => qteConfig?.successNextQteTime ?? 1f;

    public override void StartPart(Action onEnd)
    {
        qteGUI?.ResetGUI();
        base.StartPart(onEnd);
    }

    /// <summary>The beaten predator's fall comes up from a standstill; the next hunter keeps coming at the pace the QTE gave it.</summary>
    protected override void BackToSpeed(TimeManager time, float share) =>
        time.SetTimeScale(TimeManager.Timelines.QTEDeath, MathX.Lerp(0f, 1f, share));

    /// <summary>Does nothing: the controller starts the next hunter's QTE once this ending is over.</summary>
    public void StartNewQTE() { }

    public Farlane.Enemies.NavPointEnemyController? GetNextEnemy() => nextEnemyController;

    public void SetNextEnemyControler(Farlane.Enemies.NavPointEnemyController? enemy) => nextEnemyController = enemy;
}
