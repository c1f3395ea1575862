using Farlane.Content.Maps;
using Farlane.Data;
using Farlane.Dev.Bench;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// The hunt as the scope sees it from every firing position: the benchmark's ten hunters walking their loops on that
/// position's stage, so each view shows whether a target stands out from its ground.
/// </summary>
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
            for (var i = 0; i < plan.Positions.Length; i++)
            {
                var index = i;
                Shots.Register($"enemy-{MapShots.NameOf(plan)}-{i + 1}-scope", () => Show(plan, index), Settle, size);
            }
        }
    }

    static void Show(MapPlan plan, int position)
    {
        GameDataHolder.LoadEnemies();
        MapShots.Show(plan, position, scoped: true);
        var waiter = new SceneObject("enemy shot", Farlane.Core.PersistentAnchor.Get());
        var spawner = waiter.AddComponent<Spawner>();
        spawner.Plan = plan;
        spawner.Position = position;
    }

    sealed class Spawner : Component
    {
        public MapPlan? Plan;
        public int Position;

        protected override void OnStart() => StartRoutine(Spawn());

        System.Collections.IEnumerator Spawn()
        {
            yield return Wait.Until(() => MapSite.Current is { IsBuilt: true });
            EnemyBench.Populate(MapSite.Current!.Positions[Position]);
        }
    }
}
