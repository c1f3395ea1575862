using Farlane.Core;

namespace Zelvo.SceneBuilder;

/// <summary>The makers' serialisable dictionary: the game's own, plus adding that overwrites instead of failing.</summary>
public abstract class SerializedDictionary<TKeyValuePair, TKey, TValue> : PairListDictionary<TKeyValuePair, TKey, TValue>
    where TKeyValuePair : StoredPair<TKey, TValue>
    where TKey : notnull
{
    protected SerializedDictionary() { }

    protected SerializedDictionary(TKey[] keys, TValue value) : base(keys, value) { }

    /// <summary>Sets the first pair's value when the key is there, else appends a pair; never fails on a repeated key.</summary>
    public void SafeAdd(TKey key, TValue value)
    {
        if (FindPair(key) is { } pair) pair.Value = value;
        else m_keyValuePairs.Add(NewPair(key, value));
    }

    public void SafeAdd(KeyValuePair<TKey, TValue> pair) => SafeAdd(pair.Key, pair.Value);

    /// <summary>The first pair with the key, or none.</summary>
    public TKeyValuePair? FindPair(TKey key)
    {
        var index = IndexOf(key);
        return index >= 0 ? m_keyValuePairs[index] : null;
    }

    public TKeyValuePair? FindValuePair(TKey key) => FindPair(key);
}
