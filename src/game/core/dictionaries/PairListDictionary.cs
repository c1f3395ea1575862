namespace Farlane.Core;

/// <summary>A serialisable dictionary that owns its stored list, m_keyValuePairs, and keeps keys unique when adding.</summary>
public abstract class PairListDictionary<TKeyValuePair, TKey, TValue> : SerializedDictionary<TKeyValuePair, TKey, TValue>
    where TKeyValuePair : StoredPair<TKey, TValue>
    where TKey : notnull
{
    public List<TKeyValuePair> m_keyValuePairs = [];

    protected PairListDictionary() { }

    /// <summary>One new pair per key, in order, each holding <paramref name="value"/>; a repeated key gives a repeated pair.</summary>
    protected PairListDictionary(TKey[] keys, TValue value)
    {
        foreach (var key in keys) m_keyValuePairs.Add(NewPair(key, value));
    }

    protected override List<TKeyValuePair> KeyValuePairs => m_keyValuePairs;

    public override void Add(TKey key, TValue value)
    {
        if (ContainsKey(key)) throw new ArgumentException(RepeatedKeyMessage);
        m_keyValuePairs.Add(NewPair(key, value));
    }

    /// <summary>A new pair record of the named class, through its (key, value) constructor.</summary>
    protected abstract TKeyValuePair NewPair(TKey key, TValue value);
}
