/*
 * Stores one string and its number as a StringIntDictionary entry.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringIntKeyValuePairs : StoredPair<string, int>
{
    public StringIntKeyValuePairs(string key, int value) : base(key, value) { }
}
