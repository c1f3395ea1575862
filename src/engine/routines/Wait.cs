namespace Farlane.Engine.Routines;

/// <summary>
/// What a routine may yield. Null waits one step; so does anything not listed here. A yielded enumerator runs nested,
/// its first step at once; a yielded <see cref="Routine"/> waits until that run has ended (at once if it already has).
/// </summary>
public static class Wait
{
    /// <summary>Resumes at the physics point of the next step.</summary>
    public static readonly object PhysicsStep = new WaitMarker("physics step");

    /// <summary>Resumes at the end of this step, after layout and visibility.</summary>
    public static readonly object EndOfFrame = new WaitMarker("end of frame");

    /// <summary>Seconds of logic time, which no slow motion of the game scales.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitCondition Until(Func<bool> condition) => new(condition, until: true);
    public static WaitCondition While(Func<bool> condition) => new(condition, until: false);

    sealed record WaitMarker(string Name);
}

public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitCondition(Func<bool> condition, bool until)
{
    public bool KeepWaiting => condition() != until;
}

/// <summary>A wait of the game's own, asked each step whether it still holds the routine back.</summary>
public interface IWait
{
    bool KeepWaiting { get; }
}
