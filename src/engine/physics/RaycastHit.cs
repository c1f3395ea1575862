using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>
/// Where a ray or sweep met a collider. For a sweep the point is where the sphere touches and the normal points from
/// there toward the sphere's centre. Only mesh colliders set a triangle; others leave it at -1.
/// </summary>
public struct RaycastHit
{
    public Collider Collider { readonly get; internal set; }
    public Vector3 Point { readonly get; internal set; }
    public Vector3 Normal { readonly get; internal set; }
    public float Distance { readonly get; internal set; }

    /// <summary>The triangle's number in the mesh, counting across its sub-meshes in order; -1 off a mesh.</summary>
    public int TriangleIndex { readonly get; internal set; }

    /// <summary>The weights of the triangle's first, second and third corner at the point.</summary>
    public Vector3 Barycentric { readonly get; internal set; }

    public readonly Transform Transform => Collider.Transform;
    public readonly SceneObject SceneObject => Collider.SceneObject;

    /// <summary>A hit that met nothing: only the point is set, for callers that fall back to where they asked from.</summary>
    public static RaycastHit Missed(Vector3 point) => new() { Point = point };

    public override readonly string ToString() => $"{Collider} at {Distance:0.###} m";
}
