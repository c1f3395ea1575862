using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>A renderer that thermal vision hides, or, with <see cref="showOnInfra"/>, one that only it shows.</summary>
public sealed class InfraObject : Component, InfraMatChanger
{
    public Renderer? _renderer;
    public bool disableOnInfra;

    /// <summary>Shown only under thermal vision: the organs that glow through a body.</summary>
    public bool showOnInfra;

    protected override void OnEnabled()
    {
        InfraVisionHelper.Register(this);
        _renderer ??= GetComponent<Renderer>();
        if (showOnInfra && _renderer is not null) _renderer.Visible = Engine.Rendering.ShaderGlobals.IsKeywordEnabled(InfraVisionHelper.InfraKeyword);
    }

    protected override void OnDisabled() => InfraVisionHelper.Unregister(this);

    public void InfraOn()
    {
        if (_renderer is null) return;
        if (disableOnInfra) _renderer.Enabled = false;
        if (showOnInfra) _renderer.Visible = true;
    }

    public void InfraOff()
    {
        if (_renderer is null) return;
        if (disableOnInfra) _renderer.Enabled = true;
        if (showOnInfra) _renderer.Visible = false;
    }

    void InfraMatChanger.OnEnabled() => OnEnabled();

    void InfraMatChanger.OnDisabled() => OnDisabled();
}
