/*
 * Drives iterator-based routines by hand: Start runs a body up to its first wait, and Resume,
 * called with a point of the step, carries on those whose wait is over. Advance moves the top
 * enumerator of a routine's stack, and Park turns what it yielded into a wait that IsReady later
 * tests. Stopping only marks a routine done; the shared list is trimmed at the end of Resume, so
 * routines may start or stop others, or themselves, while it is being walked.
 */
using System.Collections;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Routines;

/// <summary>Runs every routine at the point of the step that its wait names.</summary>
internal static class RoutineScheduler
{
    static readonly List<Routine> running = [];
    static bool compactPending;

    /// <summary>
    /// Finished routines still count until the next Resume compacts the list.
    /// </summary>
    internal static int Count => running.Count;

    internal static Routine Start(Component host, IEnumerator body, Func<IEnumerator>? method)
    {
        if (!host.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on '{host.SceneObject.Name}': the object is inactive.");
        var routine = new Routine(host, body, method);
        // Listed before its first step, so that a stop by body or method made from inside that
        // step can already find it.
        running.Add(routine);
        Advance(routine);
        return routine;
    }

    internal static void Stop(Routine? routine)
    {
        if (routine is null || routine.IsDone) return;
        Finish(routine);
    }

    internal static void Stop(Component host, IEnumerator? body)
    {
        if (body is null) return;
        foreach (var routine in running)
            if (!routine.IsDone && routine.Host == host && routine.Body == body) Finish(routine);
    }

    internal static void Stop(Component host, Func<IEnumerator> method)
    {
        // Delegates compare equal by target and method, so a fresh delegate to the same method
        // still matches.
        foreach (var routine in running)
            if (!routine.IsDone && routine.Host == host && routine.Method is { } m && m.Equals(method)) Finish(routine);
    }

    internal static void StopAll(Component host)
    {
        foreach (var routine in running)
            if (!routine.IsDone && routine.Host == host) Finish(routine);
    }

    internal static void StopAllOn(SceneObject obj)
    {
        foreach (var routine in running)
            if (!routine.IsDone && routine.Host.Owner == obj) Finish(routine);
    }

    /// <summary>Resumes the routines waiting for this point of the step.</summary>
    internal static void Resume(WaitKind point)
    {
        var step = Time.StepCount;
        // Routines started during this pass land past the count and are not visited; they have
        // already had their first step.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (routine.IsDone || !IsReady(routine, point, step)) continue;
            Advance(routine);
        }
        if (compactPending) Compact();
    }

    static bool IsReady(Routine routine, WaitKind point, long step)
    {
        // No LastStep test here, so a routine that ran earlier in step 10 can still resume at the
        // end of step 10. The other waits need a later step: a null yielded in step 10 is ready in
        // step 11.
        if (point == WaitKind.EndOfFrame) return routine.Kind == WaitKind.EndOfFrame;
        if (point == WaitKind.Physics) return routine.Kind == WaitKind.Physics && routine.LastStep < step;
        if (routine.LastStep >= step) return false;
        return routine.Kind switch
        {
            WaitKind.Step => true,
            WaitKind.Seconds => Time.Now >= routine.Until - 1e-9,
            WaitKind.Condition => !routine.Condition!.KeepWaiting,
            WaitKind.Custom => !routine.CustomWait!.KeepWaiting,
            WaitKind.Routine => routine.Awaited!.IsDone,
            WaitKind.Operation => routine.Operation!.IsDone,
            _ => false,
        };
    }

    static void Advance(Routine routine)
    {
        routine.LastStep = Time.StepCount;
        while (!routine.IsDone)
        {
            var top = routine.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the enumerators
                // below it on the stack are not resumed.
                Log.Exception(e, routine.ToString());
                Finish(routine);
                return;
            }
            // The body may have stopped its own routine during MoveNext; what it yielded is then
            // ignored.
            if (routine.IsDone) return;
            if (!moved)
            {
                // A finished nested enumerator hands back to the one that yielded it within the
                // same step.
                routine.Stack.RemoveAt(routine.Stack.Count - 1);
                if (routine.Stack.Count == 0) { Finish(routine); return; }
                continue;
            }
            if (Park(routine, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when a nested enumerator must run at once.</summary>
    static bool Park(Routine routine, object? yielded)
    {
        routine.Condition = null;
        routine.CustomWait = null;
        routine.Awaited = null;
        routine.Operation = null;
        switch (yielded)
        {
            // Tested before IWait, so an object that is both runs as a nested enumerator.
            case IEnumerator nested:
                routine.Stack.Add(nested);
                return false;
            case Routine other:
                routine.Kind = WaitKind.Routine;
                routine.Awaited = other;
                return true;
            case WaitSeconds wait:
                routine.Kind = WaitKind.Seconds;
                routine.Until = Time.Now + wait.Seconds;
                return true;
            case WaitCondition condition:
                routine.Kind = WaitKind.Condition;
                routine.Condition = condition;
                return true;
            case IWait custom:
                routine.Kind = WaitKind.Custom;
                routine.CustomWait = custom;
                return true;
            case AsyncOperation operation:
                routine.Kind = WaitKind.Operation;
                routine.Operation = operation;
                return true;
            default:
                routine.Kind = ReferenceEquals(yielded, Wait.PhysicsStep) ? WaitKind.Physics
                    : ReferenceEquals(yielded, Wait.EndOfFrame) ? WaitKind.EndOfFrame
                    : WaitKind.Step;
                return true;
        }
    }

    static void Finish(Routine routine)
    {
        routine.IsDone = true;
        compactPending = true;
    }

    static void Compact()
    {
        running.RemoveAll(r => r.IsDone);
        compactPending = false;
    }
}
