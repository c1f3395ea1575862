using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Data;
using Farlane.Desktop.Gl;
using Farlane.Dev.Bench;
using Farlane.Dev.Menu;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev.Hunt;

/// <summary>
/// What a hunt costs a frame: <c>frame.hunt.ms</c> is the mean frame of the worst map while its first story mission is
/// played, at 1280 x 720 in low quality (target at most 33). Each mission is loaded from the menu through the loading
/// screen and started as the player starts it; the mission's own enemies are joined by more of its kinds on its
/// routes, spawned as the mission spawns its own, until ten are alive, and the HUD is up over the player's view of
/// the stage. A frame is one logic step with those ten walking, the picture and glFinish.
/// </summary>
static class HuntFrameBench
{
    const int Alive = 10;
    const int WarmUpFrames = 30, Frames = 120;

    /// <summary>Steps after the start for the rifle to come up and the HUD to settle.</summary>
    const int SettleSteps = 90;

    const int MaxSteps = 60 * 60;
    static readonly int[] FirstStoryOfEachMap = [1, 31, 61, 91, 121];

    [Registers]
    static void Register() => Benchmarks.Register("hunt.frame", report => report.Figure("frame.hunt.ms", Worst()));

    static double Worst()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        RenderSettings.Quality = RenderQuality.Low;
        using var context = new OffscreenContext(RenderBench.Width, RenderBench.Height);
        using var renderer = new GlRenderer(context.Gl);
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Scenes.LoadAsync(BootScene.Name);
        StepUntil(host, static () => Scenes.FindFirst<MainLoader>()?.Finished == true, "start-up");
        StepUntil(host, MenuDirector.InMenu, "the menu");
        App.DeveloperMode = true;
        var worst = 0.0;
        foreach (var id in FirstStoryOfEachMap)
        {
            var mission = DeveloperStart.Play(MissionModes.Mission, id);
            StepUntil(host, () => MissionInitializer.instance is { Ready: true } start && start.thisMission == mission, $"story mission {id}");
            (BaseLoader.instance as MapLoader ?? throw new InvalidOperationException($"story mission {id} has no loading screen to start it from")).StartHunt();
            StepUntil(host, static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, $"the hunt of story mission {id}");
            host.Steps(SettleSteps);
            var added = FillUp(mission);
            CheckHunting(id);
            var result = RenderBench.Measure(context, renderer, Frames, WarmUpFrames);
            CheckHunting(id);
            Console.Error.WriteLine($"story mission {id} on {Scenes.Active.Name}: {result.FrameMs:F1} ms (median {result.MedianMs:F1}, worst {result.WorstMs:F1}), {added} enemies added, {SkinnedTriangles()} triangles of creatures in view; {result.Counts()}");
            worst = Math.Max(worst, result.FrameMs);
        }
        return worst;
    }

    /// <summary>
    /// Spawns the mission's kinds on its routes, record by record, as its single spawns are spawned, until ten enemies
    /// are alive; the added ones are not targets, so the mission's goal stays as it was. Returns how many were added.
    /// </summary>
    static int FillUp(GameMissionData mission)
    {
        var registry = SpawnController.instance ?? throw new InvalidOperationException($"story mission {mission.id} has no spawn registry");
        var spawner = Scenes.FindFirst<MissionSpawner>() ?? throw new InvalidOperationException($"story mission {mission.id} has no spawner");
        var pools = MissionEnemyBundles.instance ?? throw new InvalidOperationException($"story mission {mission.id} has no enemy pools");
        var records = new List<(NavPointRoute Route, EnemySpawnData Entry)>();
        foreach (var record in mission.GetSingleSpawnData()?.spawns ?? [])
            if (registry.GetRoute(mission.spawnGroupID, record.routeID, out var route))
                foreach (var entry in record.enemies) records.Add((route, entry));
        if (records.Count == 0) throw new InvalidOperationException($"story mission {mission.id} spawns no one on its routes");
        var added = 0;
        for (var i = 0; AliveCount() < Alive; i++)
        {
            var (route, entry) = records[i % records.Count];
            var enemy = pools.GetEnemy(entry.enemyID) ?? throw new InvalidOperationException($"story mission {mission.id} has no pool of enemy {entry.enemyID}");
            enemy.Transform.Position = GlobalHelper.TerrainFloor(System.Numerics.Vector3.Zero);
            SpawnController.AddFakeEnemy(enemy);
            enemy.UpdateStats(entry.enemyID, isAlerted: false, route, reactionDelayAdd: 0f, entry.normalSpeedOverride, entry.alertSpeedOverride, usingFreelanceRoute: false);
            spawner.PostSpawnSetup(enemy);
            added++;
        }
        return added;
    }

    /// <summary>
    /// Triangles of the skinned renderers in the main camera's view at the level of detail it draws them: the
    /// creatures' share of the picture's triangles, which moves with where they walk, apart from the map's.
    /// </summary>
    static int SkinnedTriangles()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("the hunt has no main camera");
        var frustum = camera.Frustum;
        var triangles = 0;
        foreach (var renderer in Renderer.All)
            if (renderer is SkinnedMeshRenderer && renderer.IsVisible && renderer.CanDraw && (camera.CullingMask & (1 << renderer.Layer)) != 0 && frustum.Intersects(renderer.WorldBounds))
                triangles += renderer.MeshSeenBy(camera)?.TriangleCount ?? 0;
        return triangles;
    }

    static int AliveCount() => SpawnController.instance?.enemiesOnMap.Count(static enemy => enemy.IsAlive && !enemy.IsDead()) ?? 0;

    /// <summary>The figure is only honest while ten are alive and walking, the hunt goes on and the HUD is up.</summary>
    static void CheckHunting(int id)
    {
        var hud = Scenes.FindFirst<GameGUI>();
        if (hud is null || !hud.SceneObject.ActiveInHierarchy) throw new InvalidOperationException($"story mission {id}: the HUD is not up");
        if (GameStatusHolder.gameStatus != GameStatus.Ingame) throw new InvalidOperationException($"story mission {id}: the hunt is not on ({GameStatusHolder.gameStatus})");
        var alive = AliveCount();
        if (alive != Alive) throw new InvalidOperationException($"story mission {id}: {alive} enemies alive, not {Alive}");
        var walking = SpawnController.instance!.enemiesOnMap.Count(static enemy => enemy.IsAlive && enemy.move);
        if (walking == 0) throw new InvalidOperationException($"story mission {id}: no enemy is walking");
    }

    static void StepUntil(WindowlessHost host, Func<bool> done, string what)
    {
        for (var i = 0; i < MaxSteps && !done(); i++) host.Steps(1);
        if (!done()) throw new InvalidOperationException($"{what} did not finish within {MaxSteps} steps");
    }
}
