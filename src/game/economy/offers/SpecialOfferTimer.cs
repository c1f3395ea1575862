using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>The end of the running special offer, on server time; rebuilt from the saved end at every start.</summary>
public sealed class SpecialOfferTimer(DateTime endDate) : BaseItemTimer(endDate, TimerType.SpecialOfferTimer)
{
    public static event Action? onTimerStarted;
    public static event Action? onTimerEnded;

    public void Started() => onTimerStarted?.Invoke();

    public override void EndTimer()
    {
        base.EndTimer();
        onTimerEnded?.Invoke();
    }
}
