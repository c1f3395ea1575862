using Farlane.Core;
using Farlane.Engine.Scene;

namespace Zelvo.SceneBuilder;

public sealed class StringGameObjectDictionary : SerializedDictionary<StringGameObjectKeyValuePair, string, SceneObject?>
{
    public StringGameObjectDictionary() { }

    public StringGameObjectDictionary(string[] keys) : base(keys, null) { }
}
