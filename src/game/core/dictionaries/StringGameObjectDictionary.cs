/*
 * Maps strings to scene objects that may be null, on top of PairListDictionary, which gets its
 * entries from NewPair.
 */
using Farlane.Engine.Scene;

namespace Farlane.Core;

public sealed class StringGameObjectDictionary : PairListDictionary<StringGameObjectKeyValuePair, string, SceneObject?>
{
    protected override StringGameObjectKeyValuePair NewPair(string key, SceneObject? value) => new(key, value);

    public StringGameObjectDictionary() { }

    public StringGameObjectDictionary(string[] keys) : base(keys, null) { }
}
