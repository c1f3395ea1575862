namespace Farlane.Core;

/// <summary>The stored form of a pair: the key under m_keyVariableA and the value under m_value.</summary>
public abstract class StoredPair<TKey, TValue> : SerializedKeyValuePair<TKey, TValue>
{
    public TKey m_keyVariableA = default!;
    public TValue m_value = default!;

    protected StoredPair(TKey key, TValue value) : base(key, value) { }

    public override TKey Key
    {
        get => m_keyVariableA;
        set => m_keyVariableA = value;
    }

    public override TValue Value
    {
        get => m_value;
        set => m_value = value;
    }
}
