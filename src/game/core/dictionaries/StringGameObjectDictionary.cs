using Farlane.Engine.Scene;

namespace Farlane.Core;

public sealed class StringGameObjectDictionary : PairListDictionary<StringGameObjectKeyValuePair, string, SceneObject?>
{
    public StringGameObjectDictionary() { }

    public StringGameObjectDictionary(string[] keys) : base(keys, null) { }
}
