/*
 * Copies, searches, picks from, shuffles and prints arrays. Random picks and the shuffle draw on
 * Rng.Shared. Shuffle and Swap change the array they are given, while cloning and filtering build
 * new ones. The printing overloads meet in the one taking a function, which joins the elements.
 */
using System.Text;
using Farlane.Engine;

namespace Farlane.Core;

public static class ArrayExtensions
{
    public static T[] CloneArray<T>(this T[] array) where T : ICloneable
    {
        var copy = new T[array.Length];
        // A null element throws here, because Clone is called on each one.
        for (var i = 0; i < array.Length; i++) copy[i] = (T)array[i].Clone();
        return copy;
    }

    public static bool Contains<T>(this T[] array, T item) => Array.IndexOf(array, item) >= 0;

    /// <summary>
    /// No match gives the default value, so in an int array a found 0 and no match look alike.
    /// </summary>
    public static T? Find<T>(this T[] array, Predicate<T> match) => Array.Find(array, match);

    public static T[] FindAll<T>(this T[] array, Predicate<T> match) => Array.FindAll(array, match);

    public static int FindIndex<T>(this T[] array, Predicate<T> match) => Array.FindIndex(array, match);

    /// <summary>
    /// Drops nothing: each element is converted by the function, so the result keeps the length and
    /// order.
    /// </summary>
    public static U[] GetFilteredArray<T, U>(this T[] array, Func<T, U> filter)
    {
        var result = new U[array.Length];
        for (var i = 0; i < array.Length; i++) result[i] = filter(array[i]);
        return result;
    }

    public static T? GetRandom<T>(this T[] array) => array.Length == 0 ? default : array[Rng.Shared.Range(0, array.Length)];

    /// <summary>A random pick among the distinct elements not in <paramref name="excluded"/>; the default value when none is left.</summary>
    public static T? GetRandom<T>(this T[] array, T[] excluded)
    {
        var left = array.Distinct().Except(excluded).ToArray();
        return left.GetRandom();
    }

    /// <summary>Shuffles in place so that, with two or more elements, every element leaves its place.</summary>
    public static T[] Shuffle<T>(this T[] array)
    {
        // The upper bound is exclusive, so position i swaps only with a lower one. With three
        // elements, 2 swaps with 0 or 1, then 1 with 0.
        for (var i = array.Length - 1; i > 0; i--) array.Swap(i, Rng.Shared.Range(0, i));
        return array;
    }

    public static void Swap<T>(this T[] array, int index1, int index2) =>
        (array[index1], array[index2]) = (array[index2], array[index1]);

    public static string ToPrintableString<T>(this T[] array) => array.ToPrintableString(static item => item);

    public static string ToPrintableString<T, U>(this T[] array, Func<T, U> func)
    {
        if (array.Length == 0) return "{}";
        var text = new StringBuilder("{");
        for (var i = 0; i < array.Length; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(func(array[i]));
        }
        return text.Append('}').ToString();
    }

    /// <summary>
    /// One inner array per line, indented by a tab and formatted by the flat overload.
    /// </summary>
    public static string ToPrintableString<T>(this T[][] arrays)
    {
        if (arrays.Length == 0) return "{}";
        var text = new StringBuilder("{\n\t");
        for (var i = 0; i < arrays.Length; i++)
        {
            if (i > 0) text.Append(",\n\t");
            text.Append(arrays[i].ToPrintableString());
        }
        return text.Append("\n}").ToString();
    }
}
