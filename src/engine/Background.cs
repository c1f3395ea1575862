namespace Farlane.Engine;

/// <summary>
/// Work done on worker threads whose result reaches the main thread at a step boundary. In play it lands at the
/// first step after it finishes; in deterministic runs (tests, scenarios, benchmarks) it lands exactly one step after
/// the request, blocking if the worker is late, so one seed and one input always give one run.
/// </summary>
public static class Background
{
    interface IPending
    {
        long DueStep { get; }
        bool IsFinished { get; }
        void Land();
    }

    sealed class Pending<T>(Task<T> task, AsyncOperation<T> operation, long dueStep) : IPending
    {
        public long DueStep { get; } = dueStep;
        public bool IsFinished => task.IsCompleted;

        public void Land()
        {
            if (task.IsFaulted)
            {
                Log.Exception(task.Exception!.GetBaseException(), "background work");
                operation.Complete(default!);
            }
            else operation.Complete(task.Result);
        }
    }

    static readonly List<IPending> pending = [];

    /// <summary>Set by hosts that must repeat exactly: landing waits for the fixed step instead of the worker.</summary>
    public static bool Deterministic { get; set; } = true;

    public static AsyncOperation<T> Run<T>(Func<T> work)
    {
        var operation = new AsyncOperation<T>();
        pending.Add(new Pending<T>(Task.Run(work), operation, Time.StepCount + 1));
        return operation;
    }

    /// <summary>Lands what is due; called at the start of a step.</summary>
    internal static void LandDue()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var work = pending[i];
            if (Deterministic ? work.DueStep > Time.StepCount : !work.IsFinished) continue;
            pending.RemoveAt(i--);
            work.Land();
        }
    }
}
