/*
 * Loads each map scene in a headless engine, steps it a few times and then questions the running
 * systems. One test casts rays down at the firing spots, side steps and stage points and draws
 * sight lines from spot to stage; the other compares the light and haze globals with the scene's
 * own sun and the plan's sky. Both walk through all the maps in one run, so static state can carry
 * over from one map to the next.
 */
using System.Numerics;
using Farlane.AudioFx;
using Farlane.Content.Maps;
using Farlane.Engine.Rendering;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

[RunsLong(3)]
public class MapSceneTests
{
    /// <summary>Where the player's eye is above the spot, and a creature's chest above its feet.</summary>
    const float Eye = 1.6f, Chest = 1f;

    [Fact]
    public void Each_map_scene_stands_its_spots_and_stage_on_terrain_in_clear_sight() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        foreach (var plan in MapScenes.All)
        {
            Scenes.LoadAsync(plan.Scene);
            Headless.Steps(3);
            var site = MapSite.Current ?? throw new Exception($"{plan.Scene} has no map site");
            Assert.True(site.IsBuilt, $"{plan.Scene} was not built three steps after loading");
            // The layer number becomes a one-bit mask, so that other layers are left out of the
            // ground casts; number 3 would give 8.
            var terrainOnly = 1 << MapLayers.Terrain;
            foreach (var position in site.Positions)
            {
                var where = $"{plan.Scene} / {position}";
                Assert.True(PhysicsQueries.Raycast(position.Spot + Vector3.UnitY * 2f, -Vector3.UnitY, out var under, 4f, terrainOnly), $"{where}: no terrain under the spot");
                // The ray starts 2 m above the spot, so ground exactly at the spot is hit at 2 m;
                // a hit at 2.04 passes and one at 2.06 fails.
                Assert.True(MathF.Abs(under.Distance - 2f) < 0.05f, $"{where}: the spot is {2f - under.Distance:0.00} m off the ground");
                // A step to the left is a negative distance along the position's right, so one
                // formula serves both sides.
                foreach (var side in (ReadOnlySpan<float>)[-position.StepLeft, position.StepRight])
                {
                    var step = position.Spot + position.Right * side;
                    Assert.True(PhysicsQueries.Raycast(step + Vector3.UnitY * 2f, -Vector3.UnitY, out var stepGround, 4f, terrainOnly), $"{where}: no ground at the side step {side} m");
                    Assert.True(MathF.Abs(stepGround.Point.Y - position.Spot.Y) < 0.6f, $"{where}: the side step {side} m drops {position.Spot.Y - stepGround.Point.Y:0.00} m");
                }
                foreach (var point in position.Of(AnchorKind.Stage))
                {
                    var at = $"{where} / {point.Name}";
                    Assert.True(PhysicsQueries.Raycast(point.Position + Vector3.UnitY * 2f, -Vector3.UnitY, out var ground, 4f, terrainOnly), $"{at}: no terrain under it");
                    // Y of a unit normal is the cosine of the slope, so 0.87 allows a little over
                    // 29 degrees.
                    Assert.True(ground.Normal.Y > 0.87f, $"{at}: ground too steep to walk ({ground.Normal.Y:0.00})");
                    var eye = position.Spot + Vector3.UnitY * Eye;
                    var target = point.Position + Vector3.UnitY * Chest;
                    var blocked = PhysicsQueries.Linecast(eye, target, out var hit, MapLayers.Solid);
                    // The message is built even when sight is clear, so the collider is read only
                    // after a hit.
                    Assert.False(blocked, $"{at}: sight blocked by {(blocked ? hit.Collider!.SceneObject.Name : "")} at {hit.Distance:0.0} m");
                }
            }
        }
    });

    /// <summary>
    /// Each map lights its creatures with its own sun, which the showcases switch, and writes its haze into the globals
    /// that the shaders read, over whatever the last scene left there.
    /// </summary>
    [Fact]
    public void Each_map_scene_places_its_sun_for_the_showcases_and_publishes_its_haze() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        foreach (var plan in MapScenes.All)
        {
            // These overwrite what the map before left, so that its haze cannot pass for this
            // one's if the new scene publishes none.
            Atmosphere.HazeDensity = 1f;
            Atmosphere.HazeTop = Farlane.Engine.Maths.Color.Black;
            Scenes.LoadAsync(plan.Scene);
            Headless.Steps(4);
            var graphics = SceneGraphics.instance;
            // The instance is static, so its scene is compared too: graphics left from the map
            // before could be alive but would belong to another scene.
            Assert.True(graphics.IsAlive && graphics!.SceneObject.Scene == MapSite.Current!.SceneObject.Scene, $"{plan.Scene} has no scene graphics");
            Assert.Same(Light.Sun, graphics.realtimeLight);
            var sun = graphics.realtimeLight!.Transform.Position;
            Assert.Equal(new Vector4(sun, 1f), ShaderGlobals.GetVector(SceneGraphics.LightPosition));
            Assert.True(ShaderGlobalVariableSetter.instance.IsAlive, $"{plan.Scene} has no shader globals");
            var sky = plan.Sky;
            // The haze top is compared with the sky's horizon colour, and all three values must
            // match exactly.
            Assert.Equal((sky.HazeDensity, sky.HazeMax, sky.Horizon), (Atmosphere.HazeDensity, Atmosphere.HazeMax, Atmosphere.HazeTop));
            Assert.True(ShaderGlobals.IsKeywordEnabled(ShaderGlobalVariableSetter.HighKeyword));
        }
    });
}
