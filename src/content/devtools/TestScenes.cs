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
using Farlane.Engine.Ui.Immediate;
using Farlane.Online;
using Zelvo.Connectivity.Example;
using Zelvo.Other.Info;
using Zelvo.Other.Info.Example;
using Zelvo.Rater.Example;

namespace Farlane.Content.Devtools;

/// <summary>
/// The developer's test scenes, opened from the developer menu: the spawn and route test on the harbour, the live
/// charts, the demos of connectivity, the privacy policy and the rater, the backend demo, and the test scripts'
/// scenes.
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
        Scenes.Register(DeveloperScenes.PrivacyPolicy, BuildPrivacyPolicy);
        Scenes.Register(DeveloperScenes.Rater, BuildRater);
        Scenes.Register(DeveloperScenes.Backend, BuildBackend);
        ScriptScenes.Register();
    }

    internal static Camera Camera(CameraClear clear)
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

    static void BuildPrivacyPolicy()
    {
        Camera(CameraClear.Color);
        // The demo listens before the window exists: a window the player accepted already closes as it is made.
        var demo = new SceneObject("PrivacyPolicyExample").Add(new PrivacyPolicyExample());
        new SceneObject("privacy demo state").Add(new PrivacyPolicyExampleScreen { demo = demo });
        new SceneObject("privacy window opener").Add(new PrivacyWindowOpener());
    }

    /// <summary>Opens the policy's window once the scene stands; one the player accepted already closes at once.</summary>
    sealed class PrivacyWindowOpener : Component
    {
        protected override void OnStart() => Templates.Instantiate(PrivacyPolicy.TemplateName).Require<PrivacyPolicy>().Show();
    }

    static void BuildRater()
    {
        Camera(CameraClear.Color);
        var panel = new SceneObject("rater panel");
        panel.Add(new RaterExamplePanel());
        panel.SetActive(false);
        new SceneObject("RaterExample").Add(new RaterExample { raterWindow = panel });
    }

    static void BuildBackend()
    {
        Camera(CameraClear.Color);
        var demo = new SceneObject("Demo").Add(new Demo());
        new SceneObject("backend demo state").Add(new DemoScreen { demo = demo });
    }

    /// <summary>What the privacy demo knows: whether the window has closed.</summary>
    sealed class PrivacyPolicyExampleScreen : GuiBehaviour
    {
        public PrivacyPolicyExample? demo;

        protected override void OnGui() => GUIGrid.Box(0, 0, 4, 1, "window closed: " + (demo.IsAlive && demo!.brik));
    }

    /// <summary>What the backend demo did last, and its clock.</summary>
    sealed class DemoScreen : GuiBehaviour
    {
        public Demo? demo;

        protected override void OnGui()
        {
            if (!demo.IsAlive) return;
            GUIGrid.Box(0, 0, 4, 1, demo!.LastLine);
            GUIGrid.Box(0, 1, 4, 1, "logged in: " + Zelvo.PlayFabPhotonPlugin.PlayFabAuthentication.LoggedIn);
            GUIGrid.Box(0, 2, 4, 1, "server time: " + demo.ServerTime.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        }
    }
}
