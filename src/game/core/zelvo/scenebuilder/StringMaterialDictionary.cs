using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMaterialDictionary : SerializedDictionary<StringMaterialKeyValuePair, string, Material?>
{
    public StringMaterialDictionary() { }

    public StringMaterialDictionary(string[] keys) : base(keys, null) { }
}
