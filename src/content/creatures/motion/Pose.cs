using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>
/// One pose being built for a clip: every bone's rotation against its parent and the hips' offset from rest. Turns
/// are given in model space (X right, Y up, Z forward) about the bone's own joint, so a plan says "nose down 10
/// degrees" without knowing how the bone was drawn; positions and rotations in model space are solved on demand.
/// </summary>
internal sealed class Pose
{
    readonly Rig rig;
    readonly Vector3[] position;
    readonly Quaternion[] rotation;
    bool solved;

    public Pose(Rig rig)
    {
        this.rig = rig;
        Local = new Quaternion[rig.Count];
        position = new Vector3[rig.Count];
        rotation = new Quaternion[rig.Count];
        Reset();
    }

    public Rig Rig => rig;
    public Quaternion[] Local { get; }

    /// <summary>Where the hips stand against their rest place, in model space.</summary>
    public Vector3 HipsOffset { get; private set; }

    public void Reset()
    {
        Array.Copy(rig.RestLocalRotation, Local, rig.Count);
        HipsOffset = Vector3.Zero;
        solved = false;
    }

    public void MoveHips(Vector3 offset)
    {
        HipsOffset += offset;
        solved = false;
    }

    public Vector3 Position(int bone)
    {
        Solve();
        return position[bone];
    }

    public Quaternion Rotation(int bone)
    {
        Solve();
        return rotation[bone];
    }

    /// <summary>Turns a bone, and all that hangs from it, by a rotation given in model axes.</summary>
    public void Turn(int bone, Quaternion turn)
    {
        if (bone < 0) return;
        SetRotation(bone, Quaternion.Normalize(turn * Rotation(bone)));
    }

    /// <summary>Turns by degrees about the model's axes: pitch (+ nose down), yaw (+ right), roll (+ top to the left).</summary>
    public void Turn(int bone, float pitch, float yaw = 0f, float roll = 0f) => Turn(bone, Degrees(pitch, yaw, roll));

    /// <summary>Turns a bone about its own length, the one turn that never changes where it points.</summary>
    public void Twist(int bone, float degrees)
    {
        if (bone < 0) return;
        var along = Vector3.Transform(Vector3.UnitZ, Rotation(bone));
        Turn(bone, Quaternion.CreateFromAxisAngle(along, degrees * DegToRad));
    }

    /// <summary>Tips a bone's far end towards the ground by degrees (negative lifts it), however the body lies.</summary>
    public void Droop(int bone, float degrees)
    {
        if (bone < 0) return;
        var along = Vector3.Transform(Vector3.UnitZ, Rotation(bone));
        var axis = Vector3.Cross(along, -Vector3.UnitY);
        if (axis.LengthSquared() < 1e-8f) return;
        Turn(bone, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * DegToRad));
    }

    /// <summary>Gives a bone a rotation in model space, its children following.</summary>
    public void SetRotation(int bone, Quaternion model)
    {
        var parent = rig.Parents[bone];
        var parentRotation = parent < 0 ? Quaternion.Identity : Rotation(parent);
        Local[bone] = Quaternion.Normalize(Quaternion.Conjugate(parentRotation) * model);
        solved = false;
    }

    /// <summary>Blends a bone's rotation against its parent towards <paramref name="local"/> by <paramref name="weight"/>.</summary>
    public void BlendLocal(int bone, Quaternion local, float weight)
    {
        if (bone < 0 || weight <= 0f) return;
        Local[bone] = Quaternion.Normalize(Quaternion.Slerp(Local[bone], local, Math.Clamp(weight, 0f, 1f)));
        solved = false;
    }

    /// <summary>The bone's rest rotation turned by <paramref name="turn"/> in model axes: a head held level whatever the neck does.</summary>
    public void Hold(int bone, Quaternion turn)
    {
        if (bone >= 0) SetRotation(bone, Quaternion.Normalize(turn * rig.RestRotation[bone]));
    }

    /// <summary>The bone's pose in model space as a row-vector matrix, as skinning takes it.</summary>
    public Matrix4x4 Matrix(int bone) => Matrix4x4.CreateFromQuaternion(Rotation(bone)) * Matrix4x4.CreateTranslation(Position(bone));

    public static Quaternion Degrees(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * DegToRad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * DegToRad)
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * DegToRad);

    public const float DegToRad = MathF.PI / 180f;

    void Solve()
    {
        if (solved) return;
        for (var i = 0; i < rig.Count; i++)
        {
            var parent = rig.Parents[i];
            if (parent < 0)
            {
                rotation[i] = Local[i];
                position[i] = rig.RestLocalPosition[i] + HipsOffset;
                continue;
            }
            rotation[i] = rotation[parent] * Local[i];
            position[i] = position[parent] + Vector3.Transform(rig.RestLocalPosition[i], rotation[parent]);
        }
        solved = true;
    }
}
