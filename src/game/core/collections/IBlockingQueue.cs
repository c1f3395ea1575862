namespace Zelvo.Networking;

/// <summary>A queue that hands work from other threads to the main thread.</summary>
public interface IBlockingQueue<T>
{
    void Enqueue(T message);
    T? Dequeue();
    T? Dequeue(int timeout);
    T? DequeueNonBlocking();
    void Close();
    IBlockingQueue<T> GetForNewPeer();
    void SetShutdownWaitHandle(WaitHandle handle);
}
