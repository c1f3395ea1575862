using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Maps;
using Farlane.Data;
using Farlane.Dev.Bench;
using Farlane.Enemies;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The hunt as the scope sees it from every firing position: the benchmark's ten hunters walking their loops on that
/// position's stage, so each view shows whether a target stands out from its ground. The scope holds on a hunter
/// in clear sight of the eye, as a player's would, so the picture always has one in it.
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
        List<GroundNavPointEnemyController>? hunters;
        Transform? held;

        protected override void OnStart() => StartRoutine(Spawn());

        System.Collections.IEnumerator Spawn()
        {
            yield return Wait.Until(() => MapSite.Current is { IsBuilt: true });
            hunters = EnemyBench.Populate(MapSite.Current!.Positions[Position]);
        }

        /// <summary>
        /// Keeps the scope on the hunter it holds while the eye sees it, else on the one in sight nearest the middle
        /// of the stage, where the view was composed to look.
        /// </summary>
        public override void OnLateUpdate()
        {
            if (hunters is null || MapSite.Current is not { IsBuilt: true } site) return;
            var camera = Scenes.FindFirst<CameraHolder>()?.fpsCloseDistanceCamera ?? Camera.Main;
            if (camera is null) return;
            var eye = camera.Transform.Position;
            if (held is null || !InSight(eye, held))
            {
                held = null;
                var stage = Vector3.Zero;
                var points = site.Positions[Position].Of(AnchorKind.Stage);
                foreach (var point in points) stage += point.Position / points.Count;
                var middle = Vector3.Normalize(stage - eye);
                var nearest = -2f;
                foreach (var hunter in hunters)
                {
                    var centre = hunter.Transform.FindDeep(MarkerNames.Centre);
                    if (centre is null || !InSight(eye, centre)) continue;
                    var along = Vector3.Dot(Vector3.Normalize(centre.Position - eye), middle);
                    if (along > nearest) (held, nearest) = (centre, along);
                }
            }
            if (held is not null) camera.Transform.LookAt(held.Position);
        }

        /// <summary>True when nothing of the map stands between the eye and the point.</summary>
        static bool InSight(Vector3 eye, Transform point) => !PhysicsQueries.Linecast(eye, point.Position, out _, MapLayers.Solid);
    }
}
