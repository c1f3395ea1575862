using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringBoolDataDictionary : SerializedDictionary<StringBoolKeyValuePairs, string, bool>
{
    public StringBoolDataDictionary() { }

    public StringBoolDataDictionary(string[] keys) : base(keys, true) { }
}
