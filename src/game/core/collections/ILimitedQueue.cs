namespace Farlane.Core;

/// <summary>What the stored form of a bounded queue needs without knowing its element type.</summary>
internal interface ILimitedQueue
{
    int Size { get; }
    void EnqueueStored(object? item);
}
