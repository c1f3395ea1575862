using Farlane.Content.Shaders;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>How each surface of a map is drawn, and the sky and haze of its hour. The materials are shared by every map.</summary>
public static class MapLook
{
    /// <summary>The lit shader's wind on leaves (by their vertex alpha) and swell on water.</summary>
    const string SwayKeyword = "SWAY", WavesKeyword = "WAVES";

    static Material? solid, leaves, far, water, glow;

    public static MeshRenderer Renderer(MapPiece piece) => new()
    {
        Mesh = piece.Mesh,
        CoarseMesh = piece.Coarse,
        Material = MaterialFor(piece.Surface),
        Static = true,
        CastShadows = piece.Surface is Surface.Solid or Surface.Leaves,
        ReceiveShadows = piece.Surface is not (Surface.Far or Surface.Glow),
    };

    public static Material MaterialFor(Surface surface)
    {
        BuiltinShaders.EnsureRegistered();
        return surface switch
        {
            Surface.Solid => solid ??= ThermalShaders.WorldMaterial("map solid", Color.White),
            Surface.Leaves => leaves ??= Swaying(TwoSided(ThermalShaders.WorldMaterial("map leaves", Color.White))),
            Surface.Far => far ??= ThermalShaders.WorldMaterial("map far", Color.White),
            Surface.Water => water ??= Rolling(SeeThrough(ThermalShaders.WorldMaterial("map water", Color.White))),
            _ => glow ??= BuiltinMaterials.Unlit("map glow", Color.White),
        };
    }

    /// <summary>Sets the sky, ambient light and haze of the map's hour for every picture that follows.</summary>
    public static void Apply(MapSky sky)
    {
        Atmosphere.Zenith = sky.Zenith;
        Atmosphere.Horizon = sky.Horizon;
        Atmosphere.Ground = sky.Ground;
        Atmosphere.SkyAmbient = sky.SkyAmbient;
        Atmosphere.GroundAmbient = sky.GroundAmbient;
        Atmosphere.HazeDensity = sky.HazeDensity;
        Atmosphere.HazeFalloff = sky.HazeFalloff;
        Atmosphere.HazeMax = sky.HazeMax;
        Atmosphere.CloudCover = sky.CloudCover;
        Atmosphere.Exposure = sky.Exposure;
    }

    static Material TwoSided(Material material)
    {
        material.Cull = CullMode.Off;
        return material;
    }

    static Material Swaying(Material material)
    {
        material.EnableKeyword(SwayKeyword);
        return material;
    }

    static Material Rolling(Material material)
    {
        material.EnableKeyword(WavesKeyword);
        return material;
    }

    static Material SeeThrough(Material material)
    {
        material.Blend = BlendMode.Alpha;
        material.RenderQueue = RenderQueue.Transparent;
        material.DepthWrite = false;
        material.CastsShadows = false;
        return material;
    }
}
