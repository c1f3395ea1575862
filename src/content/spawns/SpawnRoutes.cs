using Farlane.Content.Maps;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Content.Spawns;

/// <summary>
/// Fills the route holders of a map's spawner, one holder per firing position, with the routes declared for it.
/// The routes are laid from the map's anchors and ground, so they stand as soon as the map does. A mission plays from
/// one firing position and every spawn asks its holder alone, so in a mission only that holder is filled; without a
/// mission (the content check, the views) every holder is.
/// </summary>
public sealed class SpawnRoutes : Component
{
    [Wired] public MapPlan? Plan { get; init; }

    /// <summary>The holders in firing-position order: holder n serves spawn group n.</summary>
    public List<RouteHolder> Holders { get; init; } = [];

    public bool IsLaid { get; private set; }

    /// <summary>Raised once the routes stand.</summary>
    public event Action<SpawnRoutes>? Laid;

    protected override void OnCreated()
    {
        var site = SiteOf(Plan ?? throw new InvalidOperationException($"Spawner \"{Name}\" has no map to lay routes on."));
        if (site is null) return;
        if (site.IsBuilt) Lay(site);
        else site.Built += Lay;
    }

    static MapSite? SiteOf(MapPlan plan)
    {
        foreach (var site in Scenes.FindAll<MapSite>())
            if (site.Plan?.Scene == plan.Scene) return site;
        return null;
    }

    void Lay(MapSite site)
    {
        site.Built -= Lay;
        if (!SceneObject.IsAlive || IsLaid) return;
        var positions = site.Positions;
        var only = MissionInitializer.instance?.thisMission?.spawnGroupID;
        for (var n = 0; n < Holders.Count && n < positions.Count; n++)
        {
            if (only is { } group && group != n) continue;
            var layout = new RouteLayout(positions[n], site.Model!.WaterLevel);
            var holder = Holders[n];
            foreach (var shape in ShapesOf(site.Plan!, n)) holder.navPointSpawnDict.Add(shape.Id, layout.Lay(shape, holder.Transform));
        }
        IsLaid = true;
        Laid?.Invoke(this);
    }

    /// <summary>The first spawn group of the first map also has the tutorial's route.</summary>
    internal static IEnumerable<RouteShape> ShapesOf(MapPlan plan, int group)
    {
        foreach (var shape in RouteShapes.Standard) yield return shape;
        if (group == 0 && plan is Harbor) yield return RouteShapes.Tutorial;
    }
}
