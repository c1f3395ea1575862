using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>How a body finds what it runs into on its way through a step.</summary>
public enum CollisionDetection
{
    /// <summary>Only where the step ends: a fast body can pass through a thin wall.</summary>
    Discrete,

    /// <summary>Along the whole way of the step, so nothing is passed through.</summary>
    Continuous,
}

/// <summary>What a body ran into: the other collider, where they touched and the body's velocity before the touch.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, Vector3 Velocity);

/// <summary>
/// A simple moving body: gravity and its own velocity carry it at each step's physics point, and it stops against
/// the scene's solid colliders, keeping only the part of its velocity along the surface it met. Its shape is the
/// <see cref="SphereCollider"/> on its object (a point without one). It raises <see cref="Collided"/> when it comes
/// to touch a collider it did not touch the step before, and <see cref="TriggerEntered"/> when it comes into a
/// trigger. A kinematic body is moved only by its transform. Bodies move in the order they were enabled, on the
/// logic clock, so one input gives one run.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Kept between the body and a surface it stops against, so that the next step's sweep starts clear of it.</summary>
    internal const float Skin = 0.001f;

    /// <summary>Contacts and triggers remembered per body; more in one step are still stopped against but not all told twice.</summary>
    const int MaxTouches = 16;

    internal static readonly List<Rigidbody> Active = [];

    public static Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The shortest and longest body step that can be set.</summary>
    public const float MinStepSeconds = 0.001f, MaxStepSeconds = 0.1f;

    static float stepSeconds = Time.Delta;
    static double owed;

    /// <summary>
    /// Seconds of one body step, the logic step's own by default. The bodies take as many steps of this length as the
    /// logic clock has covered, so a shorter one moves them more finely, a longer one more coarsely, and neither
    /// faster: a step's share left over waits for the next logic step.
    /// </summary>
    public static float StepSeconds
    {
        get => stepSeconds;
        set
        {
            stepSeconds = Math.Clamp(value, MinStepSeconds, MaxStepSeconds);
            owed = 0;
        }
    }

    readonly List<Collider> touching = [];
    readonly List<Collider> touchedNow = [];
    readonly List<Collider> inside = [];
    readonly Collider[] overlaps = new Collider[MaxTouches];

    public Vector3 Velocity { get; set; }

    /// <summary>Degrees a second about each world axis; ignored while <see cref="FreezeRotation"/> holds.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public bool FreezeRotation { get; set; }
    public CollisionDetection Detection { get; set; } = CollisionDetection.Discrete;

    /// <summary>Only colliders on these layers stop the body or count as triggers for it.</summary>
    public int LayerMask { get; set; } = Rendering.LayerMask.Everything;

    public event Action<Collision>? Collided;
    public event Action<Collider>? TriggerEntered;

    /// <summary>Changes the velocity at once, whatever the body weighs.</summary>
    public void AddVelocityChange(Vector3 change) => Velocity += change;

    protected override void OnEnabled()
    {
        if (!Active.Contains(this)) Active.Add(this);
    }

    protected override void OnDisabled()
    {
        Active.Remove(this);
        touching.Clear();
        inside.Clear();
    }

    /// <summary>Moves every enabled body over a logic step of <paramref name="delta"/>; runs after the physics hooks of the step.</summary>
    internal static void StepAll(float delta)
    {
        if (Active.Count == 0)
        {
            owed = 0;
            return;
        }
        owed += delta;
        // The slack keeps a body step of the logic step's own length to exactly one a logic step.
        while (owed >= stepSeconds - 1e-9)
        {
            owed -= stepSeconds;
            var bodies = Active.ToArray();
            foreach (var body in bodies)
                if (body.IsActiveAndEnabled && !body.IsKinematic) body.StepOnce(stepSeconds);
        }
    }

    float Radius()
    {
        var sphere = GetComponent<SphereCollider>();
        return sphere is { Enabled: true } ? MathF.Abs(sphere.Radius) * Collider.MaxScale(Transform.LossyScale) : 0f;
    }

    Vector3 Centre()
    {
        var sphere = GetComponent<SphereCollider>();
        return sphere is { Enabled: true } ? Transform.TransformPoint(sphere.Center) : Transform.Position;
    }

    void StepOnce(float delta)
    {
        if (UseGravity) Velocity += Gravity * delta;
        if (!FreezeRotation && AngularVelocity != Vector3.Zero)
        {
            var turn = AngularVelocity * (delta * MathF.PI / 180f);
            var angle = turn.Length();
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * Transform.Rotation);
        }

        touchedNow.Clear();
        var move = Velocity * delta;
        var radius = Radius();
        var centre = Centre();
        var length = move.Length();
        if (length > 0f)
        {
            var direction = move / length;
            var before = Velocity;
            // A discrete body looks only where the step ends; once it would end inside, it finds the touch as a
            // continuous one does.
            var blocked = Detection == CollisionDetection.Continuous || EndsInside(centre + move, radius, out _);
            if (blocked && (Sweep(centre, direction, length, radius, out var hit) || EndsInside(centre + move, radius, out hit)))
            {
                var travel = hit.Distance > 0f ? MathF.Max(hit.Distance - Skin, 0f) : 0f;
                Transform.Position += direction * travel;
                var into = Vector3.Dot(Velocity, hit.Normal);
                if (into < 0f) Velocity -= hit.Normal * into;
                Touch(hit.Collider, hit.Point, hit.Normal, before);
            }
            else
                Transform.Position += move;
        }
        else if (radius > 0f && EndsInside(centre, radius, out var resting))
            Touch(resting.Collider, resting.Point, resting.Normal, Velocity);

        touching.Clear();
        touching.AddRange(touchedNow);
        Triggers(Centre(), radius);
    }

    bool Sweep(Vector3 centre, Vector3 direction, float length, float radius, out RaycastHit hit)
    {
        var ray = new Ray(centre, direction);
        // The sweep leaves out what the body already touches where it starts; the skin keeps resting contacts out of that.
        return radius > 0f
            ? PhysicsQueries.SphereCast(ray, radius, out hit, length + Skin, LayerMask) && !IsOwn(hit.Collider)
            : PhysicsQueries.Raycast(ray, out hit, length + Skin, LayerMask) && !IsOwn(hit.Collider);
    }

    /// <summary>A solid collider that the body's shape overlaps at <paramref name="at"/>, other than its own.</summary>
    bool EndsInside(Vector3 at, float radius, out RaycastHit hit)
    {
        hit = default;
        var count = PhysicsQueries.OverlapSphere(at, MathF.Max(radius, Skin), overlaps, LayerMask);
        for (var i = 0; i < count; i++)
        {
            var other = overlaps[i];
            if (IsOwn(other)) continue;
            var middle = other.WorldBounds.Center;
            var normal = (at - middle).SafeNormalized();
            if (normal == Vector3.Zero) normal = Vector3.UnitY;
            hit = new RaycastHit { Collider = other, Point = at - normal * radius, Normal = normal, Distance = 0f, TriangleIndex = -1 };
            return true;
        }
        return false;
    }

    bool IsOwn(Collider collider) => collider.SceneObject == SceneObject;

    void Touch(Collider other, Vector3 point, Vector3 normal, Vector3 velocity)
    {
        if (touchedNow.Contains(other)) return;
        touchedNow.Add(other);
        if (!touching.Contains(other)) Collided?.Invoke(new Collision(other, point, normal, velocity));
    }

    void Triggers(Vector3 centre, float radius)
    {
        if (!IsActiveAndEnabled) return;
        var count = PhysicsQueries.OverlapSphere(centre, MathF.Max(radius, Skin), overlaps, LayerMask, includeTriggers: true);
        var now = new List<Collider>(count);
        for (var i = 0; i < count; i++)
            if (overlaps[i].IsTrigger && !IsOwn(overlaps[i])) now.Add(overlaps[i]);
        var entered = now.Where(t => !inside.Contains(t)).ToArray();
        inside.Clear();
        inside.AddRange(now);
        foreach (var trigger in entered)
            if (IsActiveAndEnabled) TriggerEntered?.Invoke(trigger);
    }
}
