using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>The wait for the next free box, on server time; its end makes the box available.</summary>
public sealed class FreeBoxTimer(DateTime endDate) : BaseItemTimer(endDate, TimerType.FreeBox)
{
    public static event Action? onTimerEnded;
    public static event Action? onTimerStarted;

    public override void EndTimer()
    {
        base.EndTimer();
        FreeboxController.EndFreeBoxTimer();
        onTimerEnded?.Invoke();
    }

    public void Started() => onTimerStarted?.Invoke();
}
