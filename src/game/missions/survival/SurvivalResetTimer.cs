using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>The wall-clock timer of the survival tries: when it ends, the day's tries come back.</summary>
public sealed class SurvivalResetTimer(TimerType importType, DateTime endDate) : BaseItemTimer(endDate, importType)
{
    public override void EndTimer()
    {
        base.EndTimer();
        SurvivalStagePane.ResetLimit();
    }
}
