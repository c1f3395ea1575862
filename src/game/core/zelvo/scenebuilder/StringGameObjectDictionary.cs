/*
 * Maps strings to engine scene objects, with the type fully qualified because this namespace has
 * its own SceneObject; given keys start at null.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringGameObjectDictionary : SerializedDictionary<StringGameObjectKeyValuePair, string, Farlane.Engine.Scene.SceneObject?>
{
    protected override StringGameObjectKeyValuePair NewPair(string key, Farlane.Engine.Scene.SceneObject? value) => new(key, value);

    public StringGameObjectDictionary() { }

    public StringGameObjectDictionary(string[] keys) : base(keys, null) { }
}
