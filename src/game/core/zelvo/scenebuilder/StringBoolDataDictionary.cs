/*
 * Maps strings to flags: NewPair builds the pairs SafeAdd appends, and the keys constructor passes
 * true as starting value.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringBoolDataDictionary : SerializedDictionary<StringBoolKeyValuePairs, string, bool>
{
    protected override StringBoolKeyValuePairs NewPair(string key, bool value) => new(key, value);

    public StringBoolDataDictionary() { }

    public StringBoolDataDictionary(string[] keys) : base(keys, true) { }
}
