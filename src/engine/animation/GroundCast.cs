using System.Numerics;

namespace Farlane.Engine.Animation;

/// <summary>Casts a ray against the ground for foot planting: true with the point and normal of the hit.</summary>
public delegate bool GroundCast(Vector3 origin, Vector3 direction, float distance, out Vector3 point, out Vector3 normal);
