using System.Numerics;
using Farlane.Content.Sounds;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Weapons;

namespace Farlane.Content.Guns;

/// <summary>
/// The clips of one rifle and the gloved hands that work it: the shot's kick, the bolt lifted, drawn, pushed home and
/// turned down with the right hand on its knob, the magazine changed by the left hand, the raise to the scope and the
/// lowering from it, the breathing rest, and the put-down of the whole view. Heavier calibres kick harder.
/// </summary>
public sealed class WeaponClips(WeaponRig rig)
{
    public const float ShotSeconds = 0.45f;
    public const float BoltSeconds = 0.9f;
    public const float ReloadSeconds = 2.9f;
    public const float ZoomSeconds = 0.35f;
    public const float PutDownSeconds = 0.5f;

    /// <summary>Where in the bolt clip the handle starts to lift, so the sound's first clack lands on it.</summary>
    public const float BoltLiftAt = 0.12f;

    /// <summary>The reload's own bolt work begins here, and the fresh magazine seats at <see cref="MagazineSeated"/>.</summary>
    const float ReloadBoltStart = (float)GunSounds.ReloadBoltAt - BoltLiftAt;
    public const float MagazineSeated = (float)GunSounds.ReloadInAt + 0.13f;

    /// <summary>The raised pose while the eye is at the scope.</summary>
    static readonly Vector3 Raised = new(0f, 0.012f, -0.02f);

    /// <summary>Where the magazine and the left hand go to fetch a fresh one: out of sight below.</summary>
    const float FetchDepth = 0.34f;

    readonly Rifle rifle = rig.Rifle;

    public AnimationClip Idle() =>
        new AnimationClip("weapon_idle", 4f, loop: true)
            .Position(WeaponRig.RigPath, null, Keys((0f, 0f), (1.6f, 0.0022f), (3.2f, -0.0008f), (4f, 0f)), null)
            .Euler(WeaponRig.RigPath, Keys((0f, 0f), (1.7f, -0.35f), (3.3f, 0.1f), (4f, 0f)), null, null);

    public AnimationClip Zoomed() =>
        new AnimationClip("weapon_zoomed", 2f, loop: true)
            .Position(WeaponRig.RigPath, Curve.Constant(Raised.X), Curve.Constant(Raised.Y), Curve.Constant(Raised.Z));

    public AnimationClip ZoomIn() => Raise("weapon_zoom_in", 0f, 1f);

    public AnimationClip ZoomOut() => Raise("weapon_zoom_out", 1f, 0f);

    AnimationClip Raise(string name, float from, float to) =>
        new AnimationClip(name, ZoomSeconds)
            .Position(WeaponRig.RigPath,
                Keys((0f, Raised.X * from), (ZoomSeconds, Raised.X * to)),
                Keys((0f, Raised.Y * from), (ZoomSeconds, Raised.Y * to)),
                Keys((0f, Raised.Z * from), (ZoomSeconds, Raised.Z * to)));

    /// <summary>The kick: back into the shoulder and muzzle up within a few hundredths, then settling over the rest.</summary>
    public AnimationClip Shot()
    {
        var kick = MathF.Min(rifle.Calibre, 1.6f);
        return new AnimationClip("weapon_shot", ShotSeconds)
            .Position(WeaponRig.RigPath,
                Keys((0f, 0f), (0.03f, 0.004f * kick), (ShotSeconds, 0f)),
                Keys((0f, 0f), (0.035f, 0.014f * kick), (0.2f, 0.002f), (ShotSeconds, 0f)),
                Keys((0f, 0f), (0.03f, -0.055f * kick), (0.18f, -0.008f), (ShotSeconds, 0f)))
            .Euler(WeaponRig.RigPath,
                Keys((0f, 0f), (0.04f, -7.5f * kick), (0.2f, -1.2f), (ShotSeconds, 0f)),
                Keys((0f, 0f), (0.05f, 1.2f * kick), (ShotSeconds, 0f)),
                Keys((0f, 0f), (0.04f, 2.5f * kick), (0.22f, -0.5f), (ShotSeconds, 0f)));
    }

