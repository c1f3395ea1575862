/*
 * Maps strings to whole numbers; the caller of the keys constructor chooses the one starting value
 * for them.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringIntDictionary : SerializedDictionary<StringIntKeyValuePairs, string, int>
{
    protected override StringIntKeyValuePairs NewPair(string key, int value) => new(key, value);

    public StringIntDictionary() { }

    public StringIntDictionary(string[] keys, int defValue) : base(keys, defValue) { }
}
