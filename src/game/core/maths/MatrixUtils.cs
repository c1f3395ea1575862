using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Splits a transformation matrix into position, rotation and scale. Matrices are read with column vectors, as the
/// formulas are written: element (r, c) is Matrix4x4 field M(c+1)(r+1), so the translation sits in M41, M42, M43.
/// </summary>
public static class MatrixUtils
{
    public static readonly Quaternion IdentityQuaternion = Quaternion.Identity;
    public static readonly Matrix4x4 IdentityMatrix = Matrix4x4.Identity;

    public static Vector3 ExtractTranslationFromMatrix(Matrix4x4 m) => new(m.M41, m.M42, m.M43);

    /// <summary>The rotation looking along the third column with the second column as up.</summary>
    public static Quaternion ExtractRotationFromMatrix(Matrix4x4 m) =>
        Angles.LookRotation(new Vector3(m.M31, m.M32, m.M33), new Vector3(m.M21, m.M22, m.M23));

    /// <summary>The lengths of the first three columns over all four rows, so a negative scale comes back positive.</summary>
    public static Vector3 ExtractScaleFromMatrix(Matrix4x4 m) => new(
        new Vector4(m.M11, m.M12, m.M13, m.M14).Length(),
        new Vector4(m.M21, m.M22, m.M23, m.M24).Length(),
        new Vector4(m.M31, m.M32, m.M33, m.M34).Length());

    public static void DecomposeMatrix(Matrix4x4 m, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        position = ExtractTranslationFromMatrix(m);
        rotation = ExtractRotationFromMatrix(m);
        scale = ExtractScaleFromMatrix(m);
    }

    public static void SetTransformFromMatrix(Transform transform, Matrix4x4 m)
    {
        transform.LocalPosition = ExtractTranslationFromMatrix(m);
        transform.LocalRotation = ExtractRotationFromMatrix(m);
        transform.LocalScale = ExtractScaleFromMatrix(m);
    }

    public static Matrix4x4 TranslationMatrix(Vector3 offset) => Matrix4x4.CreateTranslation(offset);
}
