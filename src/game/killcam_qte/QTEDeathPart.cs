namespace Farlane.KillcamQte;

/// <summary>The lost duel: the shot misses or cannot kill, and the predator bites. The rig binds the shot to a moment.</summary>
public sealed class QTEDeathPart : QTEEndingPart
{
    public enum EndType { Part1Fail = 0, ShotToQuickly = 1, ShotToLate = 2, NotEnoughDamage = 3 }

    public EndType endType;

    protected override float Duration => qteConfig?.deathPartTime ?? 1f;

    public void SetEndType(EndType type) => endType = type;

    /// <summary>The duel is over: its tap button goes as the predator bites.</summary>
    public override void StartPart(Action onEnd)
    {
        qteGUI?.HideTapButtonGUI();
        base.StartPart(onEnd);
    }
}
