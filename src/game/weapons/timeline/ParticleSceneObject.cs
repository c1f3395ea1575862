using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>A particle decoration on the Global timeline: a stop pauses it, and only a scale above 0 starts it again.</summary>
public sealed class ParticleSceneObject : Component, ITime, InfraMatChanger
{
    public Renderer? _renderer;
    public bool isQuiting;
    [Wired] public ParticleSystem? particle;
    public bool paused;

    protected override void OnCreated() => Setup();

    protected override void OnEnabled() => TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, false);

    protected override void OnDisabled()
    {
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    protected override void OnQuit() => isQuiting = true;

    // Thermal vision leaves the particles as they are, and they never join its list: these do nothing.
    public void InfraOn() { }

    public void InfraOff() { }

    void InfraMatChanger.OnEnabled() => OnEnabled();

    void InfraMatChanger.OnDisabled() => OnDisabled();

    public void Setup() => _renderer ??= GetComponent<Renderer>();

    public void StopTime(TimeManager.Timelines from)
    {
        particle?.Pause();
        paused = true;
    }

    public void StartTime(TimeManager.Timelines from, float time) => SetTime(from, time);

    public void SetTime(TimeManager.Timelines from, float time)
    {
        if (particle is null) return;
        if (time > 0f && paused)
        {
            paused = false;
            particle.Play();
        }
        particle.PlaybackSpeed = time;
    }
}
