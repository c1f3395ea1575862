namespace Farlane.Engine.Rendering;

public enum ParticleShapeKind { Point, Sphere, Cone }

/// <summary>
/// Where particles are born and which way they leave: from a point in all directions, from within a sphere outward,
/// or from a disc of <see cref="Radius"/> along the object's forward, spread by <see cref="Angle"/> degrees.
/// </summary>
public readonly record struct ParticleShape(ParticleShapeKind Kind, float Radius = 0f, float Angle = 25f)
{
    public static ParticleShape Point => new(ParticleShapeKind.Point);
    public static ParticleShape Sphere(float radius) => new(ParticleShapeKind.Sphere, radius);
    public static ParticleShape Cone(float angle, float radius = 0f) => new(ParticleShapeKind.Cone, radius, angle);
}
