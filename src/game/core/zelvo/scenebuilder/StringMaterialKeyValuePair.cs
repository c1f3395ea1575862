/*
 * Pairs a string with a material, null while none is assigned.
 */
using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMaterialKeyValuePair : StoredPair<string, Material?>
{
    public StringMaterialKeyValuePair(string key, Material? value) : base(key, value) { }
}
