namespace Farlane.Core;

/// <summary>One stored pair of a serialisable dictionary; the concrete pair class holds the two fields.</summary>
public abstract class SerializedKeyValuePair<TKey, TValue>
{
    protected SerializedKeyValuePair(TKey key, TValue value)
    {
        Key = key;
        Value = value;
    }

    public abstract TKey Key { get; set; }
    public abstract TValue Value { get; set; }

    public KeyValuePair<TKey, TValue> AsKeyValuePair() => new(Key, Value);
}