    /// <summary>The bolt worked once, its handle in the right hand; the rifle cants a little toward the hand.</summary>
    public AnimationClip Bolt()
    {
        var clip = new AnimationClip("weapon_bolt", BoltSeconds);
        BoltWork(clip, 0f, out var roll, out var slide, out var arm);
        return clip
            .Euler(WeaponRig.ArmatureItem(RiflePoints.Bolt), null, null, roll)
            .Position(WeaponRig.ArmatureItem(RiflePoints.Bolt), null, null, slide)
            .Position(WeaponRig.ArmPath(WeaponRig.ArmRight), arm.X, arm.Y, arm.Z)
            .Euler(WeaponRig.RigPath,
                Keys((0f, 0f), (0.2f, -1.5f), (0.7f, -1.5f), (BoltSeconds, 0f)), null,
                Keys((0f, 0f), (0.2f, 6f), (0.7f, 6f), (BoltSeconds, 0f)));
    }

    /// <summary>
    /// The magazine changed and a round chambered: the rifle tilts to show its belly, the left hand draws the empty
    /// magazine down out of sight and brings a fresh one up into the well, then the right hand works the bolt.
    /// </summary>
    public AnimationClip Reload(bool zoomed)
    {
        var tilt = zoomed ? 14f : 24f;
        var name = zoomed ? "weapon_reload_zoomed" : "weapon_reload";
        var well = rig.Model.MagazineWell;
        var under = well + new Vector3(0f, -0.035f, 0f) - WeaponRig.LeftPalm;
        const float grab = 0.3f, out0 = 0.45f, gone = 0.8f, back = 1.2f, near = 1.55f, seat = MagazineSeated, home = 2.0f;
        var clip = new AnimationClip(name, ReloadSeconds);
        BoltWork(clip, ReloadBoltStart, out var roll, out var slide, out var arm);
        return clip
            .Event(seat, nameof(WeaponEventReceiver.ReceiverReloaded), static owner => owner.GetComponent<WeaponEventReceiver>()?.ReceiverReloaded())
            .Euler(WeaponRig.RigPath,
                Keys((0f, 0f), (0.3f, -5f), (2.5f, -5f), (ReloadSeconds, 0f)), null,
                Keys((0f, 0f), (0.3f, tilt), (2.5f, tilt), (ReloadSeconds, 0f)))
            .Position(WeaponRig.RigPath,
                Keys((0f, 0f), (0.3f, -0.02f), (2.5f, -0.02f), (ReloadSeconds, 0f)),
                Keys((0f, 0f), (0.3f, 0.03f), (2.5f, 0.03f), (ReloadSeconds, 0f)), null)
            .Position(WeaponRig.ArmatureItem(RiflePoints.Magazine),
                Keys((0f, well.X), (out0, well.X), (gone, well.X + 0.02f), (back, well.X + 0.02f), (near, well.X), (ReloadSeconds, well.X)),
                Keys((0f, well.Y), ((float)GunSounds.ReloadOutAt, well.Y), (out0, well.Y - 0.04f), (gone, well.Y - FetchDepth), (back, well.Y - FetchDepth),
                    (near, well.Y - 0.05f), (seat, well.Y), (ReloadSeconds, well.Y)),
                Keys((0f, well.Z), (out0, well.Z), (gone, well.Z - 0.03f), (back, well.Z - 0.03f), (near, well.Z), (ReloadSeconds, well.Z)))
            .Position(WeaponRig.ArmPath(WeaponRig.ArmLeft),
                Keys((0f, 0f), (grab, under.X), (out0, under.X), (gone, under.X + 0.02f), (back, under.X + 0.02f), (near, under.X), (seat, under.X), (home, 0f), (ReloadSeconds, 0f)),
                Keys((0f, 0f), (grab, under.Y), (out0, under.Y - 0.04f), (gone, under.Y - FetchDepth), (back, under.Y - FetchDepth), (near, under.Y - 0.05f),
                    (seat, under.Y), (home, 0f), (ReloadSeconds, 0f)),
                Keys((0f, 0f), (grab, under.Z), (out0, under.Z), (gone, under.Z - 0.03f), (back, under.Z - 0.03f), (near, under.Z), (seat, under.Z), (home, 0f), (ReloadSeconds, 0f)))
            .Euler(WeaponRig.ArmatureItem(RiflePoints.Bolt), null, null, roll)
            .Position(WeaponRig.ArmatureItem(RiflePoints.Bolt), null, null, slide)
            .Position(WeaponRig.ArmPath(WeaponRig.ArmRight), arm.X, arm.Y, arm.Z);
    }

