/*
 * Maps strings to meshes; the keys constructor starts with null, so a found key may still lack a
 * mesh.
 */
using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMeshDictionary : SerializedDictionary<StringMeshKeyValuePair, string, Mesh?>
{
    protected override StringMeshKeyValuePair NewPair(string key, Mesh? value) => new(key, value);

    public StringMeshDictionary() { }

    public StringMeshDictionary(string[] keys) : base(keys, null) { }
}
