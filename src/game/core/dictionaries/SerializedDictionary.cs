using System.Collections;

namespace Farlane.Core;

/// <summary>
/// A map whose whole state is one ordered list of pairs, as a configuration asset stores it. Every lookup walks the
/// list from the front and acts on the first pair with the key; nothing is indexed or cached, so a change to the list
/// is seen by the next operation. The stored list may hold a key twice: only the adding operations keep keys unique.
/// </summary>
public abstract class SerializedDictionary<TKeyValuePair, TKey, TValue> : IDictionary<TKey, TValue>
    where TKeyValuePair : SerializedKeyValuePair<TKey, TValue>
    where TKey : notnull
{
    public const string MissingKeyMessage = "No value was found for the given key";
    public const string RepeatedKeyMessage = "The dictionary already contains an entry with the specified key";

    protected SerializedDictionary() { }

    /// <summary>The concrete class's own list, not a copy.</summary>
    protected abstract List<TKeyValuePair> KeyValuePairs { get; }

    /// <summary>Appends a pair; a key already present fails with <see cref="RepeatedKeyMessage"/>.</summary>
    public abstract void Add(TKey key, TValue value);

    public TValue this[TKey key]
    {
        get => GetValue(key);
        set
        {
            var pairs = KeyValuePairs;
            for (var i = 0; i < pairs.Count; i++)
            {
                if (!KeyEquals(pairs[i].Key, key)) continue;
                pairs[i].Value = value;
                return;
            }
            Add(key, value);
        }
    }

    public ICollection<TKey> Keys
    {
        get
        {
            var keys = new List<TKey>(Count);
            foreach (var pair in KeyValuePairs) keys.Add(pair.Key);
            return keys;
        }
    }

    public ICollection<TValue> Values
    {
        get
        {
            var values = new List<TValue>(Count);
            foreach (var pair in KeyValuePairs) values.Add(pair.Value);
            return values;
        }
    }

    public int Count => KeyValuePairs.Count;

    public bool IsReadOnly => false;

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool ContainsValue(TValue value)
    {
        foreach (var pair in KeyValuePairs)
            if (EqualityComparer<TValue>.Default.Equals(pair.Value, value)) return true;
        return false;
    }

    public bool Remove(TKey key)
    {
        var index = IndexOf(key);
        if (index < 0) return false;
        KeyValuePairs.RemoveAt(index);
        return true;
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        var index = IndexOf(key);
        value = index >= 0 ? KeyValuePairs[index].Value : default!;
        return index >= 0;
    }

    public TValue GetValue(TKey key)
    {
        var index = IndexOf(key);
        if (index < 0) throw new ArgumentException(MissingKeyMessage);
        return KeyValuePairs[index].Value;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public void Clear() => KeyValuePairs.Clear();

    /// <summary>Whether the first pair with the key holds the value; later pairs with the key are not looked at.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item)
    {
        var index = IndexOf(item.Key);
        return index >= 0 && EqualityComparer<TValue>.Default.Equals(KeyValuePairs[index].Value, item.Value);
    }

    /// <summary>Writes pair by pair; an array that is too short fails at its first missing position.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        var pairs = KeyValuePairs;
        for (var i = 0; i < pairs.Count; i++) array[arrayIndex + i] = pairs[i].AsKeyValuePair();
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Contains(item) && Remove(item.Key);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => new PairEnumerator(this);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A new hash map of the pairs; a key stored twice fails it.</summary>
    public Dictionary<TKey, TValue> ToDictionary()
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var pair in KeyValuePairs) map.Add(pair.Key, pair.Value);
        return map;
    }

    protected int IndexOf(TKey key)
    {
        var pairs = KeyValuePairs;
        for (var i = 0; i < pairs.Count; i++)
            if (KeyEquals(pairs[i].Key, key)) return i;
        return -1;
    }

    /// <summary>Text keys compare by their characters exactly; no culture rules.</summary>
    protected static bool KeyEquals(TKey stored, TKey searched) => EqualityComparer<TKey>.Default.Equals(stored, searched);

    /// <summary>Reads the list only at its first step, and fails on a step after the list changed.</summary>
    sealed class PairEnumerator(SerializedDictionary<TKeyValuePair, TKey, TValue> owner) : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        List<TKeyValuePair>.Enumerator pairs;
        bool started;
        bool ended;

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (ended) return false;
            if (!started)
            {
                pairs = owner.KeyValuePairs.GetEnumerator();
                started = true;
            }
            if (pairs.MoveNext())
            {
                Current = pairs.Current.AsKeyValuePair();
                return true;
            }
            Dispose();
            return false;
        }

        public void Reset() => throw new NotSupportedException("A dictionary's enumerator cannot be restarted; ask for a new one.");

        public void Dispose()
        {
            if (started && !ended) pairs.Dispose();
            ended = true;
        }
    }
}
