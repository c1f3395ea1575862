namespace Farlane.Core;

/// <summary>A factor per language id, such as the font size of a label.</summary>
public sealed class DictionaryStringFloat : PairListDictionary<StringFloatKeyValuePair, string, float>
{
    protected override StringFloatKeyValuePair NewPair(string key, float value) => new(key, value);

    public List<StringFloatKeyValuePair> GetKeyValuePairs() => m_keyValuePairs;
}
