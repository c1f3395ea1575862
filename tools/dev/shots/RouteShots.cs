/*
 * Registers one map view per firing position of every level, then draws that position's spawn
 * routes into the loaded scene as coloured boxes. Show only starts the scene load; the camera is
 * made once the scene is in, and the routes are drawn once the site has finished building. Draw
 * and Leg add every box to one Geometry, which becomes a single mesh at the end.
 */
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Spawns;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// The routes of each firing position seen from above and behind the player: idle loops in green, the ways in and
/// out in blue, the attack chains in red, every point a post.
/// </summary>
static class RouteShots
{
    /// <summary>
    /// Show returns before anything is loaded, so the scene load and the site's building must both
    /// finish within this time.
    /// </summary>
    const float Settle = 2f;

    /// <summary>Where the view hangs: this far behind the spot and this high above it, looking at the stage.</summary>
    const float Back = 60f, Up = 150f;

    const float Post = 3f, Bar = 0.8f;

    static readonly Color Idle = Color.Hex("#3FD35A"), Path = Color.Hex("#3F8BFF"), Attack = Color.Hex("#FF3B30");

    [Registers]
    static void Register()
    {
        var size = ShotSize.Parse("1280x720");
        foreach (var (levelId, plan) in SpawnerTemplates.Levels)
            for (var i = 0; i < plan.Positions.Length; i++)
            {
                // The setup runs after the loop, so it needs its own copy of i. The index counts
                // from 0, the shot's name from 1.
                var index = i;
                Shots.Register($"map-{MapShots.NameOf(plan)}-{i + 1}-routes", () => Show(levelId, plan, index), Settle, size);
            }
    }

    static void Show(int levelId, MapPlan plan, int position) =>
        Scenes.LoadAsync(plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} has no map site.");
            var camera = new SceneObject("route camera") { Tag = "MainCamera" };
            camera.Add(new Camera { FieldOfView = 60f, Near = 1f, Far = 3000f, Clear = CameraClear.Sky });
            site.Building!.Completed += _ =>
            {
                var spot = site.Positions[position];
                var stage = Vector3.Zero;
                // Summed here and divided by the count below, so the camera looks at the mean of
                // the stage anchors: x of -10 and 30 gives 10. The position needs at least one.
                foreach (var anchor in spot.Of(AnchorKind.Stage)) stage += anchor.Position;
                camera.Transform.Position = spot.Spot - spot.Forward * Back + Vector3.UnitY * Up;
                camera.Transform.LookAt(stage / spot.Of(AnchorKind.Stage).Count);
                var spawner = Templates.Instantiate(SpawnerTemplates.Prefix + levelId);
                var routes = spawner.Require<SpawnRoutes>();
                var drawing = new Geometry();
                foreach (var (_, route) in routes.Holders[position].navPointSpawnDict) Draw(drawing, route);
                new SceneObject("routes").Add(new MeshRenderer { Mesh = drawing.ToMesh("routes"), Material = MapLook.MaterialFor(Surface.Glow) });
            };
        };

    static void Draw(Geometry g, NavPointRoute route)
    {
        foreach (var point in route.points)
        {
            // The factor makes the post 1.2 wide and 4.5 high around a centre 1.5 above the point,
            // so it reaches from 0.75 below it to 3.75 above.
            g.Box(point.position + Vector3.UnitY * Post * 0.5f, new Vector3(Bar, Post, Bar) * 1.5f, 0f, point.idle ? Idle : Path);
            // A leg is green only when both its ends are idle points; one that enters or leaves
            // the loop is blue.
            foreach (var next in point.nextPoints) Leg(g, point.position, next.position, point.idle && next.IsIdlePoint() ? Idle : Path);
            foreach (var attack in point.attackPoints) Leg(g, point.position, attack.position, Attack);
        }
        foreach (var point in route.attackPoints)
        {
            g.Box(point.position + Vector3.UnitY * Post * 0.5f, new Vector3(Bar, Post, Bar) * 1.5f, 0f, Attack);
            foreach (var next in point.nextPoints) Leg(g, point.position, next.position, Attack);
        }
    }

    static void Leg(Geometry g, Vector3 a, Vector3 b, Color color)
    {
        // Length and yaw use only the ground plane, so the bar lies level at the mean height of
        // its ends: 3 along X and 4 along Z give a length of 5 and a yaw of about 37 degrees.
        var flat = new Vector2(b.X - a.X, b.Z - a.Z);
        var yaw = MathF.Atan2(flat.X, flat.Y) * Angles.Rad2Deg;
        var middle = (a + b) * 0.5f + Vector3.UnitY * 0.6f;
        g.Box(middle, new Vector3(Bar, Bar, flat.Length()), yaw, color);
    }
}
