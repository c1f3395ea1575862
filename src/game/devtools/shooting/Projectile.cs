/*
 * Carries one test shot from launch to its end. Init has to come first, because it sets the kind,
 * radius and speed that the rest reads; OnStart then runs Flight, which keeps the lifetime and
 * starts ProjectileUpdate, the sweep made each frame. A body moved by physics also reports to
 * OnCollision, so a sweep, a collision or the timer can end the flight. Each of them checks the
 * exploded flag before calling Explode, which keeps a grenade to one blast.
 */
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Devtools;

/// <summary>
/// A test bullet or grenade: each step it sweeps a sphere through the hit registry from where it was; a grenade
/// explodes, killing what stands within 5 m, at its first hit, its first collision or when its time is up.
/// </summary>
public sealed class Projectile : Component
{
    /// <summary>The layer that projectiles fly on.</summary>
    public const int ProjectileLayer = 9;

    const float BlastRadius = 5f;

    public bool createDebugSphere;
    public bool drawHitNormal;
    public bool changeObjectsColor = true;
    public bool useGroupsIDs;
    public string[] groupsIDs = [];
    public bool destroyProjectile;
    public bool spawnExplosionPS;
    public Template? explosionPS;
    public AudioClip? hit;
    public Template? hitPS;
    public Template? bloodPS;
    /// <summary>
    /// Lifetime in seconds, counted by Flight; for a grenade it is also the fuse.
    /// </summary>
    public float destroyAfter = 2f;
    /// <summary>
    /// Init copies this to the body in physics mode only, so a change after launch has no effect.
    /// </summary>
    public CollisionDetection detectionMode = CollisionDetection.Continuous;
    public float sphereRadius = 1f;
    public float sphereSpeed = 100f;
    public bool rBody;
    public ProjectileType projectileType;
    /// <summary>
    /// Where the next sweep begins. In physics mode it moves up only after a sweep that found
    /// nothing, so successive sweeps join without a gap.
    /// </summary>
    public Vector3 oldPos;
    public bool exploded;
    public UIManager? uiManager;
    public bool collided;
    public readonly object waitForEndOfFrame = Wait.EndOfFrame;

    MeshHitInfo[] hits = [];

    public void Init(float radius, float speed, bool physicsProj, bool useGravity, ProjectileType type)
    {
        projectileType = type;
        rBody = physicsProj;
        sphereRadius = radius;
        sphereSpeed = speed;
        var body = GetComponent<Rigidbody>() ?? SceneObject.Add(new Rigidbody());
        if (rBody)
        {
            body.UseGravity = useGravity;
            body.Detection = detectionMode;
            // The speed is given once; from here physics moves the body and ProjectileUpdate only
            // sweeps behind it.
            body.AddVelocityChange(Transform.Forward * speed);
            body.Collided += OnCollision;
        }
        else body.IsKinematic = true;
        // Starting one unit behind the launch point gives the first physics sweep some length
        // before the body has moved.
        oldPos = Transform.Position - Transform.Forward;
        uiManager = Scenes.FindFirst<UIManager>();
    }

    protected override void OnStart() => StartRoutine(Flight());

    IEnumerator Flight()
    {
        SceneObject.Layer = ProjectileLayer;
        StartRoutine(ProjectileUpdate());
        if (Transform.ChildCount > 0 && Transform.GetChild(0).SceneObject.GetComponent<Renderer>() is { } look) look.Enabled = true;
        yield return Wait.Seconds(destroyAfter);
        if (projectileType == ProjectileType.grenade && !exploded) Explode(Transform.Position);
        // A hit, a collision or the blast just above may already have asked for the destruction.
        if (!SceneObject.IsDestroying)
        {
            SceneObject.SetActive(false);
            SceneObject.Destroy();
        }
    }

    IEnumerator ProjectileUpdate()
    {
        while (true)
        {
            if (!rBody)
            {
                // Without physics the step is made here: at speed 100 and a frame of 0.02 s the
                // sphere sweeps 2 units.
                oldPos = Transform.Position;
                Transform.Position += Transform.Forward * (sphereSpeed * Time.Delta);
            }
            if (!MeshRegistry.SphereCast(sphereRadius, oldPos, Transform.Position, ref hits, useGroupsIDs ? groupsIDs : null) || hits.Length == 0)
            {
                if (rBody) oldPos = Transform.Position;
                yield return null;
                continue;
            }
            if (projectileType == ProjectileType.grenade)
            {
                if (!exploded) Explode(hits[0].hitPoint);
                yield break;
            }
            foreach (var each in hits)
            {
                if (each.hitObject is null) continue;
                Messages.Send(each.hitObject, "ApplyDamage", each);
                ShotMarks.Spawn(each.hitObjectType == ObjectType.SkinnedMesh ? bloodPS : hitPS, each.hitPoint, Quaternion.Identity);
                if (createDebugSphere) ShotMarks.Sphere(each.hitPoint);
                if (changeObjectsColor) ShotMarks.Recolour(each);
            }
            uiManager?.PrintHitsInformation(hits);
            if (destroyProjectile)
            {
                Enabled = false;
                SceneObject.Destroy();
            }
            // Only the first sweep that finds something deals damage. With destroyProjectile off,
            // the object then stays until Flight's timer removes it.
            yield break;
        }
    }

    void OnCollision(Collision collision)
    {
        if (collided || SceneObject.IsDestroying) return;
        collided = true;
        if (projectileType == ProjectileType.grenade)
        {
            if (!exploded) Explode(Transform.Position);
        }
        else if (destroyProjectile) StartRoutine(Stick());
    }

    IEnumerator Stick()
    {
        // The sweep may hit and destroy the bullet within this same frame, hence the wait and the
        // second look before leaving a mark.
        yield return waitForEndOfFrame;
        if (!this.IsAlive || SceneObject.IsDestroying) yield break;
        ShotMarks.Spawn(hitPS, Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();
    }

    public void Explode(Vector3 position)
    {
        // Set before the messages go out, so that a collision or timer arriving later finds the
        // blast already done.
        exploded = true;
        var overlapped = Array.Empty<MeshTarget>();
        var told = new System.Text.StringBuilder();
        if (MeshRegistry.OverlapSphere(position, BlastRadius, ref overlapped, false, false, useGroupsIDs ? groupsIDs : null))
            foreach (var mesh in overlapped)
            {
                // The message goes to the root of each overlapped mesh; a mesh without a living
                // root is passed over.
                if (mesh.rootTransform is not { } root || !root.IsAlive) continue;
                Messages.Send(root.SceneObject, "Kill");
                told.Append("You hit: ").Append(root.SceneObject.Name).Append('\n');
            }
        uiManager?.PrintHitObjects(told.ToString());
        ShotMarks.PlayAt(hit, position);
        if (spawnExplosionPS) ShotMarks.Spawn(explosionPS, position, Quaternion.Identity);
        SceneObject.Destroy();
    }
}
