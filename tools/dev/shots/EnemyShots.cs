using Farlane.Content.Maps;
using Farlane.Data;
using Farlane.Dev.Bench;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>The hunt as the scope sees it: the benchmark's ten hunters walking their loops on a map's stage.</summary>
static class EnemyShots
{
    const float Settle = 4f;

    [Registers]
    static void Register()
    {
        var size = ShotSize.Parse("1280x720");
        foreach (var plan in MapScenes.All)
        {
            if (plan.Scene.Contains("Underwater", StringComparison.Ordinal)) continue;
            Shots.Register($"enemy-{MapShots.NameOf(plan)}-scope", () => Show(plan), Settle, size);
        }
    }

    static void Show(MapPlan plan)
    {
        GameDataHolder.LoadEnemies();
        MapShots.Show(plan, 0, scoped: true);
        var waiter = new SceneObject("enemy shot", Farlane.Core.PersistentAnchor.Get());
        waiter.AddComponent<Spawner>().Plan = plan;
    }

    sealed class Spawner : Component
    {
        public MapPlan? Plan;

        protected override void OnStart() => StartRoutine(Spawn());

        System.Collections.IEnumerator Spawn()
        {
            yield return Wait.Until(() => MapSite.Current is { IsBuilt: true });
            EnemyBench.Populate(MapSite.Current!.Positions[0]);
        }
    }
}
