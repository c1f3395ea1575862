using Farlane.Core;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>The lost duel: the shot misses or cannot kill, and the predator bites. The rig binds the shot to a moment.</summary>
public sealed class QTEDeathPart : QTEEndingPart
{
    public enum EndType { Part1Fail = 0, ShotToQuickly = 1, ShotToLate = 2, NotEnoughDamage = 3 }

    public EndType endType;

    protected override float Duration => qteConfig?.deathPartTime ?? 1f;

    /// <summary>The grade of the failed shot on the QTE camera, then the cross-fade into the bite's own.</summary>
    public readonly CurveAnimSimple failLutAnim = new() { duration = 0.6f }, deathLutAnim = new() { duration = 0.8f };
    bool deathGrade, deathGradeSettled;

    public void SetEndType(EndType type) => endType = type;

    /// <summary>The duel is over: its tap button goes as the predator bites.</summary>
    public override void StartPart(Action onEnd)
    {
        ResetGrading();
        // A shot that went off at the wrong moment looks like the kill that it was not; a lost duel like the loss.
        GradeTowards(endType is EndType.ShotToQuickly or EndType.NotEnoughDamage
            ? LutAnimTypes.QTEPart2SuccessQteCam
            : LutAnimTypes.QTEFailQteCam);
        qteGUI?.HideTapButtonGUI();
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        base.Step(delta, t);
        var value = 0f;
        if (!deathGrade)
        {
            if (failLutAnim.Tick(delta, ref value)) sceneLut?.SetBlendTime(LutAnimTypes.QTEFailQteCam, value);
            else SwitchGrading();
            return;
        }
        if (deathLutAnim.Tick(delta, ref value)) sceneLut?.SetBlendTime(LutAnimTypes.QTEFailDeathCam, value);
        else if (!deathGradeSettled)
        {
            deathGradeSettled = true;
            sceneLut?.EndBlendAnimCurrent(0);
        }
    }

    /// <summary>The failed shot's grade is done: it becomes the base, and the bite's grade fades in over it.</summary>
    void SwitchGrading()
    {
        deathGrade = true;
        sceneLut?.EndBlendAnimCurrent(0);
        GradeTowards(LutAnimTypes.QTEFailDeathCam);
    }

    public override void OnPartEnded()
    {
        ResetGrading();
        base.OnPartEnded();
    }

    void ResetGrading()
    {
        failLutAnim.Reset();
        deathLutAnim.Reset();
        deathGrade = deathGradeSettled = false;
    }
}
