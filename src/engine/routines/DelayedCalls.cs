/*
 * Keeps one list of pending calls shared by all components and fires the due ones when Run is
 * called. Add appends, the cancel methods only set a flag, and Run alone removes entries, after
 * its loop. Actions may therefore add, cancel or query calls while Run is still going through the
 * list.
 */
using Farlane.Engine.Scene;

namespace Farlane.Engine.Routines;

/// <summary>
/// Calls a component's method after a delay, once or repeating. Separate from routines: several calls of one method
/// may be pending, and a delay of 0 waits for the delayed-call phase of the step.
/// </summary>
internal static class DelayedCalls
{
    sealed class Entry(Component host, Action action, double due, float repeat)
    {
        public readonly Component Host = host;
        public readonly Action Action = action;
        public double Due = due;
        public readonly float Repeat = repeat;
        public bool Cancelled;
    }

    static readonly List<Entry> pending = [];
    /// <summary>
    /// Makes a Run called from inside an action return at once, so only the outer one walks and
    /// trims the list.
    /// </summary>
    static bool running;
    static int runLimit;

    internal static void Add(Component host, Action action, float delay, float repeat)
    {
        host.SceneObject.ThrowIfDestroyed();
        pending.Add(new Entry(host, action, Time.Now + Math.Max(0f, delay), repeat));
    }

    internal static bool IsPending(Component host, Action action)
    {
        foreach (var entry in pending)
            if (!entry.Cancelled && entry.Host == host && entry.Action.Equals(action)) return true;
        return false;
    }

    internal static void Cancel(Component host, Action action)
    {
        foreach (var entry in pending)
            if (entry.Host == host && entry.Action.Equals(action)) entry.Cancelled = true;
    }

    internal static void CancelAll(Component host)
    {
        foreach (var entry in pending)
            if (entry.Host == host) entry.Cancelled = true;
    }

    internal static void CancelAllOn(SceneObject obj)
    {
        foreach (var entry in pending)
            if (entry.Host.Owner == obj) entry.Cancelled = true;
    }

    internal static void Run()
    {
        if (running) return;
        running = true;
        // Entries added by an action lie past this limit and wait for the next Run, even with a
        // delay of 0.
        runLimit = pending.Count;
        for (var i = 0; i < runLimit && i < pending.Count; i++)
        {
            var entry = pending[i];
            if (entry.Cancelled || entry.Due > Time.Now + 1e-9) continue;
            // Rescheduled before the action runs. A repeat of 0.5 due at 2.0 but run at 2.1 is
            // next due at 2.5, so lateness does not add up; 0 means one Time.Delta later, and a
            // negative repeat, which Invoke passes, ends the entry.
            if (entry.Repeat > 0f) entry.Due += entry.Repeat;
            else if (entry.Repeat == 0f) entry.Due = Time.Now + Time.Delta;
            else entry.Cancelled = true;
            try
            {
                entry.Action();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"delayed call {entry.Action.Method.Name} on {entry.Host}");
            }
        }
        pending.RemoveAll(e => e.Cancelled);
        running = false;
    }
}
