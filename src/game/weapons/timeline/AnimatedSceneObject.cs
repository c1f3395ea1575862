using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// A scene decoration whose clip follows the Global timeline: it stops with it and plays at its scale. Thermal vision
/// knows of it and leaves its look as it is.
/// </summary>
public sealed class AnimatedSceneObject : Component, ITime, InfraMatChanger
{
    public Renderer? _renderer;
    [Wired] public ClipPlayer? anim;
    public bool isQuiting;
    public string clipName = "";

    protected override void OnCreated() => Setup();

    protected override void OnEnabled()
    {
        InfraVisionHelper.Register(this);
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, false);
    }

    protected override void OnDisabled()
    {
        if (isQuiting) return;
        InfraVisionHelper.Unregister(this);
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    // Thermal vision leaves the decoration's look as it is: these do nothing.
    public void InfraOn() { }

    public void InfraOff() { }

    void InfraMatChanger.OnEnabled() => OnEnabled();

    void InfraMatChanger.OnDisabled() => OnDisabled();

    protected override void OnQuit() => isQuiting = true;

    public void Setup() => _renderer ??= GetComponent<Renderer>();

    public void StopTime(TimeManager.Timelines from) => anim?.Stop();

    public void StartTime(TimeManager.Timelines from, float time) => PlayAt(time);

    public void SetTime(TimeManager.Timelines from, float time) => PlayAt(time);

    /// <summary>The clip runs on at <paramref name="speed"/>; a stopped one starts again.</summary>
    void PlayAt(float speed)
    {
        if (anim is null) return;
        if (anim.IsPlayingClip(clipName)) anim.Speed = speed;
        else anim.Play(clipName, speed);
    }
}
