namespace Farlane.Engine;

/// <summary>
/// The logic clock. It advances by exactly <see cref="Delta"/> a step and is never scaled: slow motion belongs to the
/// game. Real time comes from the host's clock.
/// <para>
/// A rule that runs in a step times itself by the logic clock (<see cref="Now"/>, <see cref="Delta"/>): a picture
/// may hold several steps run back to back on one reading of the real clock, or none, so a step that read the real
/// clock or the picture's length would play another game at another frame rate. The real clock is for what goes on
/// while no step runs, such as the calendar of a backend while the window is away.
/// </para>
/// </summary>
public static class Time
{
    public const float Delta = 1f / 60f;
    public const int StepsPerSecond = 60;

    /// <summary>Seconds of logic since the engine started.</summary>
    public static double Now { get; internal set; }

    /// <summary>Logic seconds as a float, for animation maths.</summary>
    public static float NowF => (float)Now;

    /// <summary>
    /// Seconds of the host's clock since the engine started, which run on while the window is away and no step runs.
    /// Within a picture every step reads the same value; no rule of a step may time itself by it.
    /// </summary>
    public static double RealNow => Host.Clock.RealSeconds() - startReal;

    public static long StepCount { get; internal set; }

    /// <summary>Pictures drawn so far.</summary>
    public static long FrameCount { get; internal set; }

    /// <summary>How far the picture lies between the last step and the next, 0..1, for interpolated poses.</summary>
    public static float Interpolation { get; internal set; }

    /// <summary>Real seconds between the last two pictures: a picture's matter, never a step's, for a picture may hold several steps or none.</summary>
    public static float FrameSeconds { get; internal set; } = Delta;

    static double startReal;

    internal static void Reset()
    {
        Now = 0;
        StepCount = 0;
        FrameCount = 0;
        startReal = Host.Clock.RealSeconds();
    }
}
