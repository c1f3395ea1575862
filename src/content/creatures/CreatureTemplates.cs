using System.Collections.Concurrent;
using Farlane.Content.Modelling;
using Farlane.Content.Shaders;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Creatures;

/// <summary>
/// One template per species, named for it. A model is built the first time its species is asked for and then shared
/// by every instance.
/// </summary>
public static class CreatureTemplates
{
    /// <summary>Each species is built once, by whichever thread asks first; two species may build side by side.</summary>
    static readonly ConcurrentDictionary<Species, Lazy<CreatureModel>> built = new();
    static Material? hide, hideOutlined, flesh, glowingFlesh;

    /// <summary>The one material of every creature's skin: lit vertex colour, which is all the paint they have.</summary>
    public static Material Hide => hide ??= ThermalShaders.BodyMaterial("creature hide", Color.White);

    /// <summary>The skin of the enemy under the crosshair, which its body's own material takes on; warmed up with the rest.</summary>
    public static Material HideOutlined => hideOutlined ??= new Material("creature hide outlined", ThermalShaders.OutlinedBody) { Color = Color.White };

    /// <summary>The organs' material, for the kill-cam's look inside.</summary>
    public static Material Flesh => flesh ??= BuiltinMaterials.Lit("creature organs", Color.White);

    /// <summary>The organs under thermal vision, glowing through the skin.</summary>
    public static Material GlowingFlesh => glowingFlesh ??= ThermalShaders.OrganMaterial("creature organs glowing");

    public static void Register()
    {
        foreach (var species in Bestiary.All)
            Templates.Register(species.Name, () => Make(species), () => Prepare(species));
    }

    /// <summary>Builds a species' body and clips, the costly shared parts of its template; safe on any thread.</summary>
    public static void Prepare(Species species) => ClipSet.For(species);

    public static CreatureModel ModelOf(Species species) =>
        built.GetOrAdd(species, static s => new Lazy<CreatureModel>(() => CreatureBuilder.Build(s))).Value;

    /// <summary>
    /// In the hunt's open view a creature's coarse copy reads as its middle one does until its body's size stands about
    /// this tall (some 130 pixels of a 720-line picture): seen side by side at 45 m, only the teeth and claws differ.
    /// </summary>
    const float CoarseInTheOpenBelowPixels = 200f;

    static SceneObject Make(Species species)
    {
        var model = ModelOf(species);
        var root = new SceneObject(species.Name);
        var bones = model.Skeleton.Build(root.Transform);
        new SceneObject("Skin", root.Transform).Add(new SkinnedMeshRenderer
        {
            Mesh = model.Mesh, CoarseMesh = model.Coarse, MiddleMesh = model.Middle, ShadowMesh = model.Shadow, DetailSize = model.BodySize,
            WideCoarseBelowPixels = CoarseInTheOpenBelowPixels, Bones = bones, RootBone = bones[0], Material = Hide,
        });
        var organs = new Transform[model.Organs.Length];
        for (var i = 0; i < organs.Length; i++)
        {
            var organ = model.Organs[i];
            var obj = new SceneObject(organ.Name, bones[organ.Bone]);
            obj.Add(new MeshRenderer { Mesh = organ.Mesh, Material = Flesh, Visible = false, CastShadows = false });
            obj.Add(new InfraObject { showOnInfra = true, infraMaterial = GlowingFlesh });
            organs[i] = obj.Transform;
        }
        foreach (var marker in model.Markers)
        {
            var parent = marker.Bone < 0 ? root.Transform : bones[marker.Bone];
            var obj = new SceneObject(marker.Name, parent);
            obj.Transform.Position = marker.Position;
        }
        root.Add(new CreatureBody { Model = model, Bones = bones, Organs = organs });
        ClipSet.For(species).Equip(root);
        return root;
    }
}
