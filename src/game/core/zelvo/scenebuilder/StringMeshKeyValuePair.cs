/*
 * Pairs a string with a mesh, null while none is assigned.
 */
using Farlane.Core;
using Farlane.Engine.Rendering;

namespace Zelvo.SceneBuilder;

public sealed class StringMeshKeyValuePair : StoredPair<string, Mesh?>
{
    public StringMeshKeyValuePair(string key, Mesh? value) : base(key, value) { }
}
