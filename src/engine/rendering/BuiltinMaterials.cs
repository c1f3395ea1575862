using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>Ready-made materials over the built-in shaders, each a new material to share or to tune.</summary>
public static class BuiltinMaterials
{
    /// <summary>Lit vertex colours times <paramref name="color"/>, textured when a texture is given.</summary>
    public static Material Lit(string name, Color color, Texture? texture = null)
    {
        var material = new Material(name, BuiltinShaders.Lit) { Color = color };
        if (texture is not null)
        {
            material.SetTexture("_MainTex", texture);
            material.EnableKeyword("TEXTURED");
        }
        return material;
    }

    public static Material Unlit(string name, Color color, Texture? texture = null)
    {
        var material = new Material(name, BuiltinShaders.Unlit) { Color = color, CastsShadows = false };
        if (texture is not null)
        {
            material.SetTexture("_MainTex", texture);
            material.EnableKeyword("TEXTURED");
        }
        return material;
    }

    /// <summary>Alpha-blended sprites, drawn without culling or depth writes in the transparent queue.</summary>
    public static Material Sprite(string name) => new(name, BuiltinShaders.Sprite)
    {
        Blend = BlendMode.Alpha,
        Cull = CullMode.Off,
        DepthWrite = false,
        RenderQueue = RenderQueue.Transparent,
        CastsShadows = false,
    };

    /// <summary>Particles: alpha blended and lit (smoke, dust, spray) or additive (sparks, fire, muzzle flash).</summary>
    public static Material Particles(string name, bool additive = false, Texture? texture = null)
    {
        var material = new Material(name, BuiltinShaders.Particles)
        {
            Blend = additive ? BlendMode.Additive : BlendMode.Alpha,
            Cull = CullMode.Off,
            DepthWrite = false,
            RenderQueue = RenderQueue.Transparent,
            CastsShadows = false,
        };
        material.SetTexture("_MainTex", texture ?? BuiltinTextures.SoftSpot);
        material.EnableKeyword(additive ? "ADDITIVE" : "LIT");
        return material;
    }

    /// <summary>The interface material: no depth, no culling, alpha or premultiplied blending, in the overlay queue.</summary>
    public static Material Interface(string name, bool premultiplied = false)
    {
        var material = new Material(name, BuiltinShaders.Interface)
        {
            Blend = premultiplied ? BlendMode.Premultiplied : BlendMode.Alpha,
            Cull = CullMode.Off,
            DepthWrite = false,
            DepthTest = false,
            RenderQueue = RenderQueue.Overlay,
            CastsShadows = false,
        };
        if (premultiplied) material.EnableKeyword("PREMULTIPLIED");
        return material;
    }
}
