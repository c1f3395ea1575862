/*
 * Fills, copies, draws from and prints lists. PopRandom and Pop take the element out of the list,
 * while GetRandom and RandomIndex leave it unchanged. An empty list gives the default value, or -1
 * where an index is returned.
 */
using System.Text;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Core;

public static class ListExtensions
{
    /// <summary>The element at <paramref name="index"/>, or a new copy of the template appended at the end.</summary>
    public static T GetOrCreate<T>(this List<T> list, int index, Template template, Transform parent) where T : class
    {
        // Any index past the end appends just one element: with 2 in the list, index 5 creates the
        // one at index 2. Ask for indices in ascending order to keep them matched.
        if (index < list.Count) return list[index];
        var created = template.Instantiate<T>(parent);
        list.Add(created);
        return created;
    }

    public static List<T> CloneList<T>(this List<T> list) where T : ICloneable
    {
        var copy = new List<T>(list.Count);
        foreach (var item in list) copy.Add((T)item.Clone());
        return copy;
    }

    /// <summary>Removes and returns the element at <paramref name="index"/>; the default value past the end.</summary>
    public static T? Pop<T>(this List<T> list, int index)
    {
        // Only the upper end is checked; a negative index throws at the read below.
        if (index >= list.Count) return default;
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static T? PopRandom<T>(this List<T> list) => list.Count == 0 ? default : list.Pop(Rng.Shared.Range(0, list.Count));

    public static T? GetRandom<T>(this List<T> list) => list.Count == 0 ? default : list[Rng.Shared.Range(0, list.Count)];

    /// <summary>
    /// -1 marks an empty list, so check it before indexing.
    /// </summary>
    public static int RandomIndex<T>(this List<T> list) => list.Count == 0 ? -1 : Rng.Shared.Range(0, list.Count);

    public static string ToPrintableString<T>(this List<T> list) => list.ToPrintableString(static item => item);

    public static string ToPrintableString<T, U>(this List<T> list, Func<T, U> func)
    {
        if (list.Count == 0) return "[]";
        var text = new StringBuilder("[");
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(func(list[i]));
        }
        return text.Append(']').ToString();
    }
}
