namespace Farlane.Core;

/// <summary>A list used as a stack: the last element is the top.</summary>
public class PseudoStack<T> : List<T>
{
    public void Push(T element) => Add(element);

    public T? Pop() => Count == 0 ? default : this.Pop(Count - 1);

    public T? Pop(int index) => ListExtensions.Pop(this, index);

    public T? Peek() => Count == 0 ? default : this[^1];

    /// <summary>Removes the last element equal to <paramref name="item"/>.</summary>
    public bool RemoveFromEnd(T item)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!Compare(this[i], item)) continue;
            RemoveAt(i);
            return true;
        }
        return false;
    }

    public static bool Compare(T x, T y) => EqualityComparer<T>.Default.Equals(x, y);
}
