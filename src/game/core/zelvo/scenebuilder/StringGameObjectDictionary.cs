using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringGameObjectDictionary : SerializedDictionary<StringGameObjectKeyValuePair, string, Farlane.Engine.Scene.SceneObject?>
{
    public StringGameObjectDictionary() { }

    public StringGameObjectDictionary(string[] keys) : base(keys, null) { }
}
