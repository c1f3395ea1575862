using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMeshDictionary : SerializedDictionary<StringMeshKeyValuePair, string, Mesh?>
{
    public StringMeshDictionary() { }

    public StringMeshDictionary(string[] keys) : base(keys, null) { }
}