    /// <summary>The view drops the rifle and hands out of sight, muzzle down.</summary>
    public static AnimationClip PutDown() =>
        new AnimationClip(WeaponAnimation.PutDownClip, PutDownSeconds)
            .Position(WeaponRig.LoweringPath, null, Keys((0f, 0f), (PutDownSeconds, -0.55f)), Keys((0f, 0f), (PutDownSeconds, -0.12f)))
            .Euler(WeaponRig.LoweringPath, Keys((0f, 0f), (PutDownSeconds, 38f)), null, Keys((0f, 0f), (PutDownSeconds, 12f)));

    /// <summary>
    /// One cycle of the bolt from <paramref name="start"/>: the hand reaches the knob, lifts it, draws it back, pushes it
    /// home, turns it down and returns to the grip. The curves hold their rest values outside the cycle.
    /// </summary>
    void BoltWork(AnimationClip clip, float start, out Curve roll, out Curve slide, out (Curve X, Curve Y, Curve Z) arm)
    {
        var pivotZ = rig.Model.BoltPivot.Z;
        var throwZ = pivotZ - rifle.BoltThrow;
        var lift = rig.Model.BoltLift;
        float reach = start + BoltLiftAt, lifted = reach + 0.05f, drawn = reach + 0.17f, pushed = reach + 0.4f, down = reach + 0.52f, back = start + BoltSeconds;
        roll = Keys((0f, 0f), (reach, 0f), (lifted, lift), (pushed, lift), (down, 0f), (clip.Length, 0f));
        slide = Keys((0f, pivotZ), (lifted, pivotZ), (drawn, throwZ), (drawn + 0.04f, throwZ), (pushed, pivotZ), (clip.Length, pivotZ));
        var grip = new Vector3(0.004f, -0.012f, 0.004f) - WeaponRig.RightFingers;
        var atKnob = rig.BoltKnob + grip;
        var atLifted = rig.BoltKnobLifted + grip;
        var atDrawn = atLifted - new Vector3(0f, 0f, rifle.BoltThrow);
        (float, Vector3)[] path = [(0f, Vector3.Zero), (start, Vector3.Zero), (reach, atKnob), (lifted, atLifted), (drawn, atDrawn), (drawn + 0.04f, atDrawn),
            (pushed, atLifted), (down, atKnob), (back, Vector3.Zero), (clip.Length, Vector3.Zero)];
        arm = (Along(path, 0), Along(path, 1), Along(path, 2));
    }

    static Curve Along((float Time, Vector3 At)[] path, int axis)
    {
        var keys = new List<CurveKey>(path.Length);
        foreach (var (time, at) in path)
        {
            if (keys.Count > 0 && time <= keys[^1].Time) continue;
            keys.Add(new CurveKey(time, axis == 0 ? at.X : axis == 1 ? at.Y : at.Z));
        }
        return new Curve([.. keys]);
    }

    /// <summary>A curve that holds still at each key and eases between them.</summary>
    static Curve Keys(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++) keys[i] = new CurveKey(points[i].Time, points[i].Value);
        return new Curve(keys);
    }
}
