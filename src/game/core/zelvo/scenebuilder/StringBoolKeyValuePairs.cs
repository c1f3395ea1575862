/*
 * Stores one string and its flag as a StringBoolDataDictionary entry.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringBoolKeyValuePairs : StoredPair<string, bool>
{
    public StringBoolKeyValuePairs(string key, bool value) : base(key, value) { }
}
