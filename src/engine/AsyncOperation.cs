namespace Farlane.Engine;

/// <summary>
/// Work that completes on a later step: a scene load or an asset built off the main thread. A routine can yield it.
/// Completion is always seen at a step boundary, never inside the call that started the work.
/// </summary>
public class AsyncOperation
{
    public bool IsDone { get; private set; }

    /// <summary>0..1; a scene load that may not activate yet stops at 0.9.</summary>
    public float Progress { get; protected set; }

    /// <summary>Runs on the main thread when the operation completes, or at once if it already has.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    Action<AsyncOperation>? completed;

    internal void Complete()
    {
        if (IsDone) return;
        Progress = 1f;
        IsDone = true;
        completed?.Invoke(this);
        completed = null;
    }
}

/// <summary>An operation that yields a value when done.</summary>
public sealed class AsyncOperation<T> : AsyncOperation
{
    public T? Result { get; private set; }

    internal void Complete(T result)
    {
        Result = result;
        Complete();
    }
}
