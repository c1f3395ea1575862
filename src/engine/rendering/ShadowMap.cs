using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// One of the sun's shadow maps as the scene side plans it: an orthographic box along the sun and the casters to draw
/// into it. The backend draws <see cref="Casters"/> with <see cref="ViewProjection"/> and samples with
/// <see cref="TextureMatrix"/>.
/// </summary>
public sealed class ShadowMap
{
    readonly List<Renderer> casters = [];

    public ShadowMap(string name) => Name = name;

    public string Name { get; }

    /// <summary>Texels on a side.</summary>
    public int Size { get; internal set; }

    /// <summary>World to clip space of the map, for row-vector points.</summary>
    public Matrix4x4 ViewProjection { get; internal set; } = Matrix4x4.Identity;

    /// <summary>World to map coordinates: x and y in 0..1 across the map, z the depth in 0..1.</summary>
    public Matrix4x4 TextureMatrix => ViewProjection * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    /// <summary>The width of one texel in metres, for the normal offset that keeps surfaces from shadowing themselves.</summary>
    public float TexelMetres { get; internal set; }

    public IReadOnlyList<Renderer> Casters => casters;

    /// <summary>False when nothing casts into this map; the backend then clears it once and leaves it.</summary>
    public bool HasCasters => casters.Count > 0;

    internal List<Renderer> CasterList => casters;

    /// <summary>The orthographic box in light space, x and y across the map and z along the sun's rays.</summary>
    internal void SetBox(Matrix4x4 lightView, Vector3 min, Vector3 max)
    {
        var size = Vector3.Max(max - min, new Vector3(1e-3f));
        var projection = new Matrix4x4(
            2 / size.X, 0, 0, 0,
            0, 2 / size.Y, 0, 0,
            0, 0, 2 / size.Z, 0,
            -(max.X + min.X) / size.X, -(max.Y + min.Y) / size.Y, -(max.Z + min.Z) / size.Z, 1);
        ViewProjection = lightView * projection;
        TexelMetres = MathF.Max(size.X, size.Y) / Math.Max(1, Size);
    }

    /// <summary>The box of <paramref name="bounds"/> in the light's space.</summary>
    internal static Bounds InLightSpace(Bounds bounds, Matrix4x4 lightView) => bounds.Transformed(lightView);
}
