using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// Makes and runs tweens. They advance after routines and delayed calls, beside the animators, by logic time, which
/// no slow motion of the game scales: a menu's tween over a frozen hunt runs at full speed, and runs alike at any
/// frame rate. Stop them by id, by owner, or through their handle. A transform shortcut is owned by the transform's
/// object, so destroying the object stops it.
/// </summary>
public static class Tweens
{
    static readonly List<Tween> active = [];

    public static int Count => active.Count;

    public static Tween Float(Func<float> get, Action<float> set, float to, float seconds) =>
        Add(new ValueTween<float>(get, set, to, seconds, static (a, b, k) => a + (b - a) * k));

    public static Tween Vector(Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Add(new ValueTween<Vector3>(get, set, to, seconds, static (a, b, k) => a + (b - a) * k));

    public static Tween Vector(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        Add(new ValueTween<Vector2>(get, set, to, seconds, static (a, b, k) => a + (b - a) * k));

    public static Tween Colour(Func<Color> get, Action<Color> set, Color to, float seconds) =>
        Add(new ValueTween<Color>(get, set, to, seconds, static (a, b, k) => new Color(a.R + (b.R - a.R) * k, a.G + (b.G - a.G) * k, a.B + (b.B - a.B) * k, a.A + (b.A - a.A) * k)));

    public static Tween Rotation(Func<Quaternion> get, Action<Quaternion> set, Quaternion to, float seconds) =>
        Add(new ValueTween<Quaternion>(get, set, to, seconds, static (a, b, k) => Quaternion.Normalize(Quaternion.Slerp(a, b, k))));

    public static Tween Move(Transform transform, Vector3 to, float seconds) =>
        Vector(() => transform.Position, v => transform.Position = v, to, seconds).OwnedBy(transform.SceneObject);

    public static Tween MoveLocal(Transform transform, Vector3 to, float seconds) =>
        Vector(() => transform.LocalPosition, v => transform.LocalPosition = v, to, seconds).OwnedBy(transform.SceneObject);

    public static Tween Scale(Transform transform, Vector3 to, float seconds) =>
        Vector(() => transform.LocalScale, v => transform.LocalScale = v, to, seconds).OwnedBy(transform.SceneObject);

    public static Tween Rotate(Transform transform, Quaternion to, float seconds) =>
        Rotation(() => transform.LocalRotation, q => transform.LocalRotation = q, to, seconds).OwnedBy(transform.SceneObject);

    /// <summary>Stops every tween with this id; returns how many.</summary>
    public static int Stop(object id, bool complete = false)
    {
        var stopped = 0;
        for (var i = 0; i < active.Count; i++)
            if (active[i].IsActive && Equals(active[i].Id, id)) { active[i].Stop(complete); stopped++; }
        return stopped;
    }

    public static int Stop(int id, bool complete = false)
    {
        var stopped = 0;
        for (var i = 0; i < active.Count; i++)
            if (active[i].IsActive && active[i].IntId == id) { active[i].Stop(complete); stopped++; }
        return stopped;
    }

    public static int StopOwnedBy(SceneObject owner, bool complete = false)
    {
        var stopped = 0;
        for (var i = 0; i < active.Count; i++)
            if (active[i].IsActive && active[i].Owner == owner) { active[i].Stop(complete); stopped++; }
        return stopped;
    }

    public static bool IsTweening(object id)
    {
        foreach (var tween in active)
            if (tween.IsActive && Equals(tween.Id, id)) return true;
        return false;
    }

    public static bool IsTweening(int id)
    {
        foreach (var tween in active)
            if (tween.IsActive && tween.IntId == id) return true;
        return false;
    }

    /// <summary>Advances every tween made before this pass; those made during it start with the next.</summary>
    internal static void Run()
    {
        var end = active.Count;
        for (var i = 0; i < end; i++)
        {
            var tween = active[i];
            if (!tween.IsActive) continue;
            try
            {
                tween.Advance(Time.Delta);
            }
            catch (Exception e)
            {
                tween.Stop();
                Log.Exception(e, $"tween owned by {tween.Owner?.ToString() ?? "nobody"}");
            }
        }
        var write = 0;
        for (var read = 0; read < active.Count; read++)
            if (active[read].IsActive) active[write++] = active[read];
        active.RemoveRange(write, active.Count - write);
    }

    static Tween Add(Tween tween)
    {
        active.Add(tween);
        return tween;
    }
}
