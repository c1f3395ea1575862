using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Parameters and keywords that every shader sees unless its material or renderer sets its own: the time of day,
/// a thermal view, the noise texture. A keyword enabled here turns on its variant in every shader that tests it.
/// </summary>
public static class ShaderGlobals
{
    static readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Matrix4x4> matrices = new(StringComparer.Ordinal);
    static readonly SortedSet<string> keywords = new(StringComparer.Ordinal);

    /// <summary>Counts every change of a keyword, so that cached shader variants can follow.</summary>
    public static int KeywordVersion { get; private set; }

    public static IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public static IReadOnlyDictionary<string, Texture> Textures => textures;
    public static IReadOnlyDictionary<string, Matrix4x4> Matrices => matrices;
    public static IReadOnlySet<string> Keywords => keywords;

    public static void SetFloat(string name, float value) => vectors[name] = new Vector4(value, 0, 0, 0);
    public static void SetVector(string name, Vector4 value) => vectors[name] = value;
    public static void SetColor(string name, Color value) => vectors[name] = value.ToVector4();
    public static void SetTexture(string name, Texture value) => textures[name] = value;
    public static void SetMatrix(string name, Matrix4x4 value) => matrices[name] = value;
    public static float GetFloat(string name) => vectors.TryGetValue(name, out var v) ? v.X : 0f;
    public static Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);
    public static Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public static void Remove(string name)
    {
        vectors.Remove(name);
        textures.Remove(name);
        matrices.Remove(name);
    }

    public static void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword)) KeywordVersion++;
    }

    public static void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword)) KeywordVersion++;
    }

    public static void SetKeyword(string keyword, bool enabled)
    {
        if (enabled) EnableKeyword(keyword); else DisableKeyword(keyword);
    }

    public static bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);
}
