/*
 * Pairs a string with an engine scene object, which may be null.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringGameObjectKeyValuePair : StoredPair<string, Farlane.Engine.Scene.SceneObject?>
{
    public StringGameObjectKeyValuePair(string key, Farlane.Engine.Scene.SceneObject? value) : base(key, value) { }
}
