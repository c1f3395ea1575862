namespace Farlane.Hit;

/// <summary>What kind of thing a hit belongs to.</summary>
public enum ObjectType
{
    SkinnedMesh = 0,
    RigidMesh = 1,
    Collider = 2,
}
