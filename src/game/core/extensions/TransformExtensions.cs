/*
 * Edits a transform one coordinate at a time, resets it, mirrors it or names its place in the
 * hierarchy. Vectors are value types, so each setter reads the whole vector, replaces one part and
 * assigns the result back. The resets build on each other: ResetAll and SetParentReset both go
 * through ResetLocal. Both GetFullPath overloads share FullPath.
 */
using System.Numerics;
using System.Text;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Small changes to one coordinate or angle of a transform; the Local forms work relative to the parent.</summary>
public static class TransformExtensions
{
    public static void SetX(this Transform t, float x) => t.Position = t.Position with { X = x };
    public static void SetY(this Transform t, float y) => t.Position = t.Position with { Y = y };
    public static void SetZ(this Transform t, float z) => t.Position = t.Position with { Z = z };

    public static void SetXLocal(this Transform t, float x) => t.LocalPosition = t.LocalPosition with { X = x };
    public static void SetYLocal(this Transform t, float y) => t.LocalPosition = t.LocalPosition with { Y = y };
    public static void SetZLocal(this Transform t, float z) => t.LocalPosition = t.LocalPosition with { Z = z };

    public static void SetRotX(this Transform t, float angle) => t.EulerAngles = t.EulerAngles with { X = angle };
    public static void SetRotY(this Transform t, float angle) => t.EulerAngles = t.EulerAngles with { Y = angle };
    public static void SetRotZ(this Transform t, float angle) => t.EulerAngles = t.EulerAngles with { Z = angle };

    public static void SetRotXLocal(this Transform t, float angle) => t.LocalEulerAngles = t.LocalEulerAngles with { X = angle };
    public static void SetRotYLocal(this Transform t, float angle) => t.LocalEulerAngles = t.LocalEulerAngles with { Y = angle };
    public static void SetRotZLocal(this Transform t, float angle) => t.LocalEulerAngles = t.LocalEulerAngles with { Z = angle };

    /// <summary>Zero local rotation and position; the scale stays.</summary>
    public static void ResetLocal(this Transform t)
    {
        t.LocalRotation = Quaternion.Identity;
        t.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Unlike ResetLocal, this also sets the local scale to one.
    /// </summary>
    public static void ResetAll(this Transform t)
    {
        t.ResetLocal();
        t.LocalScale = Vector3.One;
    }

    public static void SetParentReset(this Transform t, Transform? parent)
    {
        // The parent comes first, since the local values zeroed next are measured from it.
        t.SetParent(parent);
        t.ResetLocal();
    }

    /// <summary>
    /// Only the axes flagged true become zero; the others keep their value.
    /// </summary>
    public static void ResetLocalPosition(this Transform t, bool resetX, bool resetY, bool resetZ) =>
        t.LocalPosition = Zeroed(t.LocalPosition, resetX, resetY, resetZ);

    public static void ResetPosition(this Transform t, bool resetX, bool resetY, bool resetZ) =>
        t.Position = Zeroed(t.Position, resetX, resetY, resetZ);

    /// <summary>
    /// Flips the sign of both local scale and local position on X, so a second call restores the
    /// first state.
    /// </summary>
    public static void MirrorX(this Transform t)
    {
        t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };
        t.LocalPosition = t.LocalPosition with { X = -t.LocalPosition.X };
    }

    /// <summary>"/" + name for every object from the root down, as in /A/B.</summary>
    public static string GetFullPath(this Transform t) => FullPath(t, null);

    /// <summary>The same path, starting below the first ancestor named <paramref name="exlude"/>.</summary>
    public static string GetFullPath(this Transform t, string exlude) => FullPath(t, exlude);

    static string FullPath(Transform t, string? stopAt)
    {
        var names = new List<string>();
        for (var at = t; at is not null; at = at.Parent)
        {
            // The starting object is never tested, so its own name cannot end the walk. For
            // /A/B/C, excluding "A" gives /B/C, and excluding "C" gives the full path unless an
            // ancestor is also called C.
            if (stopAt is not null && at != t && at.SceneObject.Name == stopAt) break;
            names.Add(at.SceneObject.Name);
        }
        var path = new StringBuilder();
        // Names were gathered from the object upwards, so they are read backwards to start at the
        // root.
        for (var i = names.Count - 1; i >= 0; i--) path.Append('/').Append(names[i]);
        return path.ToString();
    }

    static Vector3 Zeroed(Vector3 v, bool x, bool y, bool z) => new(x ? 0 : v.X, y ? 0 : v.Y, z ? 0 : v.Z);
}
