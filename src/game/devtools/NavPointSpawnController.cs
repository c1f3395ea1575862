using System.Collections;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>
/// The route test: spawns an enemy on a route every <see cref="spawnPeriod"/> seconds; "Alert" alerts the next
/// ones, "Change enemy" clears the route and spawns the next kind, "Restart" opens the scene again.
/// </summary>
public sealed class NavPointSpawnController : GuiBehaviour
{
    public const string AlertButton = "Alert";
    public const string ChangeButton = "Change enemy";
    public const string RestartButton = "Restart";

    /// <summary>The templates to spawn, with the enemy-table row each spawn takes its figures from.</summary>
    public (string Template, int EnemyId)[] enemyObjects = [];
    public NavPointRoute? navPointRoute;
    public float spawnPeriod = 2f;
    public SceneObject? playerObject;
    public bool spawning, isAlerted;
    public int spwanIndex;
    public Color s;
    public readonly List<NavPointEnemyController> enemyList = [];

    /// <summary>The scene that "Restart" opens; the test's own.</summary>
    public string sceneName = DeveloperScenes.Spawner;

    GuiStyle? alertStyle;

    protected override void OnStart() => StartSpwan();

    IEnumerator Spawn()
    {
        spawning = true;
        var count = 0;
        // With no template there is nothing to spawn; the routine ends instead of cycling through none.
        while (spawning && enemyObjects.Length > 0)
        {
            var (template, id) = enemyObjects[spwanIndex];
            var enemy = Templates.Instantiate(template);
            enemy.SetActive(true);
            var controller = enemy.Require<NavPointEnemyController>();
            controller.UpdateStats(id, isAlerted, navPointRoute, 0f, 0f, 0f, usingFreelanceRoute: true);
            controller.ReInitialize();
            controller.isAlerted = isAlerted;
            enemy.Name = "enemy" + count++;
            SpawnController.AddTargetEnemy(controller);
            enemyList.Add(controller);
            yield return Wait.Seconds(spawnPeriod);
        }
    }

    Routine? spawn;

    /// <summary>Starts spawning afresh; a spawning that was still waiting for its next enemy ends here.</summary>
    public void StartSpwan()
    {
        StopRoutine(spawn);
        spawn = StartRoutine(Spawn());
    }

    public void RemoveEnemy(NavPointEnemyController enemy) => enemyList.Remove(enemy);

    /// <summary>The next kind of enemy: the route is cleared and spawning starts again 2 s later.</summary>
    public void ChangeEnemy()
    {
        spawning = false;
        StopRoutine(spawn);
        if (enemyObjects.Length > 0) spwanIndex = (spwanIndex + 1) % enemyObjects.Length;
        foreach (var enemy in enemyList)
            if (enemy.IsAlive) enemy.SceneObject.Destroy();
        enemyList.Clear();
        Invoke(StartSpwan, 2f);
    }

    protected override void OnGui()
    {
        if (Gui.Button(new GuiRect(100, 10, 200, 80), AlertButton)) isAlerted = true;
        if (Gui.Button(new GuiRect(100, 100, 200, 80), ChangeButton)) ChangeEnemy();
        if (Gui.Button(new GuiRect(100, 190, 200, 80), RestartButton)) Scenes.LoadAsync(sceneName);
        if (!isAlerted) return;
        alertStyle ??= new GuiStyle { FontSize = 50, TextColor = Color.Red, Background = Color.Clear, Alignment = Engine.Ui.Alignment.MiddleLeft };
        Gui.Label(new GuiRect(100, 280, 200, 80), AlertButton, alertStyle);
    }
}
