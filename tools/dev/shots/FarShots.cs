using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// Every creature a hunt can send, as the player glasses it at hunting range: "far-08-triceratops". It stands 80 m
/// out from the first firing position of the first map whose enemies include it, walking (a swimmer swimming) on the
/// spot across the view, turned a little towards the hunter, seen through the first rifle's scope at its 4x with the
/// HUD as in play. It is no enemy of a hunt, so nothing of the HUD names it; the name is only the view's.
/// </summary>
static class FarShots
{
    const float Distance = 80f;

    /// <summary>The zoom a player turns to at 80 m: all the first rifle has.</summary>
    const float PlayerZoom = 4f;

    /// <summary>The hunter's eye above the spot, and how high a swimmer keeps over the floor, as its routes do.</summary>
    const float Eye = 1.6f, SwimHeight = 2.5f;

    /// <summary>Degrees the walk turns from square across the view towards the hunter, to show a little of the front.</summary>
    const float TowardsHunter = 25f;

    /// <summary>How far either side of the stage's middle the bearing may turn to find the creature in clear sight.</summary>
    const float SearchDegrees = 45f, SearchStep = 3f;

    /// <summary>
    /// Where the crosshair holds: over the highest point of the body by a margin, so the reticle's level line runs
    /// clear of the back, crest or sail, and towards the tail by part of the body's length, so the upright line passes
    /// beside a small body; never so far that a long one reaches the lens's darkened rim. The clear half width of the
    /// lens at 80 m is given in metres.
    /// </summary>
    const float OverTop = 0.3f, AsideLengths = 0.6f, ClearHalfWidth = 5.5f;

    /// <summary>Where the sight line must pass clear: just above the feet, and the hips.</summary>
    const float LowSight = 0.3f;

    /// <summary>Seconds from the rifle ready to its hold at the eye; and ample for the map, the rifle and that.</summary>
    const float ScopeHold = 1.5f, Settle = 7f;

    [Registers]
    static void Register()
    {
        var size = ShotSize.Parse("1280x720");
        foreach (var (name, id, species) in SpeciesShots.Enemies())
            Shots.Register("far-" + name, () => Show(id, species), Settle, size);
    }

    static void Show(int modelId, Species species) =>
        WeaponHuntShots.Hunt(static rifle =>
        {
            rifle.CurrentZoom = PlayerZoom;
            rifle.Zoom();
        }, ScopeHold, FirstRifle.Id, Array.IndexOf(MapScenes.All, HuntedOn(modelId)), position => Stand(species, position));

    /// <summary>The first map, in the tables' order, that loads an enemy wearing the model.</summary>
    static MapPlan HuntedOn(int modelId)
    {
        GameDataHolder.LoadEnemies();
        GameDataHolder.LoadEnemiesOnMap();
        foreach (var (levelId, plan) in SpawnerTemplates.Levels)
            foreach (var enemy in GameDataHolder.enemiesOnMap[levelId])
                if (GameDataHolder.enemies[enemy].prefabID == modelId) return plan;
        throw new InvalidOperationException($"No map of {GameDataHolder.EnemiesOnMapFile} loads an enemy of model {modelId}.");
    }

    /// <summary>
    /// Puts the creature in clear sight at 80 m, on the bearing nearest the middle of the position's stage, and keeps
    /// the player's scope on it.
    /// </summary>
    static void Stand(Species species, FiringPosition position)
    {
        var eye = position.Spot + Vector3.UnitY * Eye;
        var stage = Vector3.Zero;
        var points = position.Of(AnchorKind.Stage);
        foreach (var point in points) stage += point.Position / points.Count;
        var middle = Yaw(stage - position.Spot);
        for (var turn = 0f; turn <= SearchDegrees; turn += SearchStep)
            foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
            {
                var bearing = middle + side * turn;
                var feet = Floor(species, position.Spot + Along(bearing, Vector3.UnitZ) * Distance);
                if (!InSight(eye, feet + Vector3.UnitY * LowSight) || !InSight(eye, feet + Vector3.UnitY * species.HipHeight)) continue;
                Walk(species, feet, bearing);
                return;
            }
        throw new InvalidOperationException($"Nothing within {SearchDegrees} degrees of the stage's middle is in clear sight at {Distance} m for {species.Name}.");
    }

    /// <summary>
    /// The creature walking on the spot, across the view of a hunter looking along <paramref name="bearing"/>, and the
    /// player's scope held by it.
    /// </summary>
    static void Walk(Species species, Vector3 feet, float bearing)
    {
        var creature = Templates.Instantiate(species.Name);
        creature.Transform.Position = feet;
        creature.Transform.Rotation = Angles.FromEuler(0f, bearing + 90f + TowardsHunter, 0f);
        ClipSet.For(species).Equip(creature).Play(species.Plan == BodyPlan.Swimmer ? ClipNames.SwimSlow : ClipNames.Walk);
        var bounds = creature.Require<CreatureBody>().Model!.Mesh.Bounds;
        var body = creature.Transform.TransformPoint(bounds.Center);
        var top = feet.Y + bounds.Max.Y + OverTop;
        var aside = Math.Clamp(ClearHalfWidth - species.Length / 2f, 0f, species.Length * AsideLengths);
        var aim = (body with { Y = top }) + Along(bearing, -Vector3.UnitX) * aside;
        creature.Require<CreatureBody>().StartRoutine(ScopePanelShots.Hold(() => aim));
    }

    static Vector3 Floor(Species species, Vector3 at) =>
        GlobalHelper.TerrainFloor(at, species.Plan == BodyPlan.Swimmer ? SwimHeight : 0f);

    /// <summary>The direction, turned to the bearing, as the hunter looking along it sees it.</summary>
    static Vector3 Along(float bearing, Vector3 direction) => Vector3.Transform(direction, Angles.FromEuler(0f, bearing, 0f));

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * Angles.Rad2Deg;

    /// <summary>True when nothing of the map stands between the eye and the point.</summary>
    static bool InSight(Vector3 eye, Vector3 point) => !PhysicsQueries.Linecast(eye, point, out _, MapLayers.Solid);
}
