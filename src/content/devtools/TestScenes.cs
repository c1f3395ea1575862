using System.Collections;
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Core;
using Farlane.Devtools;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.Connectivity.Example;

namespace Farlane.Content.Devtools;

/// <summary>
/// The developer's test scenes, opened from the developer menu: the spawn and route test on the harbour, the live
/// charts, and the connectivity demo.
/// </summary>
public static class TestScenes
{
    /// <summary>Hunters of the enemy table that the spawn test walks on its route, one kind at a time.</summary>
    public static readonly (string Template, int EnemyId)[] RouteEnemies = [("Enemy4", 4), ("Enemy6", 6), ("Enemy9", 9)];

    public static void Register()
    {
        var harbour = MapScenes.All[0];
        Scenes.Register(DeveloperScenes.Spawner, () => BuildSpawner(harbour), () => _ = harbour.Prepared);
        Scenes.Register(DeveloperScenes.Charts, BuildCharts);
        Scenes.Register(DeveloperScenes.Connectivity, BuildConnectivity);
    }

    static Camera Camera(CameraClear clear)
    {
        var camera = new SceneObject("test camera") { Tag = "MainCamera" }.Add(new Camera { Near = 0.2f, Far = 2000f, Clear = clear, Background = new Color(0.08f, 0.09f, 0.11f) });
        return camera;
    }

    static void BuildSpawner(MapPlan plan)
    {
        new SceneObject(plan.Scene).Add(new MapSite { Plan = plan });
        var camera = Camera(CameraClear.Sky);
        new SceneObject("spawn registry").AddComponent<SpawnController>();
        var tester = new SceneObject("spawner test");
        tester.Add(new SpawnerTest { cam = camera });
        tester.Add(new PointTestOld { p0 = new Vector2(0, 0), p1 = new Vector2(2, 2), p2 = new Vector2(8, 2), p3 = new Vector2(10, 0) });
        tester.Add(new SpawnerSetUp { Camera = camera });
    }

    /// <summary>Once the map stands: the camera on the first firing position, and a loop route on its stage for the spawner.</summary>
    sealed class SpawnerSetUp : Component
    {
        public Camera? Camera;
        const float Loop = 6f, Eye = 1.6f;

        protected override void OnStart() => StartRoutine(SetUp());

        IEnumerator SetUp()
        {
            yield return Wait.Until(() => MapSite.Current is { IsBuilt: true });
            var position = MapSite.Current!.Positions[0];
            var stage = position.Of(AnchorKind.Stage);
            var centre = stage[0].Position;
            Camera!.Transform.Position = position.Spot + Vector3.UnitY * Eye;
            Camera.Transform.LookAt(centre + Vector3.UnitY);
            var builder = new RouteBuilder("test route");
            var corners = new NavPoint[4];
            for (var k = 0; k < 4; k++)
                corners[k] = builder.Move($"c{k}", GlobalHelper.TerrainFloor(centre + new Vector3(k is 1 or 2 ? Loop : -Loop, 0f, k >= 2 ? Loop : -Loop), 0f));
            builder.Chain(corners[0], corners[1], corners[2], corners[3], corners[0]);
            SceneObject.Add(new NavPointSpawnController { enemyObjects = RouteEnemies, navPointRoute = builder.Build() });
        }
    }

    static void BuildCharts()
    {
        Camera(CameraClear.Color);
        var screen = new SceneObject("chart screen");
        screen.Add(new RectTransform());
        screen.Add(new Canvas { SortingOrder = 10 });
        var area = new SceneObject("charts", screen.Transform);
        area.Add(new RectTransform()).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(1600f, 600f));
        area.Add(new Chart());
        area.Add(new ChartTest());
    }

    static void BuildConnectivity()
    {
        Camera(CameraClear.Color);
        new SceneObject("ConnectivityExample").Add(new ConnectivityExample());
        // The demo's connectivity object stays across scenes; its question buttons belong to its own scene.
        new SceneObject("connectivity questions").Add(new ConnectivityExampleScreen());
    }
}
