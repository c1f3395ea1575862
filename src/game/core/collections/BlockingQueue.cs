namespace Zelvo.Networking;

/// <summary>
/// A locked queue with a blocking, a timed and a non-blocking take. Any number of threads may put; a blocked take
/// gives up when the shutdown handle is signalled. Nothing is done with the queue after it is closed.
/// </summary>
public sealed class BlockingQueue<T> : IBlockingQueue<T>, IDisposable where T : class
{
    const string DisposedName = "MessageQueue.waitHandle";

    readonly Queue<T> _queue = new();
    readonly Lock _lock = new();
    readonly AutoResetEvent _waitHandle = new(false);
    WaitHandle _shutdownHandle = new ManualResetEvent(false);
    bool disposed;

    public void Enqueue(T message)
    {
        ThrowIfDisposed();
        lock (_lock) _queue.Enqueue(message);
        _waitHandle.Set();
    }

    public T? DequeueNonBlocking()
    {
        ThrowIfDisposed();
        return TakeFront();
    }

    public T? Dequeue() => Dequeue(Timeout.Infinite);

    /// <summary>Waits up to <paramref name="timeout"/> ms for each put; none when a wait runs out or shutdown is signalled.</summary>
    public T? Dequeue(int timeout)
    {
        ThrowIfDisposed();
        while (true)
        {
            if (TakeFront() is { } taken) return taken;
            var signalled = WaitHandle.WaitAny([_waitHandle, _shutdownHandle], timeout);
            if (signalled != 0) return null;
        }
    }

    public IBlockingQueue<T> GetForNewPeer() => this;

    public void SetShutdownWaitHandle(WaitHandle handle) => _shutdownHandle = handle;

    public void Close()
    {
        if (!disposed) _waitHandle.Reset();
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    public void Dispose() => Close();

    void Dispose(bool disposing)
    {
        if (!disposing || disposed) return;
        disposed = true;
        _waitHandle.Close();
    }

    T? TakeFront()
    {
        lock (_lock) return _queue.TryDequeue(out var item) ? item : null;
    }

    void ThrowIfDisposed()
    {
        if (disposed) throw new ObjectDisposedException(DisposedName);
    }
}
