using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// One bone at rest, in model space. Its +Z runs along the bone towards its child, +Y is its chosen up (the back for
/// a spine, the front for a leg) and +X is Y cross Z, so bending a knee, a neck or a tail is a turn about X.
/// </summary>
public sealed record Bone(string Name, int Parent, Vector3 Position, Quaternion Rotation, Zone Zone)
{
    /// <summary>The bone's pose in model space, as a row-vector matrix.</summary>
    public Matrix4x4 Pose => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);
}
