/*
 * Holds one string key and its scene object, which may be null.
 */
using Farlane.Engine.Scene;

namespace Farlane.Core;

public sealed class StringGameObjectKeyValuePair : StoredPair<string, SceneObject?>
{
    public StringGameObjectKeyValuePair(string key, SceneObject? value) : base(key, value) { }
}
