/*
 * Builds a repeatable world of colliders for the query tests and supplies random points,
 * directions and layer masks to query it with. The constructor places three parents first, then
 * adds colliders that may hang under them. Its random choices come from one Rng, so the order of
 * draws is part of the scene: adding or moving a draw changes what a seed yields. Live turns the
 * current state into reference geometry, and Dispose clears the objects away.
 */
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;

namespace Farlane.Tests.Engine.Physics;

/// <summary>
/// A seeded jumble of colliders of every kind, turned and unevenly scaled, some under turned parents, on four
/// layers, some triggers, some disabled.
/// </summary>
sealed class RandomScene : IDisposable
{
    public const int Layers = 4;
    public const float Extent = 12f;

    public readonly Rng Rng;
    /// <summary>
    /// Colliders destroyed by a test stay in this list, so readers check IsAlive first.
    /// </summary>
    public readonly List<Collider> Colliders = [];
    public readonly List<SceneObject> Parents = [];
    readonly Mesh ground;
    readonly Mesh cube = TestMeshes.Cube();

    public RandomScene(int seed, int count)
    {
        Rng = new Rng(seed);
        ground = TestMeshes.Ground(8, Rng);
        for (var i = 0; i < 3; i++)
        {
            var parent = new SceneObject($"parent {i}");
            Place(parent.Transform, uniform: true);
            Parents.Add(parent);
        }
        for (var i = 0; i < count; i++) Add(i);
    }

    void Add(int index)
    {
        var obj = new SceneObject($"collider {index}") { Layer = Rng.Range(0, Layers) };
        // The parent is set before Place runs, because Place looks at it to choose between even
        // and uneven scale.
        if (Rng.Chance(0.3f)) obj.Transform.SetParent(Parents[Rng.Range(0, Parents.Count)].Transform, keepWorldPose: false);
        Place(obj.Transform, uniform: false);
        // Shrinks the local offset from at most 9.6 per axis (12 * 0.8) to 2.88, which keeps
        // children near their parent.
        if (obj.Transform.Parent is not null) obj.Transform.LocalPosition *= 0.3f;
        Collider collider = Rng.Range(0, 5) switch
        {
            0 => new BoxCollider { Size = RandomSize(), Center = RandomOffset() },
            1 => new SphereCollider { Radius = Rng.Range(0.2f, 1.5f), Center = RandomOffset() },
            2 => new CapsuleCollider { Radius = Rng.Range(0.2f, 0.8f), Height = Rng.Range(0.5f, 4f), Direction = (CapsuleAxis)Rng.Range(0, 3), Center = RandomOffset() },
            3 => new MeshCollider { Mesh = ground },
            _ => new MeshCollider { Mesh = cube },
        };
        collider.IsTrigger = Rng.Chance(0.2f);
        collider.Enabled = !Rng.Chance(0.1f);
        obj.Add(collider);
        Colliders.Add(collider);
    }

    /// <summary>A fresh pose; children of turned parents get even scale, so that no box is skewed.</summary>
    public void Place(Transform transform, bool uniform)
    {
        transform.LocalPosition = RandomPoint(Extent * 0.8f);
        transform.LocalRotation = Angles.FromEuler(Rng.Range(-180f, 180f), Rng.Range(-180f, 180f), Rng.Range(-180f, 180f));
        var even = Rng.Range(0.5f, 2f);
        transform.LocalScale = uniform || transform.Parent is not null
            ? new Vector3(even)
            : new Vector3(Rng.Range(0.5f, 2f), Rng.Range(0.5f, 2f), Rng.Range(0.5f, 2f));
    }

    public Vector3 RandomPoint(float extent) => new(Rng.Range(-extent, extent), Rng.Range(-extent, extent), Rng.Range(-extent, extent));

    public Vector3 RandomDirection()
    {
        // Draws from a cube but keeps only what falls in the unit ball, since normalising the
        // corners too would favour diagonals: (0.9, 0.9, 0) has squared length 1.62 and is drawn
        // again. The lower bound avoids normalising a vector of almost no length.
        while (true)
        {
            var v = RandomPoint(1f);
            if (v.LengthSquared() is > 0.01f and <= 1f) return Vector3.Normalize(v);
        }
    }

    /// <summary>
    /// Starting at 1 leaves out the empty mask, and the limit 1 &lt;&lt; 4 = 16 keeps to the bits
    /// of layers 0 to 3.
    /// </summary>
    public int RandomMask() => Rng.Chance(0.3f) ? LayerMask.Everything : Rng.Range(1, 1 << Layers);

    /// <summary>The colliders that queries should see, as plain geometry.</summary>
    public List<ReferenceShape> Live()
    {
        // Built anew on each call, since a reference shape keeps the pose it was made with.
        // Triggers are included, and layers are not filtered here.
        var live = new List<ReferenceShape>();
        foreach (var collider in Colliders)
            if (collider.IsAlive && collider.IsActiveAndEnabled) live.Add(ReferenceShape.Of(collider));
        return live;
    }

    /// <summary>Destroys the scene's objects and steps once, so that the next scene starts from an empty world.</summary>
    public void Dispose()
    {
        foreach (var collider in Colliders)
            if (collider.IsAlive) collider.SceneObject.Destroy();
        foreach (var parent in Parents) parent.Destroy();
        Headless.Steps(1);
    }

    Vector3 RandomSize() => new(Rng.Range(0.3f, 3f), Rng.Range(0.3f, 3f), Rng.Range(0.3f, 3f));
    Vector3 RandomOffset() => Rng.Chance(0.5f) ? Vector3.Zero : RandomPoint(0.5f);
}
