using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// Waits that count game time, the logic steps that have run, rather than a scenario's turns: windowless and in a
/// stepped window a turn follows each step, but on the real clock a turn follows each picture, which may hold several
/// steps. So a scenario waits the same game time however the pictures fall.
/// </summary>
public static class GameTime
{
    /// <summary>The logic steps in <paramref name="seconds"/> of game time, rounded.</summary>
    public static int StepsIn(float seconds) => (int)MathF.Round(seconds * Time.StepsPerSecond);

    /// <summary>Turns until <paramref name="count"/> logic steps have run from now; none for none.</summary>
    public static IEnumerable<object?> Steps(int count)
    {
        var until = Time.StepCount + count;
        while (Time.StepCount < until) yield return null;
    }

    public static IEnumerable<object?> Seconds(float seconds) => Steps(StepsIn(seconds));

    /// <summary>Turns while <paramref name="still"/> holds, for at most <paramref name="count"/> logic steps from now.</summary>
    public static IEnumerable<object?> While(int count, Func<bool> still)
    {
        var until = Time.StepCount + count;
        while (Time.StepCount < until && still()) yield return null;
    }

    /// <summary>A mark now, to tell later how many steps have run since.</summary>
    public static long Now => Time.StepCount;

    public static long Since(long mark) => Time.StepCount - mark;

    /// <summary>
    /// True at the first turn of each new period of <paramref name="period"/> steps since <paramref name="mark"/>, and
    /// at the first turn of all: on the stepped clock every <paramref name="period"/>th turn, on the real clock a beat
    /// that keeps to game time, a beat the pictures skipped over being left out rather than made up in a burst.
    /// <paramref name="next"/> keeps the period the next beat falls in.
    /// </summary>
    public static bool Beat(long mark, int period, ref long next)
    {
        var now = Since(mark) / period;
        if (now < next) return false;
        next = now + 1;
        return true;
    }
}
