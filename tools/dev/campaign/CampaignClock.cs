using Farlane.Engine;
using Farlane.Engine.Input;

namespace Farlane.Dev.Campaign;

/// <summary>
/// The bot's way over a wait: it minimises the game, as a player puts it away, moves the clock on by the wait and
/// restores it, so that the energy and the deliveries catch up from the clock as they do after a real absence.
/// </summary>
sealed class CampaignClock(Action<TimeSpan, string> waited)
{
    /// <summary>Steps for the minimise and the restore to be taken in.</summary>
    const int SettleSteps = 3;

    public IEnumerable<object?> WaitAway(TimeSpan wait, string why)
    {
        if (wait <= TimeSpan.Zero) yield break;
        waited(wait, why);
        App.Report(InputEventKind.Minimised);
        for (var i = 0; i < SettleSteps; i++) yield return null;
        ((SteppedClock)Host.Clock).Skip(wait);
        App.Report(InputEventKind.Restored);
        for (var i = 0; i < SettleSteps; i++) yield return null;
    }
}
