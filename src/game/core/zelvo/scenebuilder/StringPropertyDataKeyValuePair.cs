using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringPropertyDataKeyValuePair : StoredPair<string, List<PropertyData>>
{
    public StringPropertyDataKeyValuePair(string key, List<PropertyData> value) : base(key, value) { }

    /// <summary>The first record of this pair's list that means the same property as <paramref name="item"/>.</summary>
    public PropertyData? FindValue(PropertyData item)
    {
        foreach (var record in m_value)
            if (record.IsSameProperty(item)) return record;
        return null;
    }
}
