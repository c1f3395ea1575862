using Farlane.Content.Shaders;
using Farlane.Engine.Maths;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>How each surface of a map is drawn, and the sky and haze of its hour. The materials are shared by every map.</summary>
public static class MapLook
{
    /// <summary>The lit shader's wind on leaves (by their vertex alpha) and swell on water.</summary>
    const string SwayKeyword = "SWAY", WavesKeyword = "WAVES";

    static Material? solid, leaves, crowns, far, water, glow, birds, smoke, motes, light;

    /// <summary>Birds: lit and seen from both sides, but not moved by the wind as leaves are.</summary>
    public static Material Birds
    {
        get
        {
            BuiltinShaders.EnsureRegistered();
            return birds ??= TwoSided(BuiltinMaterials.Lit("map birds", Color.White));
        }
    }

    /// <summary>How long a puff of smoke lives, and how many are born a second, per metre of the plume's width.</summary>
    const float SmokeLife = 11f, PuffsPerMetre = 5f;

    /// <summary>A column of smoke that rises, spreads and thins; the object it sits on leans it downwind.</summary>
    public static ParticleSystem Smoke(Plume plume, int seed)
    {
        BuiltinShaders.EnsureRegistered();
        var clear = plume.Color.WithAlpha(0f);
        return new ParticleSystem
        {
            Seed = seed,
            RateOverTime = PuffsPerMetre * plume.Size,
            MaxParticles = 240,
            StartLifetime = new(SmokeLife * 0.7f, SmokeLife),
            StartSpeed = new(2f, 3.2f),
            StartSize = new(plume.Size * 0.45f, plume.Size * 0.7f),
            Spin = new(-12f, 12f),
            StartColor = new(plume.Color, Paint.Shade(plume.Color, 1.2f)),
            // A light wind: the smoke drifts off sideways as it slows.
            GravityModifier = -0.02f,
            Drag = 0.1f,
            SizeOverLife = new((0f, 0.5f), (0.3f, 1.2f), (1f, 2.4f)),
            ColorOverLife = new((0f, clear), (0.12f, Color.White.WithAlpha(0.75f)), (0.6f, Color.White.WithAlpha(0.45f)), (1f, Color.White.WithAlpha(0f))),
            Shape = ParticleShape.Cone(7f, plume.Size * 0.25f),
            Material = smoke ??= BuiltinMaterials.Particles("map smoke"),
        };
    }

    /// <summary>Motes hanging in the water, drifting slowly and winking in and out.</summary>
    public static ParticleSystem Motes(Specks specks, int seed)
    {
        BuiltinShaders.EnsureRegistered();
        return new ParticleSystem
        {
            Seed = seed,
            RateOverTime = 60f,
            MaxParticles = 600,
            StartLifetime = new(6f, 10f),
            StartSpeed = new(0.05f, 0.3f),
            StartSize = new(0.05f, 0.14f),
            StartColor = specks.Color,
            ColorOverLife = LifeGradient.FadeInOut,
            Shape = ParticleShape.Sphere(specks.Radius),
            Material = motes ??= BuiltinMaterials.Particles("map specks", additive: true),
        };
    }

    public static MeshRenderer Renderer(MapPiece piece) => new()
    {
        Mesh = piece.Mesh,
        CoarseMesh = piece.Coarse,
        MiddleMesh = piece.Middle,
        Material = MaterialFor(piece.Surface),
        Static = true,
        CastShadows = piece.Surface is Surface.Solid or Surface.Leaves or Surface.Crowns,
        ReceiveShadows = piece.Surface is not (Surface.Far or Surface.Glow or Surface.Light),
    };

    public static Material MaterialFor(Surface surface)
    {
        BuiltinShaders.EnsureRegistered();
        return surface switch
        {
            Surface.Solid or Surface.Strewn => solid ??= ThermalShaders.WorldMaterial("map solid", Color.White),
            Surface.Leaves => leaves ??= Swaying(TwoSided(ThermalShaders.WorldMaterial("map leaves", Color.White))),
            Surface.Crowns => crowns ??= Swaying(ThermalShaders.WorldMaterial("map crowns", Color.White)),
            Surface.Far => far ??= ThermalShaders.WorldMaterial("map far", Color.White),
            Surface.Water => water ??= Rolling(SeeThrough(ThermalShaders.WorldMaterial("map water", Color.White))),
            Surface.Light => light ??= Shining(BuiltinMaterials.Unlit("map light", Color.White)),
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

    /// <summary>
    /// The map's shader globals: its haze, which the setter writes again at every start and restart of a hunt, the
    /// rims of the creatures' skin and of the rifle, and the underwater colour. The map has no light maps, so theirs
    /// stay neutral.
    /// </summary>
    public static Farlane.AudioFx.ShaderGlobalVariableSetter Globals(MapSky sky) => new()
    {
        FogValue = Atmosphere.FogValue, value1 = sky.HazeDensity,
        FogClamp = Atmosphere.FogClamp, value2 = sky.HazeMax,
        FogHeight = Atmosphere.FogHeight, value3 = 0f,
        LightMapMultiplication = "_LightMapMultiplication", value4 = 1f,
        LightMapAdditive = "_LightMapAdditive", value5 = 0f,
        DinoSkinSpecular = "_DinoSkinSpecular", value6 = 0f,
        DinoSkinRim = "_DinoSkinRim", value7 = sky.SkinRim ?? Atmosphere.Rim,
        FogColorBottom = Atmosphere.FogColorBottom, color1 = sky.Horizon,
        FogColorTop = Atmosphere.FogColorTop, color2 = sky.Horizon,
        SkinRimColor = "_SkinRimColor", color3 = sky.SkinRimColor,
        WeaponRimColor = "_WeaponRimColor", color4 = Color.White,
        UnderwaterLowColor = "_UnderwaterLowColor", color5 = sky.Ground,
    };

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

    static Material Shining(Material material)
    {
        material.Blend = BlendMode.Alpha;
        material.Cull = CullMode.Off;
        material.RenderQueue = RenderQueue.Transparent;
        material.DepthWrite = false;
        material.CastsShadows = false;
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
