using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// A standing raptor's idle, keyed on its own bones: it breathes twice a cycle, sways its tail in a lagging wave,
/// looks about and shifts its weight. Every key is the bone's rest rotation turned a little in the bone's own frame,
/// so the clip keeps the creature's shape whatever its proportions.
/// </summary>
public static class RaptorIdle
{
    public const string ClipName = "idle";
    const float CycleSeconds = 4f;
    const int KeysPerCycle = 24;
    const float HipBobMetres = 0.02f;

    static readonly (string Bone, float Pitch, float Yaw, float Cycles, float Lag)[] sways =
    [
        ("Spine", 1.2f, 0f, 2f, 0f),
        ("Chest", 2.0f, 1.5f, 2f, 0.3f),
        ("Neck", -2.5f, 4f, 1f, 0.5f),
        ("Head", 3f, 12f, 1f, 0.9f),
        ("Jaw", 5f, 0f, 2f, 0.2f),
        ("Tail1", 1.5f, 4f, 1f, 0.4f),
        ("Tail2", 2f, 6f, 1f, 0.8f),
        ("Tail3", 2f, 8f, 1f, 1.2f),
        ("Tail4", 2.5f, 9f, 1f, 1.6f),
        ("Tail5", 3f, 10f, 1f, 2.0f),
        ("Tail6", 3f, 11f, 1f, 2.4f),
    ];

    static AnimationClip? clip;

    /// <summary>A raptor from its template at <paramref name="at"/>, facing <paramref name="heading"/>, idling.</summary>
    public static SceneObject Spawn(Vector3 at, float heading, float startSeconds = 0f)
    {
        if (!Templates.Exists(Bestiary.Raptor.Name)) CreatureTemplates.Register();
        var raptor = Templates.Instantiate(Bestiary.Raptor.Name);
        raptor.Transform.SetPose(at, Angles.FromEuler(0, heading, 0));
        var body = raptor.Require<CreatureBody>();
        var player = raptor.Add(new ClipPlayer());
        player.Add(clip ??= Build(body.Bones, raptor.Transform));
        player.Play(ClipName, normalizedTime: startSeconds / CycleSeconds % 1f);
        return raptor;
    }

    static AnimationClip Build(Transform[] bones, Transform root)
    {
        var idle = new AnimationClip(ClipName, CycleSeconds, loop: true);
        foreach (var (name, pitch, yaw, cycles, lag) in sways)
        {
            var bone = Find(bones, name);
            var rest = bone.LocalRotation;
            var keys = new RotationKey[KeysPerCycle + 1];
            for (var k = 0; k <= KeysPerCycle; k++)
            {
                var t = k / (float)KeysPerCycle;
                var wave = MathF.Sin((t * cycles - lag / MathF.Tau) * MathF.Tau);
                keys[k] = new RotationKey(t * CycleSeconds, rest * Angles.FromEuler(pitch * wave, yaw * wave, 0f));
            }
            idle.Rotation(PathOf(bone, root), keys);
        }
        var hips = Find(bones, "Hips");
        var y = hips.LocalPosition.Y;
        idle.Position(PathOf(hips, root), null,
            Curve.Smooth(CurveWrap.Loop, (0f, y), (1f, y - HipBobMetres), (2f, y), (3f, y - HipBobMetres), (4f, y)), null);
        return idle;
    }

    static Transform Find(Transform[] bones, string name)
    {
        foreach (var bone in bones)
            if (bone.SceneObject.Name == name) return bone;
        throw new InvalidOperationException($"The raptor has no bone \"{name}\"; its idle clip keys one.");
    }

    static string PathOf(Transform bone, Transform root)
    {
        var path = bone.SceneObject.Name;
        for (var t = bone.Parent; t is not null && t != root; t = t.Parent) path = $"{t.SceneObject.Name}/{path}";
        return path;
    }
}
