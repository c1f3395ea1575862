using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>A material animation that follows the Global timeline and listens for thermal vision; its look is left to its shader.</summary>
public sealed class MatAnimInfraObject : Component, InfraMatChanger, ITime
{
    public Renderer? _renderer;
    public string matPropertyName = "";
    public float tempPropertyValue;
    public bool isQuiting;

    protected override void OnEnabled()
    {
        InfraVisionHelper.Register(this);
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, true);
    }

    protected override void OnDisabled()
    {
        if (isQuiting) return;
        InfraVisionHelper.Unregister(this);
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    protected override void OnQuit() => isQuiting = true;

    public void Setup() => _renderer ??= GetComponent<Renderer>();

    // Its look and its pace are left to its shader: these do nothing.
    public void InfraOn() { }

    public void InfraOff() { }

    public void StopTime(TimeManager.Timelines from) { }

    public void StartTime(TimeManager.Timelines from, float time) { }

    public void SetTime(TimeManager.Timelines from, float time) { }

    void InfraMatChanger.OnEnabled() => OnEnabled();

    void InfraMatChanger.OnDisabled() => OnDisabled();
}
