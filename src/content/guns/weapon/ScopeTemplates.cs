using System.Numerics;
using System.Runtime.CompilerServices;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Guns;

/// <summary>
/// The scopes the rifles mount, "Scope{id}/Scope" for each scope id of the scope part table: the scope model with
/// its lens showing the scope picture, and the fake glass that fades in over it as the eye comes to the scope.
/// </summary>
public static class ScopeTemplates
{
    static readonly Color GlassTint = new(0.55f, 0.68f, 0.74f, 0f);

    public static void Register()
    {
        foreach (var id in GunRifles.ScopeIds) Templates.Register(WeaponShootHelper.ScopeResource(id), () => Make(GunRifles.ScopeOf(id)));
    }

    static readonly ConditionalWeakTable<Mesh, Mesh> pictures = [];

    /// <summary>
    /// The eyepiece lens as the scope picture's screen: the whole picture laid across the disc as the eye sees it,
    /// untinted, so the lens shows what the scope camera draws and not the lens's own dark glass.
    /// </summary>
    static Mesh PictureMesh(Mesh lens) => pictures.GetValue(lens, BuildPicture);

    static Mesh BuildPicture(Mesh lens)
    {
        var bounds = lens.Bounds;
        var centre = bounds.Center;
        var radius = MathF.Max(bounds.Extents.X, bounds.Extents.Y);
        var uv = new Vector2[lens.VertexCount];
        var white = new Color[lens.VertexCount];
        for (var v = 0; v < uv.Length; v++)
        {
            var p = lens.Positions[v] - centre;
            uv[v] = new Vector2(0.5f + p.X / (2f * radius), 0.5f + p.Y / (2f * radius));
            white[v] = Color.White;
        }
        return new Mesh(lens.Name + ".picture")
        {
            Positions = lens.Positions,
            Normals = lens.Normals,
            Colors = white,
            Uv0 = uv,
            SubMeshes = lens.SubMeshes,
            Bounds = lens.Bounds,
        };
    }

    static SceneObject Make(ScopeDesign design)
    {
        var root = Templates.Instantiate(design.Name);
        root.Name = "Scope";
        var body = root.Transform.Find(ScopePoints.Model)!;
        var picture = body.Find(ScopePoints.Picture)!.SceneObject.Require<MeshRenderer>();
        picture.Mesh = PictureMesh(picture.Mesh!);
        picture.Material = BuiltinMaterials.Unlit("scope picture", Color.White, BuiltinTextures.White);
        var glass = body.Find(ScopePoints.Glass)!.SceneObject;
        var glassRenderer = glass.Require<MeshRenderer>();
        var glassMaterial = BuiltinMaterials.Unlit("scope glass", GlassTint);
        glassMaterial.Blend = BlendMode.Alpha;
        glassMaterial.RenderQueue = RenderQueue.Transparent;
        glassMaterial.DepthWrite = false;
        glassRenderer.Material = glassMaterial;
        var pulse = glass.Add(new AlphaPulseMeshRenderer { meshRenderer = glassRenderer, useSharedMaterials = true });
        var alpha = root.Add(new AlphaPulseMultiple { renderers = [pulse] });
        root.Add(new Scope
        {
            effectsHolder = body.Find(ScopePoints.Effects),
            fakeGlass = glass,
            alphaManager = alpha,
            addonTop = body.Find(ScopePoints.AddonTop),
            fakeScopeRenderer = picture,
        });
        return root;
    }
}
