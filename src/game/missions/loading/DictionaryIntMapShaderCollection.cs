using Farlane.Core;

namespace Farlane.Missions;

/// <summary>The shader variants that each map warms up while the loading screen still covers it, by level id.</summary>
public sealed class DictionaryIntMapShaderCollection : PairListDictionary<IntMapShaderCollectionKeyValuePair, int, LoadNextMap.MapShaderCollection>
{
    protected override IntMapShaderCollectionKeyValuePair NewPair(int key, LoadNextMap.MapShaderCollection value) => new(key, value);

    public List<IntMapShaderCollectionKeyValuePair> GetKeyValuePairs() => m_keyValuePairs;
}
