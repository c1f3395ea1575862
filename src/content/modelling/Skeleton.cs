using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Content.Modelling;

/// <summary>
/// Named bones in a hierarchy, each posed at rest in model space. A parent always comes before its children, so
/// index order is a safe order to pose them in.
/// </summary>
public sealed class Skeleton
{
    readonly List<Bone> bones = [];

    public IReadOnlyList<Bone> Bones => bones;
    public int Count => bones.Count;

    public Bone this[int index] => bones[index];

    /// <summary>
    /// Adds a bone at <paramref name="position"/> whose +Z points at <paramref name="towards"/> and whose +Y leans to
    /// <paramref name="up"/>; returns its index.
    /// </summary>
    public int Add(string name, int parent, Vector3 position, Vector3 towards, Vector3 up, Zone zone)
    {
        if (parent >= bones.Count) throw new ArgumentOutOfRangeException(nameof(parent), parent, $"Bone \"{name}\" names a parent not yet added.");
        foreach (var bone in bones)
            if (bone.Name == name) throw new ArgumentException($"The skeleton already has a bone named \"{name}\".", nameof(name));
        bones.Add(new Bone(name, parent, position, Facing(towards - position, up), zone));
        return bones.Count - 1;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < bones.Count; i++)
            if (bones[i].Name == name) return i;
        throw new KeyNotFoundException($"The skeleton has no bone named \"{name}\".");
    }

    public Zone[] Zones()
    {
        var zones = new Zone[bones.Count];
        for (var i = 0; i < zones.Length; i++) zones[i] = bones[i].Zone;
        return zones;
    }

    /// <summary>Per bone, the inverse of its rest pose: what the mesh's bind poses hold.</summary>
    public Matrix4x4[] BindPoses()
    {
        var poses = new Matrix4x4[bones.Count];
        for (var i = 0; i < poses.Length; i++) Matrix4x4.Invert(bones[i].Pose, out poses[i]);
        return poses;
    }

    /// <summary>Makes the bones as objects under <paramref name="root"/>, in index order, each posed relative to its parent.</summary>
    public Transform[] Build(Transform root)
    {
        var made = new Transform[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            var parent = bone.Parent < 0 ? root : made[bone.Parent];
            var parentRotation = bone.Parent < 0 ? Quaternion.Identity : bones[bone.Parent].Rotation;
            var parentPosition = bone.Parent < 0 ? Vector3.Zero : bones[bone.Parent].Position;
            var inverse = Quaternion.Conjugate(parentRotation);
            var obj = new SceneObject(bone.Name, parent);
            obj.Transform.SetLocalPose(Vector3.Transform(bone.Position - parentPosition, inverse), Quaternion.Normalize(inverse * bone.Rotation));
            made[i] = obj.Transform;
        }
        return made;
    }

    /// <summary>The rotation whose +Z is <paramref name="forward"/> and whose +Y is as near <paramref name="up"/> as that allows.</summary>
    public static Quaternion Facing(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-8f) x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
