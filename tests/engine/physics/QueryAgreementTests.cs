/*
 * Checks physics queries and the collider tree behind them. Three tests build seeded random scenes
 * and pass each to the Agreement helpers with a query count and a label. A fourth alters one scene
 * over eight rounds, steps, then validates the tree and its count before querying. The last moves
 * a single box by hand and queries with no step between, so a query has to take in transform
 * changes by itself.
 */
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Physics;

/// <summary>Every query against the plain version over many seeded scenes of turned, scaled and layered colliders.</summary>
public class QueryAgreementTests
{
    const int Scenes = 5;
    const int CollidersPerScene = 40;

    [Fact]
    public void Raycasts_agree_with_brute_force() => Isolated.Run(() =>
    {
        Headless.Boot();
        for (var seed = 1; seed <= Scenes; seed++)
        {
            // Disposed at the end of each pass, so one seed's objects are cleared before the next
            // scene is built.
            using var scene = new RandomScene(seed, CollidersPerScene);
            Agreement.Rays(scene, 300, $"scene {seed}");
        }
    });

    [Fact]
    public void Sphere_casts_agree_with_brute_force() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Seeds 101 to 105, so sweeps meet other scenes than raycasts (1 to 5) and overlaps (201
        // to 205).
        for (var seed = 100 + 1; seed <= 100 + Scenes; seed++)
        {
            using var scene = new RandomScene(seed, CollidersPerScene);
            Agreement.Sweeps(scene, 150, $"scene {seed}");
        }
    });

    [Fact]
    public void Overlaps_agree_with_brute_force() => Isolated.Run(() =>
    {
        Headless.Boot();
        for (var seed = 200 + 1; seed <= 200 + Scenes; seed++)
        {
            using var scene = new RandomScene(seed, CollidersPerScene);
            Agreement.Overlaps(scene, 150, $"scene {seed}");
        }
    });

    [Fact]
    public void The_tree_stays_right_through_moves_disables_and_destroys() => Isolated.Run(() =>
    {
        Headless.Boot();
        var scene = new RandomScene(300, 60);
        var rng = scene.Rng;
        for (var round = 0; round < 8; round++)
        {
            foreach (var collider in scene.Colliders)
            {
                if (!collider.IsAlive) continue;
                // One roll picks at most one change through rising thresholds: about 25% are
                // placed anew, 7% have Enabled flipped, 4% have their object's active flag
                // flipped, 3% lose the whole object, 2% lose only the collider, and the other 59%
                // are left alone.
                var roll = rng.Value;
                if (roll < 0.25f) scene.Place(collider.Transform, uniform: collider.Transform.Parent is not null);
                else if (roll < 0.32f) collider.Enabled = !collider.Enabled;
                else if (roll < 0.36f) collider.SceneObject.SetActive(!collider.SceneObject.ActiveSelf);
                else if (roll < 0.39f) collider.SceneObject.Destroy();
                else if (roll < 0.41f) collider.Destroy();
            }
            // Moving a parent shifts its children in the world without touching their own local
            // poses. The remainder takes the parents in turn: 0, 1, 2, 0 and so on.
            scene.Place(scene.Parents[round % scene.Parents.Count].Transform, uniform: true);
            Headless.Steps(1);

            Collider.World.Tree.Validate();
            // The tree must hold as many entries as there are live, active colliders, triggers
            // included.
            var registered = 0;
            foreach (var collider in scene.Colliders)
                if (collider.IsAlive && collider.IsActiveAndEnabled) registered++;
            Assert.Equal(registered, Collider.World.Tree.Count);

            var context = $"round {round}";
            Agreement.Rays(scene, 100, context);
            Agreement.Sweeps(scene, 40, context);
            Agreement.Overlaps(scene, 40, context);
        }
    });

    [Fact]
    public void A_moved_collider_is_found_where_it_went_without_a_step() => Isolated.Run(() =>
    {
        Headless.Boot();
        var obj = new SceneObject("crate");
        obj.Add(new BoxCollider());
        var down = new Farlane.Engine.Maths.Ray(new System.Numerics.Vector3(0f, 10f, 0f), -System.Numerics.Vector3.UnitY);
        Assert.True(PhysicsQueries.Raycast(down, out var hit));
        // The box top is at 0.5, so a ray from height 10 runs 9.5. The later distances follow the
        // same sum: centre 3 gives 10 - 3.5 = 6.5.
        Assert.Equal(9.5f, hit.Distance, 4);
        obj.Transform.Position = new System.Numerics.Vector3(0f, 3f, 0f);
        Assert.True(PhysicsQueries.Raycast(down, out hit));
        Assert.Equal(6.5f, hit.Distance, 4);
        obj.Transform.Position = new System.Numerics.Vector3(50f, 0f, 0f);
        Assert.False(PhysicsQueries.Raycast(down, out _));

        // A second collider leaving the object does not stop the first from following it.
        var halo = obj.Add(new SphereCollider { IsTrigger = true });
        halo.Enabled = false;
        obj.Transform.Position = new System.Numerics.Vector3(0f, 4f, 0f);
        Assert.True(PhysicsQueries.Raycast(down, out hit));
        Assert.Equal(5.5f, hit.Distance, 4);

        // Moved under a parent that moves twice between queries, and then far more often than anything keeps notes of.
        var holder = new SceneObject("holder");
        obj.Transform.SetParent(holder.Transform, keepWorldPose: false);
        obj.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        holder.Transform.Position = new System.Numerics.Vector3(0f, 1f, 0f);
        holder.Transform.Position = new System.Numerics.Vector3(0f, 2f, 0f);
        Assert.True(PhysicsQueries.Raycast(down, out hit));
        Assert.Equal(7.5f, hit.Distance, 4);
        // The last pass (i = 5000) sets a local height of 5; with the holder's 2 the top is at
        // 7.5, hence a hit at 2.5.
        for (var i = 0; i <= 5000; i++) obj.Transform.LocalPosition = new System.Numerics.Vector3(0f, i / 1000f, 0f);
        Assert.True(PhysicsQueries.Raycast(down, out hit));
        Assert.Equal(2.5f, hit.Distance, 4);
    });
}
