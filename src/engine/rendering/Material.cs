using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

public enum BlendMode { Opaque, Alpha, Additive, Premultiplied }
public enum CullMode { Back, Front, Off }

/// <summary>
/// Named render queues; lower draws first. Queues up to <see cref="AlphaTest"/> + 50 are opaque and draw front to
/// back; the sky follows them; the queues above draw back to front.
/// </summary>
public static class RenderQueue
{
    public const int Background = 1000;
    public const int Geometry = 2000;
    public const int AlphaTest = 2450;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

/// <summary>A shader with its parameter values and fixed-function state. Shared by many renderers, or one's own copy.</summary>
public sealed class Material(string name, Shader shader)
{
    static int nextId;
    readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);
    readonly Dictionary<string, Texture> textures = new(StringComparer.Ordinal);
    readonly Dictionary<string, Matrix4x4> matrices = new(StringComparer.Ordinal);
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    /// <summary>A number unique to this material, so that draws sharing it sort together.</summary>
    public int Id { get; } = Interlocked.Increment(ref nextId);
    public Shader Shader { get; set; } = shader;
    public int RenderQueue { get; set; } = Rendering.RenderQueue.Geometry;
    public BlendMode Blend { get; set; } = BlendMode.Opaque;
    public CullMode Cull { get; set; } = CullMode.Back;
    public bool DepthWrite { get; set; } = true;
    public bool DepthTest { get; set; } = true;
    public bool CastsShadows { get; set; } = true;

    /// <summary>Stencil test and write; off by default. Interface masks write it, what they clip tests it.</summary>
    public StencilState Stencil { get; set; } = StencilState.Off;

    /// <summary>False for a material that only marks depth or stencil, such as an invisible mask.</summary>
    public bool ColorWrite { get; set; } = true;

    /// <summary>Depth offset in the units of glPolygonOffset, for decals and outlines that sit on a surface.</summary>
    public float DepthOffset { get; set; }

    /// <summary>True when the queue draws back to front, after the opaque queues and the sky.</summary>
    public bool IsTransparent => RenderQueue > Rendering.RenderQueue.AlphaTest + 50;

    /// <summary>Counts every change, so a renderer's uploaded state can follow it.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, Vector4> Vectors => vectors;
    public IReadOnlyDictionary<string, Texture> Textures => textures;
    public IReadOnlyDictionary<string, Matrix4x4> Matrices => matrices;
    public IReadOnlySet<string> Keywords => keywords;

    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));
    public float GetFloat(string name) => vectors.TryGetValue(name, out var v) ? v.X : 0f;
    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    public Color GetColor(string name) =>
        vectors.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : Color.White;

    public void SetVector(string name, Vector4 value)
    {
        vectors[name] = value;
        Version++;
    }

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetTexture(string name, Texture value)
    {
        textures[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void SetMatrix(string name, Matrix4x4 value)
    {
        matrices[name] = value;
        Version++;
    }

    public bool HasProperty(string name) => vectors.ContainsKey(name) || textures.ContainsKey(name) || matrices.ContainsKey(name);

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>A copy with its own values, for a renderer that must differ from its siblings.</summary>
    public Material Clone(string? newName = null)
    {
        var copy = new Material(newName ?? Name + " (copy)", Shader)
        {
            RenderQueue = RenderQueue,
            Blend = Blend,
            Cull = Cull,
            DepthWrite = DepthWrite,
            DepthTest = DepthTest,
            CastsShadows = CastsShadows,
            Stencil = Stencil,
            ColorWrite = ColorWrite,
            DepthOffset = DepthOffset,
        };
        foreach (var (k, v) in vectors) copy.vectors[k] = v;
        foreach (var (k, v) in textures) copy.textures[k] = v;
        foreach (var (k, v) in matrices) copy.matrices[k] = v;
        foreach (var k in keywords) copy.keywords.Add(k);
        return copy;
    }

    public override string ToString() => $"{Name} ({Shader.Name})";
}
