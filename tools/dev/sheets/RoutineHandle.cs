using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>
/// One routine run by an anchor component, with an action for when it has run to its end. A handle stopped before
/// that, or whose anchor is destroyed, never runs the action.
/// </summary>
public sealed class RoutineHandle
{
    public IEnumerator routine;
    public Component anchorBehaviour;
    public Routine? coro;
    public Action? finishAction;
    bool ended;

    RoutineHandle(Component anchor, IEnumerator routine, Action? finishAction)
    {
        anchorBehaviour = anchor;
        this.routine = routine;
        this.finishAction = finishAction;
    }

    public static RoutineHandle Start(Component anchor, IEnumerator routine, Action? finishAction)
    {
        var handle = new RoutineHandle(anchor, routine, finishAction);
        handle.Start();
        return handle;
    }

    public void Start() => coro = anchorBehaviour.StartRoutine(Proxy());

    IEnumerator Proxy()
    {
        yield return routine;
        Finish();
    }

    public void Stop()
    {
        if (ended) return;
        ended = true;
        if (coro is not null && anchorBehaviour.IsAlive) anchorBehaviour.StopRoutine(coro);
    }

    public void Finish()
    {
        if (ended) return;
        finishAction?.Invoke();
        Stop();
    }

    /// <summary>Moves the routine on by one step by hand, for a host that pumps routines itself.</summary>
    public void EditorUpdate()
    {
        if (!routine.MoveNext()) Finish();
    }

    /// <summary>Waits real seconds, whatever the game's time scale.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        var start = Time.RealNow;
        while (Time.RealNow < start + time) yield return null;
    }
}
