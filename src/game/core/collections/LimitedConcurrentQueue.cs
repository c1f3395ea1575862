using Newtonsoft.Json;

namespace Farlane.Core;

/// <summary>A first-in first-out queue that keeps at most <see cref="Size"/> elements, dropping the oldest.</summary>
[JsonConverter(typeof(LimitedConcurrentQueueConverter))]
public class LimitedConcurrentQueue<T>(int size) : Queue<T>, ILimitedQueue
{
    readonly Lock trimGate = new();

    /// <summary>The most elements kept; a change trims nothing until the next enqueue.</summary>
    public int Size { get; set; } = size;

    public new void Enqueue(T item)
    {
        base.Enqueue(item);
        lock (trimGate)
            while (Count > Size) TryDequeue(out _);
    }

    void ILimitedQueue.EnqueueStored(object? item) => Enqueue((T)item!);
}
