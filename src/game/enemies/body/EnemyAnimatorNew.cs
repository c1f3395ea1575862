using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// The enemy's animator seen from its controller: the gait and playback rate, the hit and death triggers, and the root
/// motion of each animation step, which it takes so that the controller alone moves the body.
/// </summary>
public sealed class EnemyAnimatorNew : Component
{
    public const string SpeedFloat = "Speed";
    public const string TimeScaleFloat = "TimeScale";
    public const string MoveTrigger = "Move";
    public const string HitLeftTrigger = "OnHitL";
    public const string HitRightTrigger = "OnHitR";
    public const string DeadBool = "Dead";
    public const string DieLeftTrigger = "DieLeft";
    public const string DieRightTrigger = "DieRight";
    public const string DeadFrontTrigger = "DeadFront";
    public const string DeadGenericTrigger = "DeadGeneric";

    /// <summary>A zombie shot from nearer its front than this, in degrees, is thrown on its back.</summary>
    public const float FrontDeathAngle = 35f;

    [Wired] public Animator? animator;

    /// <summary>The model's "Speed" for walking and running.</summary>
    public float walkSpeed = NavPointEnemyController.WalkGait;
    public float runSpeed = NavPointEnemyController.RunGait;

    /// <summary>Metres a second of ground speed per unit of "Speed", running and walking.</summary>
    public float animationMultiplier = 1f;
    public float walkAnimationMultiplier = 1f;

    public float speed;
    [Wired] public NavPointEnemyController? enemyController;
    public Vector3 dist;

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            if (animator is { IsActiveAndEnabled: true }) animator.SetFloat(SpeedFloat, value);
        }
    }

    public Vector3 DeltaPosition => dist;

    float timeScale = 1f;

    /// <summary>The playback rate last written to "TimeScale".</summary>
    public float AnimatorSpeed => timeScale;

    /// <summary>Writes the playback rate; an animator not yet bound takes it when this body wakes.</summary>
    public void SetAnimatorSpeed(float value)
    {
        timeScale = value;
        if (animator is { IsActiveAndEnabled: true }) animator.SetFloat(TimeScaleFloat, value);
    }

    /// <summary>The controller's hooks run before the body's animator binds, so the body hands over what they wrote.</summary>
    protected override void OnEnabled()
    {
        if (animator is not { IsActiveAndEnabled: true }) return;
        animator.SetFloat(TimeScaleFloat, timeScale);
        animator.SetFloat(SpeedFloat, speed);
    }

    public void OnHit(float shotAngle) => animator?.SetTrigger(shotAngle >= 0f ? HitLeftTrigger : HitRightTrigger);

    /// <summary>Sets "Dead" and the fall that fits the shot's side and the ground the enemy stands on.</summary>
    public void PlayDeathAnimation(float shotAngle, bool isZombie, Point.DeathSide availableSide)
    {
        if (animator is null) return;
        animator.SetBool(DeadBool, true);
        var trigger = isZombie ? (MathF.Abs(shotAngle) < FrontDeathAngle ? DeadFrontTrigger : DeadGenericTrigger) : availableSide switch
        {
            Point.DeathSide.Both => shotAngle >= 0f ? DieLeftTrigger : DieRightTrigger,
            Point.DeathSide.Left => DieLeftTrigger,
            Point.DeathSide.Right => DieRightTrigger,
            _ => null,
        };
        if (trigger is not null) animator.SetTrigger(trigger);
    }

    public void SetTrigger(string name) => animator?.SetTrigger(name);

    public void SetBool(string name, bool value) => animator?.SetBool(name, value);

    public void ResetTrigger(string name) => animator?.ResetTrigger(name);

    public void PlayAnimAtTime(int stateHash, float normalizedTime) => animator?.Play(stateHash, normalizedTime);

    public float GetCurrentAnimatorTime(int layer) => animator?.GetCurrentStateInfo().NormalizedTime ?? 0f;

    public void ResetAnimator()
    {
        animator?.Rebind();
        speed = 0f;
        if (animator is { IsActiveAndEnabled: true }) animator.SetFloat(TimeScaleFloat, timeScale);
        dist = Vector3.Zero;
    }

    /// <summary>Takes the root motion of the animation step that has just run; the animators run in the physics step.</summary>
    public void TakeRootMotion()
    {
        if (animator is null) return;
        animator.TakeRootMotion(out dist, out _);
    }
}
