using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// The clips of a menu gun model's upgrade: it plays, rewinds and skips them by name, and answers their events by
/// holding the menu still while the stats show and letting it go when the clip is over.
/// </summary>
public sealed class UpgradeAnim : Component
{
    public ClipPlayer? anim;

    /// <summary>The sparkle the clip lights; the scope-in upgrade hands over the one it mounts.</summary>
    public SceneObject? particle;

    public Vector3 upgradeAnimStartPos;
    public Vector3 upgradeAnimStartRotEuler;
    public Vector3 normalGunPos;

    public void RunAnimation(string name) => anim?.Play(name);

    /// <summary>Shows the named clip's pose at <paramref name="normalizedTime"/> of its length, standing still.</summary>
    public void RewindTo(string name, float normalizedTime)
    {
        if (anim is null) return;
        anim.Play(name, normalizedTime: normalizedTime);
        anim.Sample();
        anim.Stop();
    }

    public void SkipAnimation(string name) => RewindTo(name, 1f);

    public void SetAnimStartPositions()
    {
        upgradeAnimStartPos = Transform.LocalPosition;
        upgradeAnimStartRotEuler = Transform.LocalEulerAngles;
    }

    public void ResetToAnimStartState()
    {
        Transform.LocalPosition = upgradeAnimStartPos;
        Transform.LocalEulerAngles = upgradeAnimStartRotEuler;
    }

    public void SetGunNormalPos()
    {
        if (Transform.Parent is { } parent) normalGunPos = parent.LocalPosition;
    }

    public void TurnParticleOn()
    {
        if (particle.IsAlive) particle!.SetActive(true);
    }

    public void ShowStatsWindow() => Global.animationCounter++;

    public void UpgradeAnimEnded() => Global.DecreaseAnimationCounter(PathOf(Transform));

    public void AnimStats() { }

    static string PathOf(Transform t) => t.Parent is { } parent ? PathOf(parent) + "/" + t.SceneObject.Name : t.SceneObject.Name;
}
