using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringIntDictionary : SerializedDictionary<StringIntKeyValuePairs, string, int>
{
    public StringIntDictionary() { }

    public StringIntDictionary(string[] keys, int defValue) : base(keys, defValue) { }
}
