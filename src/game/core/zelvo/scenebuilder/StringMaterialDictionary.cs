/*
 * Maps strings to materials; the keys constructor starts with null, so a key may be present
 * without a material.
 */
using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMaterialDictionary : SerializedDictionary<StringMaterialKeyValuePair, string, Material?>
{
    protected override StringMaterialKeyValuePair NewPair(string key, Material? value) => new(key, value);

    public StringMaterialDictionary() { }

    public StringMaterialDictionary(string[] keys) : base(keys, null) { }
}
