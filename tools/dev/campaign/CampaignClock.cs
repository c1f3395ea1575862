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
        // A real window rests while minimised and calls on no one until the desktop restores it, so there the bot
        // puts the game away and takes it back within one picture.
        if (!PlayerInput.InWindow)
            foreach (var x in GameTime.Steps(SettleSteps)) yield return x;
        RealClock.SkipEngineClock(wait);
        App.Report(InputEventKind.Restored);
        foreach (var x in GameTime.Steps(SettleSteps)) yield return x;
    }
}
