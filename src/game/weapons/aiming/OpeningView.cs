using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Weapons;

/// <summary>
/// The hunt's first picture. At the hip the rifle and the hands fill the lower right of the picture, from just right
/// of its middle and below the eye line; a quarry whose first place falls there is hidden from a player who does not
/// yet know where to look. Such an opening turns to face the quarry, which then stands in the open middle of the
/// picture, a little under the crosshair; every other opening keeps the mission's own facing.
/// </summary>
public static class OpeningView
{
    /// <summary>
    /// Where the held rifle and the hands may stand at the hip, as parts of the picture from its bottom left: every
    /// rifle's muzzle sits right of 0.53 of the width, and the highest glass reaches 0.47 of the height.
    /// </summary>
    public static readonly Vector2 HipRifleMin = new(0.53f, 0f), HipRifleMax = new(1f, 0.47f);

    /// <summary>The hunt's picture is letterboxed to 16:9 on every screen.</summary>
    public const float PictureAspect = 16f / 9f;

    /// <summary>
    /// Where <paramref name="point"/> stands in the picture of an eye turned by <paramref name="yaw"/> and
    /// <paramref name="pitch"/> (degrees, positive pitch looking down) with a vertical field of view of
    /// <paramref name="fieldOfView"/>: (0, 0) at the bottom left, (1, 1) at the top right. Null behind the eye.
    /// </summary>
    public static Vector2? PicturePoint(Vector3 eye, float yaw, float pitch, float fieldOfView, Vector3 point)
    {
        var view = Vector3.Transform(point - eye, Quaternion.Inverse(Angles.FromEuler(new Vector3(pitch, yaw, 0f))));
        if (view.Z <= 0f) return null;
        var halfHeight = MathF.Tan(fieldOfView * 0.5f * Angles.Deg2Rad);
        return new Vector2(0.5f + 0.5f * view.X / (view.Z * halfHeight * PictureAspect), 0.5f + 0.5f * view.Y / (view.Z * halfHeight));
    }

    /// <summary>Whether a point of the picture falls where the rifle stands at the hip.</summary>
    public static bool BehindHipRifle(Vector2 picturePoint) =>
        picturePoint.X >= HipRifleMin.X && picturePoint.X <= HipRifleMax.X && picturePoint.Y >= HipRifleMin.Y && picturePoint.Y <= HipRifleMax.Y;

    /// <summary>
    /// The opening yaw for a quarry whose body's middle stands at <paramref name="quarry"/>: the mission's
    /// <paramref name="yaw"/> when the quarry is in the open or out of the picture, else the yaw that faces it.
    /// </summary>
    public static float Yaw(Vector3 eye, float yaw, float pitch, float fieldOfView, Vector3 quarry)
    {
        if (PicturePoint(eye, yaw, pitch, fieldOfView, quarry) is not { } at || !BehindHipRifle(at)) return yaw;
        var flat = quarry - eye;
        return MathF.Atan2(flat.X, flat.Z) * Angles.Rad2Deg;
    }
}
