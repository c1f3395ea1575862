namespace Farlane.KillcamQte;

public sealed partial class QTEManager
{
    /// <summary>
    /// The first hunt's duel cannot be lost: a tap phase that ends short of the bar starts again from the approach's
    /// end view, the bar back at its start and the predator put back in front of the player.
    /// </summary>
    public void RestartPart1()
    {
        prePartManager?.SetEndValues();
        qteConfig.Reset();
        prePartManager?.aimController?.Reset();
        if (currentEnemy is { } enemy) enemy.ResetMoveToPlayer(enemy.qteDistance * RestartDistance, RestartMoveTime);
        EnableTap();
        StartPart1();
    }

    /// <summary>The replayed duel's predator stands back at this share of its QTE distance, moved there over this long.</summary>
    const float RestartDistance = 0.9f, RestartMoveTime = 0.02f;
}
