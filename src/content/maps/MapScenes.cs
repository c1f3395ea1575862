using Farlane.Content.Guns;
using Farlane.Content.Mission;
using Farlane.Engine.Scene;

namespace Farlane.Content.Maps;

/// <summary>The six hunting grounds, each a scene of the name the game asks for.</summary>
public static class MapScenes
{
    public static readonly MapPlan[] All = [new Harbor(), new City(), new Desert(), new Temple(), new Base(), new Reef()];

    public static void Register()
    {
        foreach (var plan in All)
            Scenes.Register(plan.Scene, () =>
            {
                new SceneObject(plan.Scene).Add(new MapSite { Plan = plan });
                Sounds.MapAmbience.Build(plan.Scene);
                Grading.MissionGrading.Build(plan.Scene);
                MissionRig.Build();
            }, () => Prepare(plan));
    }

    /// <summary>
    /// The costly parts of a map's scene, side by side: the map itself, its colour grading and its ambience, and the
    /// rig that every map shares (the hunter and his arms, the scope's pictures).
    /// </summary>
    static void Prepare(MapPlan plan) => Parallel.Invoke(Preparations.Workers,
        () => _ = plan.Prepared,
        () => Grading.MissionGrading.Prepare(plan.Scene),
        () => Sounds.MapAmbience.Prepare(plan.Scene),
        static () => FigureTemplates.ModelOf(FigureTemplates.Hunter),
        static () => FigureTemplates.ModelOf(FigureTemplates.Hands),
        static () => _ = Hud.ScopeArt.Lens,
        static () => _ = Hud.ScopeArt.Reticle);

    public static MapPlan Named(string scene)
    {
        foreach (var plan in All)
            if (plan.Scene == scene) return plan;
        throw new KeyNotFoundException($"No map makes the scene \"{scene}\".");
    }
}
