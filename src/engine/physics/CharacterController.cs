using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>
/// Walks its object through the scene's solid colliders as a ball of <see cref="Radius"/> around the object's
/// position: a move stops at what it meets and slides along it once. <see cref="Velocity"/> is what the last move
/// achieved over one step, and falls to zero after a step without a move.
/// </summary>
public sealed class CharacterController : Component
{
    Vector3 achieved;
    long movedAt = -1;

    public float Radius { get; set; } = 0.4f;

    /// <summary>Only colliders on these layers stop the walk.</summary>
    public int LayerMask { get; set; } = Rendering.LayerMask.Everything;

    /// <summary>True while the last move ended against something below.</summary>
    public bool IsGrounded { get; private set; }

    public Vector3 Velocity => movedAt >= Time.StepCount - 1 && movedAt >= 0 ? achieved / Time.Delta : Vector3.Zero;

    /// <summary>Moves by <paramref name="motion"/> as far as the scene lets it, and returns where it got to.</summary>
    public Vector3 Move(Vector3 motion)
    {
        var start = Transform.Position;
        IsGrounded = false;
        var left = motion;
        for (var slide = 0; slide < 2 && left.LengthSquared() > 0f; slide++)
        {
            var length = left.Length();
            var direction = left / length;
            var from = Transform.Position;
            if (!Blocked(from, direction, length, out var hit))
            {
                Transform.Position = from + left;
                break;
            }
            var travel = MathF.Max(hit.Distance - Rigidbody.Skin, 0f);
            Transform.Position = from + direction * travel;
            if (hit.Normal.Y > 0.5f) IsGrounded = true;
            var rest = left - direction * travel;
            left = rest - hit.Normal * Vector3.Dot(rest, hit.Normal);
        }
        achieved = Transform.Position - start;
        movedAt = Time.StepCount;
        return Transform.Position;
    }

    bool Blocked(Vector3 from, Vector3 direction, float length, out RaycastHit hit)
    {
        var ray = new Ray(from, direction);
        return Radius > 0f
            ? PhysicsQueries.SphereCast(ray, Radius, out hit, length + Rigidbody.Skin, LayerMask) && hit.Collider.SceneObject != SceneObject
            : PhysicsQueries.Raycast(ray, out hit, length + Rigidbody.Skin, LayerMask) && hit.Collider.SceneObject != SceneObject;
    }
}
