namespace Farlane.KillcamQte;

/// <summary>The won duel: the shot kills, then the view goes back to the first person.</summary>
public sealed class QTESuccessPart : QTEEndingPart
{
    /// <summary>Set when the win leads straight into the next hunter's duel.</summary>
    public Farlane.Enemies.NavPointEnemyController? nextEnemyController;
    public bool startsNext;

    protected override float Duration => startsNext ? qteConfig?.successNextQteTime ?? 1f : qteConfig?.successPartTime ?? 1f;

    protected override void Shot() => QTEManager.instance?.BulletHit();

    public override void OnPartEnded()
    {
        if (!startsNext) QTEManager.instance?.RestoreIngame();
        base.OnPartEnded();
    }
}
