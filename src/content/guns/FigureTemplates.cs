/*
 * Hands Templates a factory for each figure name, without meshing anything at that point. When a
 * factory runs, ModelOf finds or builds the figure's model, and Make then gives the copy its own
 * scene object and bone transforms while the meshes stay shared between copies.
 */
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Guns;

/// <summary>
/// The templates of the figures: "FirstPersonHands" (the player's arms in the rifle's frame), "Hunter" and
/// "HunterDiver" (the hero of the cinematic cuts, on land and under water). Built on first use and then shared.
/// </summary>
public static class FigureTemplates
{
    public const string Hands = "FirstPersonHands";
    public const string Hunter = "Hunter";
    public const string Diver = "HunterDiver";

    static readonly Dictionary<string, FigureModel> built = [];
    /// <summary>
    /// Held for the whole of a build, so two threads asking for the same figure cannot mesh it
    /// twice; a request for a different figure waits as well.
    /// </summary>
    static readonly Lock building = new();

    public static void Register()
    {
        Templates.Register(Hands, () => Make(ModelOf(Hands)));
        Templates.Register(Hunter, () => Make(ModelOf(Hunter)));
        Templates.Register(Diver, () => Make(ModelOf(Diver)));
    }

    public static FigureModel ModelOf(string name)
    {
        lock (building)
        {
            if (built.TryGetValue(name, out var model)) return model;
            model = name switch
            {
                Hands => FigureBuilder.Build(name, FirstPersonArms.Draw(), FirstPersonArms.Step, FirstPersonArms.WeightWidth),
                Hunter => FigureBuilder.Build(name, HunterFigure.Land(), HunterFigure.Step, HunterFigure.WeightWidth),
                Diver => FigureBuilder.Build(name, HunterFigure.Diver(), HunterFigure.Step, HunterFigure.WeightWidth),
                _ => throw new ArgumentException($"There is no figure named \"{name}\"; expected {Hands}, {Hunter} or {Diver}.", nameof(name)),
            };
            // Reached only when the build succeeded, so an unknown name or a failed build leaves
            // no entry and a later call tries again.
            built[name] = model;
            return model;
        }
    }

    static SceneObject Make(FigureModel model)
    {
        var root = new SceneObject(model.Name);
        var bones = model.Skeleton.Build(root.Transform);
        // The first bone drawn serves as the root; for the hands that is the right forearm,
        // although the left forearm has no parent either.
        var rootBone = bones[0];
        new SceneObject("Body", root.Transform).Add(new SkinnedMeshRenderer
        {
            Mesh = model.Body, Bones = bones, RootBone = rootBone, Materials = [FinishMaterials.Of(FigureModel.BodyFinish)],
        });
        // The hands wear nothing, so they get no Gear object.
        if (model.Gear.VertexCount > 0)
            new SceneObject("Gear", root.Transform).Add(new SkinnedMeshRenderer
            {
                Mesh = model.Gear, Bones = bones, RootBone = rootBone, Materials = FinishMaterials.For(model.GearFinishes),
            });
        return root;
    }
}
