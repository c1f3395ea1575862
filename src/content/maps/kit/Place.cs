using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>Placements of props: a yaw about the up axis (positive turns right, as the player's view does) and a scale.</summary>
public static class Place
{
    public static Matrix4x4 At(Vector3 position, float yaw = 0f, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * Angles.Deg2Rad) * Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 Scaled(Vector3 size, Vector3 position, float yaw = 0f) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateRotationY(yaw * Angles.Deg2Rad) * Matrix4x4.CreateTranslation(position);

    /// <summary>A placement tipped by <paramref name="pitch"/> and <paramref name="roll"/> degrees, for wrecks, fallen columns and leaning hulls.</summary>
    public static Matrix4x4 Tilted(Vector3 position, float yaw, float pitch, float roll, float scale = 1f) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Angles.FromEuler(new Vector3(pitch, yaw, roll))) * Matrix4x4.CreateTranslation(position);

    /// <summary>The ground direction of a bearing in degrees: 0 is +Z, 90 is +X.</summary>
    public static Vector2 Bearing(float degrees) =>
        new(MathF.Sin(degrees * Angles.Deg2Rad), MathF.Cos(degrees * Angles.Deg2Rad));
}
