using System.Collections;
using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The hunter seen in the cinematic cuts. It holds a copy of the equipped gun, and its aim follows the player's pitch
/// all the time, hidden or not, so a cut shows the rifle pointing where the player aimed. The gameplay gun hangs from
/// the copy's weapon holder, so the same pose lifts the first-person view.
/// </summary>
public sealed partial class HeroAim : Component
{
    public const int weaponAnimSlot = 1;
    public const int animationCount = 2;
    public const int renderersCount = 2;
    public const string AimClipPrefix = "anim_All_";
    public const string GunTemplatePrefix = "PostGameWeapon";
    public const string WeaponHolderName = "WeaponHolder";

    const float RadiansToDegrees = 57.29578f;

    public readonly List<Renderer> renderers = new(renderersCount);
    public readonly List<ClipPlayer> animations = new(animationCount);
    public float xAngle;
    public string currentAnimName = "";
    public string normalBody = "Hunter";
    public string underwaterBody = "HunterDiver";
    /// <summary>The aim clip's range, the look's own pitch limits, so the view tips as far as the look can.</summary>
    public const float HighestAim = FPSController.PitchLimit, LowestAim = -FPSController.PitchLimit;

    public float maxAngle = HighestAim;
    public float minAngle = LowestAim;
    public FPSController? fpsController;
    public float angleMod;
    public float angleValue;
    public float lastAngle;
    public int spawneGunID;
    public SceneObject? gunGo;

    /// <summary>The gun copy's preview: its scope, barrel end and muzzle particles.</summary>
    public GunPreview? fakeGunPreview;

    /// <summary>The body's gun mount, which its aim clip turns; the gun copy and the gameplay gun hang from it.</summary>
    public Transform? weaponHolder;

    public bool canAim;
    public Curve aimCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public HeroBody? heroBody;
    public bool intitialized;

    /// <summary>The aim clip of gun id n is element n - 1.</summary>
    public AnimationClip[] aimClips = [];

    protected override void OnCreated() => angleMod = -(MathF.Abs(minAngle) + MathF.Abs(maxAngle));

    public override void OnUpdate()
    {
        if (intitialized && lastAngle != xAngle) Aim(currentAnimName);
    }

    public void Aim(string animName)
    {
        if (!canAim && intitialized) return;
        for (var i = 0; i < animations.Count; i++)
        {
            angleValue = (xAngle - maxAngle) / angleMod;
            PlayAnim(animations[i], animName, aimCurve.Evaluate(angleValue));
        }
        lastAngle = xAngle;
    }

    public void Aim(float angle)
    {
        xAngle = angle;
        if (xAngle != lastAngle) Aim(currentAnimName);
    }

    public void Aim(Vector3 target)
    {
        xAngle = CalculateAngle(weaponHolder?.Position ?? Transform.Position, target);
        if (xAngle != lastAngle) Aim(currentAnimName);
    }

    public void Aim(float startAngle, Vector3 target, float targetRotationTimer)
    {
        var end = CalculateAngle(weaponHolder?.Position ?? Transform.Position, target);
        xAngle = SmoothStep(startAngle, end, targetRotationTimer);
        Aim(currentAnimName);
    }

    public void AimAngle(float startAngle, string animName, float endAngle, float targetRotationTimer)
    {
        xAngle = SmoothStep(startAngle, endAngle, targetRotationTimer);
        Aim(animName);
    }

    public static float CalculateAngle(Vector3 origin, Vector3 target)
    {
        var distance = Vector3.Distance(target, origin);
        return distance == 0f ? 0f : MathF.Asin(Math.Clamp((target.Y - origin.Y) / distance, -1f, 1f)) * RadiansToDegrees;
    }

    public static float CalculateAngle(Transform origin, Transform target) => CalculateAngle(origin.Position, target.Position);

    /// <summary>Holds the pose of one moment of a clip without running it.</summary>
    public static void PlayAnim(ClipPlayer animation, string animName, float time)
    {
        if (string.IsNullOrEmpty(animName) || !animation.IsAlive || !HasClip(animation, animName)) return;
        animation.Play(animName, normalizedTime: time);
        animation.Sample();
        animation.Stop();
    }

    static bool HasClip(ClipPlayer player, string name)
    {
        var clips = player.Clips;
        for (var i = 0; i < clips.Count; i++)
            if (clips[i].Name == name) return true;
        return false;
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var s = 3f * t * t - 2f * t * t * t;
        return from * (1f - s) + to * s;
    }

    /// <summary>Shows the hunter and the gun copy with its scope, its kill-cam muzzle ready.</summary>
    public void ShowHero()
    {
        SetShown(true);
        if (!fakeGunPreview.IsAlive) return;
        fakeGunPreview!.EnableScope();
        fakeGunPreview.PrepareParticles();
    }

    public void HideHero()
    {
        SetShown(false);
        if (fakeGunPreview.IsAlive) fakeGunPreview!.DisableScope();
    }

    /// <summary>Plays the gun copy's QTE muzzle particles and hands back their object.</summary>
    public SceneObject? SpawnQTEParticles() => fakeGunPreview.IsAlive ? fakeGunPreview!.SpawnQTEParticles() : null;

    void SetShown(bool shown)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].IsAlive) renderers[i].Enabled = shown;
    }

    public void MoveWeapon(Vector3 start, Vector3 end, float timer)
    {
        if (Weapon.instance is { } weapon && weapon.IsAlive) weapon.Transform.Position = Slerp(start, end, timer);
    }

    public void RotWeapon(Quaternion startRot, Quaternion endRot, float timer)
    {
        if (Weapon.instance is { } weapon && weapon.IsAlive) weapon.Transform.Rotation = Quaternion.Lerp(weapon.Transform.Rotation, endRot, Math.Clamp(timer, 0f, 1f));
    }

    static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = a.Length(), lb = b.Length();
        if (la == 0f || lb == 0f) return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(na, nb), -1f, 1f));
        if (angle < 1e-5f) return Vector3.Lerp(a, b, t);
        var dir = (MathF.Sin((1f - t) * angle) * na + MathF.Sin(t * angle) * nb) / MathF.Sin(angle);
        return dir * MathX.LerpUnclamped(la, lb, t);
    }
}
