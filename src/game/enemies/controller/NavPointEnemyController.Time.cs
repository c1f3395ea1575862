using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>The stun's slow motion: the enemy moves at this share of its speed until it wears off.</summary>
    public const float StunSlowFactor = 0.2f;

    public virtual void StopTime(TimeManager.Timelines timeline) => SetTime(timeline, 0f);

    public virtual void StartTime(TimeManager.Timelines timeline, float scale) => SetTime(timeline, scale);

    public virtual void SetTime(TimeManager.Timelines timeline, float scale)
    {
        switch (timeline)
        {
            case TimeManager.Timelines.Global: timeScaleGlobal = scale; break;
            case TimeManager.Timelines.Enemy: timeScaleEnemy = scale; break;
            case TimeManager.Timelines.QTEPart1: timeScaleQTE = Lerp(qteSlow, 1f, scale); break;
            case TimeManager.Timelines.QTEPart2: timeScaleQTE = Lerp(qteSlow * QTEPart2Slow, qteSlow, scale); break;
            case TimeManager.Timelines.QTEDeath: timeScaleDeathQTE = scale; break;
        }
        RefreshAnimatorSpeed();
    }

    /// <summary>How much further the QTE's second part slows its enemy than its first; 1 where no QTE runs.</summary>
    static float QTEPart2Slow => Farlane.KillcamQte.QTEManager.instance.IsAlive ? Farlane.KillcamQte.QTEManager.instance!.GetPart2Slow() : 1f;

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>The enemy's effective time scale: the Global copy against the copy its state follows.</summary>
    public virtual float GetTimeScale()
    {
        if (isShowcase && !isBossPresentation) return 1f;
        return enemyState switch
        {
            EnemyState.QTEPart1 or EnemyState.QTEPart2 => MathF.Min(timeScaleGlobal, timeScaleQTE),
            EnemyState.Death => MathF.Min(timeScaleGlobal, timeScaleDeathQTE),
            _ => MathF.Min(timeScaleGlobal, timeScaleEnemy),
        };
    }

    public float GetTimeScale(TimeManager.Timelines timeline) => timeline switch
    {
        TimeManager.Timelines.Global => timeScaleGlobal,
        TimeManager.Timelines.Enemy => timeScaleEnemy,
        TimeManager.Timelines.QTEPart1 or TimeManager.Timelines.QTEPart2 => timeScaleQTE,
        TimeManager.Timelines.QTEDeath => timeScaleDeathQTE,
        _ => 1f,
    };

    public bool IsTimeActive() => GetTimeScale() > 0f;

    public float GetQTESlow() => qteSlow;

    public virtual float GetSpeed() =>
        enemyAnimator is null ? 0f : enemyAnimator.Speed * enemyAnimator.animationMultiplier * GetSpeedModificator();

    /// <summary>1 for the dead, so a fall ignores slow motion and the alert's factor.</summary>
    public virtual float GetSpeedModificator() => IsDead() ? 1f : (isAlerted ? alertSpeedMod : normalSpeedMod) * speedModificator;

    /// <summary>The animator plays at the enemy's time scale times its speed factor.</summary>
    public void RefreshAnimatorSpeed() => enemyAnimator?.SetAnimatorSpeed(GetTimeScale() * GetSpeedModificator());

    public void ChangeEnemyState(EnemyState newState)
    {
        enemyState = newState;
        var time = TimeManager.Instance;
        switch (newState)
        {
            case EnemyState.QTEQueued:
                isNextQteDino = true;
                break;
            case EnemyState.QTEPart1:
                time?.RegisterItem(TimeManager.Timelines.QTEPart1, this, launchSetTimeEvent: true);
                break;
            case EnemyState.QTEPart2:
                time?.UnregisterItem(TimeManager.Timelines.QTEPart1, this);
                time?.RegisterItem(TimeManager.Timelines.QTEPart2, this, launchSetTimeEvent: false);
                break;
            case EnemyState.Death:
                // A predator beaten in a QTE falls from the duel's own timeline.
                time?.UnregisterItem(TimeManager.Timelines.QTEPart1, this);
                time?.UnregisterItem(TimeManager.Timelines.QTEPart2, this);
                time?.RegisterItem(TimeManager.Timelines.QTEDeath, this, launchSetTimeEvent: false);
                timeScaleDeathQTE = timeScaleQTE;
                break;
        }
        RefreshAnimatorSpeed();
    }

    /// <summary>The stun's slow motion; a second stun restarts the countdown. Its end clears the stun.</summary>
    public void SlowMotion(float time)
    {
        StopRoutine(slowMotionRoutine);
        speedModificator = StunSlowFactor;
        RefreshAnimatorSpeed();
        slowMotionRoutine = StartRoutine(SlowMotionRoutine(time));
    }

    System.Collections.IEnumerator SlowMotionRoutine(float time)
    {
        while (time > 0f)
        {
            if (TimeManager.Instance is not { globalTimeActive: false }) time -= Time.Delta;
            yield return null;
        }
        speedModificator = 1f;
        RefreshAnimatorSpeed();
        slowMotionRoutine = null;
        isStuned = false;
    }

    /// <summary>Ramps the animator's playback rate up to <paramref name="newSpeed"/>; a lower target is written at once.</summary>
    public void StartAnimatorSpeedAccelerate(float time, float newSpeed)
    {
        if (enemyAnimator is not { animator: not null } animator) return;
        StopRoutine(speedRampRoutine);
        speedRampRoutine = StartRoutine(AnimatorSpeedRamp(animator, (newSpeed - animator.AnimatorSpeed) / time, newSpeed));
    }

    System.Collections.IEnumerator AnimatorSpeedRamp(EnemyAnimatorNew animator, float acceleration, float newSpeed)
    {
        var speed = animator.AnimatorSpeed;
        while (speed < newSpeed)
        {
            speed += Time.Delta * acceleration;
            animator.SetAnimatorSpeed(MathF.Min(speed, newSpeed));
            yield return null;
        }
        animator.SetAnimatorSpeed(newSpeed);
        speedRampRoutine = null;
    }
}
