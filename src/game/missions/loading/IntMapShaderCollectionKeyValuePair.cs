/*
 * Pairs a level id with its map's shader collections, as DictionaryIntMapShaderCollection stores
 * them.
 */
using Farlane.Core;

namespace Farlane.Missions;

public sealed class IntMapShaderCollectionKeyValuePair : StoredPair<int, LoadNextMap.MapShaderCollection>
{
    public IntMapShaderCollectionKeyValuePair(int key, LoadNextMap.MapShaderCollection value) : base(key, value) { }
}
