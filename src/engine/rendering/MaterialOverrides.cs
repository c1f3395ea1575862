/*
 * Keeps shader values by name in two tables, numbers and textures; unlike Material it counts no
 * changes, so a reader has to look at the values themselves.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>Per-renderer values laid over the shared material's when it draws.</summary>
public sealed class MaterialOverrides
{
    /// <summary>
    /// Floats, colours and vectors share this table, so the last one set under a name wins.
    /// </summary>
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);

    public bool IsEmpty => vectors.Count == 0 && textures.Count == 0;
    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture> Textures => textures;

    /// <summary>
    /// Fills X alone, as Material.SetFloat does: 0.5 becomes (0.5, 0, 0, 0).
    /// </summary>
    public void SetFloat(string name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);
    public void SetColor(string name, Color value) => vectors[name] = value.ToVector4();
    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public void SetTexture(string name, Texture value) => textures[name] = value;
    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public void Clear()
    {
        // Emptied in place, so views already handed out turn empty too.
        vectors.Clear();
        textures.Clear();
    }
}
