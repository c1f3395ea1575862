/*
 * Pairs a string with this namespace's own SceneObject, which may be null.
 */
using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringSceneObjectKeyValuePair : StoredPair<string, SceneObject?>
{
    public StringSceneObjectKeyValuePair(string key, SceneObject? value) : base(key, value) { }
}
