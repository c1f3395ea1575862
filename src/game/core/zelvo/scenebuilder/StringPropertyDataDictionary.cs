using Farlane.Engine.Scene;

namespace Zelvo.SceneBuilder;

/// <summary>Property overrides by key, keeping at most one record per property in a key's list.</summary>
public sealed class StringPropertyDataDictionary : SerializedDictionary<StringPropertyDataKeyValuePair, string, List<PropertyData>>
{
    protected override StringPropertyDataKeyValuePair NewPair(string key, List<PropertyData> value) => new(key, value);

    public StringPropertyDataDictionary() { }

    /// <summary>One pair per distinct key, each with a fresh empty list.</summary>
    public StringPropertyDataDictionary(string[] keys)
    {
        foreach (var key in keys) SafeAdd(key, []);
    }

    public void AddSafeItem(string key, PropertyData value)
    {
        if (FindPair(key) is not { } pair) { Add(key, [value]); return; }
        if (pair.FindValue(value) is null) pair.m_value.Add(value);
    }

    public void ChangePropertyName(string key, PropertyData value, string newName) =>
        Change(key, value, record => record.propertyName = newName);

    public void ChangePropertySerializedObject(string key, PropertyData value, Component? newScript) =>
        Change(key, value, record => record.serializedObject = newScript);

    public void ChangePropertyOverrideObject(string key, PropertyData value, object? newObject) =>
        Change(key, value, record => record.overrideObject = newObject);

    /// <summary>Removes the very record <paramref name="value"/>, not an equal one; nothing when the key is missing.</summary>
    public void RemoveItem(string key, PropertyData value)
    {
        if (FindPair(key) is not { } pair) return;
        var index = pair.m_value.FindIndex(record => ReferenceEquals(record, value));
        if (index >= 0) pair.m_value.RemoveAt(index);
    }

    /// <summary>Changes the stored record of the same property, or the given one, which is added when the key has none.</summary>
    void Change(string key, PropertyData value, Action<PropertyData> change)
    {
        if (FindPair(key) is not { } pair)
        {
            change(value);
            Add(key, [value]);
            return;
        }
        if (pair.FindValue(value) is { } stored) { change(stored); return; }
        change(value);
        pair.m_value.Add(value);
    }
}
