using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Holds whatever clip an animation component is playing to the pace of one timeline.</summary>
public sealed class AnimationTimer : Component, ITime
{
    public TimeManager.Timelines timeline;
    [Wired] public ClipPlayer? anim;
    public bool isQuiting;

    protected override void OnEnabled() => TimeManager.Instance?.RegisterItem(timeline, this, false);

    protected override void OnDisabled()
    {
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(timeline, this);
    }

    protected override void OnQuit() => isQuiting = true;

    public void StopTime(TimeManager.Timelines from) => ChangeCurrentAnimSpeed(0f);

    public void StartTime(TimeManager.Timelines from, float time) => ChangeCurrentAnimSpeed(time);

    public void SetTime(TimeManager.Timelines from, float time) => ChangeCurrentAnimSpeed(time);

    /// <summary>Only a clip that plays now takes the speed; one started later runs at its own.</summary>
    public void ChangeCurrentAnimSpeed(float speed)
    {
        if (anim is { IsPlaying: true } && GetCurrentPlayingAnimationClip().Length > 0) anim.Speed = speed;
    }

    public string GetCurrentPlayingAnimationClip() => anim is { IsPlaying: true, Clip: { } clip } ? clip.Name : "";
}
