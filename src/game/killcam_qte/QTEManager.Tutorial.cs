namespace Farlane.KillcamQte;

public sealed partial class QTEManager
{
    /// <summary>
    /// The first hunt's duel cannot be lost: a tap phase that ends short of the bar starts again, the bar back at
    /// its start, with the predator held where it stands.
    /// </summary>
    void RestartPart1()
    {
        qteConfig.Reset();
        prePartManager?.aimController?.Reset();
        EnableTap();
        StartPart1();
    }
}
