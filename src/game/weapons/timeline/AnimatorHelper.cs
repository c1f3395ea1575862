/*
 * Hands one timeline's scale to the Animator as its speed: a stop gives 0, while a start or change
 * passes its value on, so 0.5 plays at half pace.
 */
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Runs an animation state machine at the pace of one timeline.</summary>
public sealed class AnimatorHelper : Component, ITime
{
    public TimeManager.Timelines timeline;
    [Wired] public Animator? _animator;
    public bool isQuiting;

    /// <summary>
    /// OnDisabled unregisters with the same field, so changing timeline while enabled would leave
    /// this registration behind.
    /// </summary>
    protected override void OnEnabled() => TimeManager.Instance?.RegisterItem(timeline, this, false);

    protected override void OnDisabled()
    {
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(timeline, this);
    }

    protected override void OnQuit() => isQuiting = true;

    public void StopTime(TimeManager.Timelines from) => SetSpeed(0f);

    public void StartTime(TimeManager.Timelines from, float time) => SetSpeed(time);

    public void SetTime(TimeManager.Timelines from, float time) => SetSpeed(time);

    void SetSpeed(float speed)
    {
        if (_animator is not null) _animator.Speed = speed;
    }
}
