using System.Collections;

namespace Farlane.Core;

public static class HashtableExtensions
{
    /// <summary>The value under the key as a <typeparamref name="T"/>; none when absent; a wrong type is an invalid cast.</summary>
    public static T? GetFromHash<T>(this Hashtable table, string key) where T : class =>
        table[key] is { } value ? (T)value : null;

    /// <summary>The stored array itself; an empty array when the key is absent.</summary>
    public static T[] GetArrayFromHash<T>(this Hashtable table, string key)
    {
        if (!table.ContainsKey(key)) return [];
        return table[key] as T[] ?? throw new InvalidCastException($"The value under \"{key}\" is not an array of {typeof(T).Name}.");
    }
}
