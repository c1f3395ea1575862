using System.Diagnostics;
using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// The machine's steady clock for runs on real time, with a calendar that starts at <paramref name="start"/> and can be
/// moved on, as a player away from the game moves it: <see cref="Skip"/> moves real time too, as the
/// <see cref="SteppedClock"/>'s does, and the loop is told to forget the jump, so that no burst of steps follows.
/// </summary>
public sealed class RealClock(DateTime start) : IClock
{
    readonly long origin = Stopwatch.GetTimestamp();
    double offset;

    public double RealSeconds() => Stopwatch.GetElapsedTime(origin).TotalSeconds + offset;
    public DateTime UtcNow() => start.AddSeconds(RealSeconds());

    public void Skip(TimeSpan span)
    {
        offset += span.TotalSeconds;
        Loop.ForgetElapsed();
    }

    /// <summary>Moves the calendar and real time of whichever clock the engine runs on.</summary>
    public static void SkipEngineClock(TimeSpan span)
    {
        switch (Host.Clock)
        {
            case SteppedClock stepped: stepped.Skip(span); break;
            case RealClock real: real.Skip(span); break;
            default: throw new InvalidOperationException($"The engine's {Host.Clock.GetType().Name} cannot be moved on.");
        }
    }
}
