/*
 * Edits that change an array put a new one in the caller's field through ref, so a reference taken
 * earlier keeps the old contents.
 */
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>The array edits that the route graph is built with.</summary>
public static class NavPointHelper
{
    /// <summary>
    /// An element already present is not added again, so a repeated link keeps one entry.
    /// </summary>
    public static void AddElelmentToArray<T>(ref T[] array, T element) where T : class
    {
        if (Array.IndexOf(array, element) >= 0) return;
        Array.Resize(ref array, array.Length + 1);
        array[^1] = element;
    }

    /// <summary>A copy one shorter that keeps every other element in order.</summary>
    public static void RemoveElelmentFromArray<T>(ref T[] array, T element) where T : class
    {
        var index = Array.IndexOf(array, element);
        if (index >= 0) RemoveAt(ref array, index);
    }

    /// <summary>
    /// The index must lie inside the array; removing 1 from [a, b, c] copies a, then c.
    /// </summary>
    public static void RemoveAt<T>(ref T[] array, int index)
    {
        var shorter = new T[array.Length - 1];
        Array.Copy(array, 0, shorter, 0, index);
        Array.Copy(array, index + 1, shorter, index, array.Length - index - 1);
        array = shorter;
    }

    public static void ClearArray<T>(ref T?[] array) where T : Component
    {
        foreach (var element in array)
            if (element.IsAlive) element!.SceneObject.Destroy();
        array = [];
    }

    public static void ClearChilderean(SceneObject obj)
    {
        var children = obj.Transform.Children;
        // Backwards, so a child that leaves the list when destroyed shifts no index still to come.
        for (var i = children.Count - 1; i >= 0; i--) children[i].SceneObject.Destroy();
    }
}
