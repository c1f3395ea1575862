using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// A renderer that changes under thermal vision: hidden with <see cref="disableOnInfra"/>, or shown in its
/// <see cref="infraMaterial"/> with <see cref="showOnInfra"/>, as the organs that glow through a body are.
/// </summary>
public sealed class InfraObject : Component, InfraMatChanger
{
    public Renderer? _renderer;

    /// <summary>Set with the object in the scene; the swap goes by <see cref="infraMaterial"/> instead.</summary>
    public int matNo;

    public bool disableOnInfra;
    public bool showOnInfra;
    public Material? infraMaterial;
    Material? plainMaterial;
    bool plainVisible;
    bool shown;

    protected override void OnEnabled()
    {
        InfraVisionHelper.Register(this);
        Setup();
        if (ShaderGlobals.IsKeywordEnabled(InfraVisionHelper.InfraKeyword)) InfraOn();
    }

    protected override void OnDisabled()
    {
        InfraVisionHelper.Unregister(this);
        InfraOff();
    }

    public void Setup() => _renderer ??= GetComponent<Renderer>();

    public void InfraOn()
    {
        if (_renderer is null || shown) return;
        shown = true;
        if (disableOnInfra) _renderer.Enabled = false;
        if (!showOnInfra) return;
        plainVisible = _renderer.Visible;
        _renderer.Visible = true;
        if (infraMaterial is null) return;
        plainMaterial = _renderer.Material;
        _renderer.Material = infraMaterial;
    }

    public void InfraOff()
    {
        if (_renderer is null || !shown) return;
        shown = false;
        if (disableOnInfra) _renderer.Enabled = true;
        if (!showOnInfra) return;
        _renderer.Visible = plainVisible;
        if (plainMaterial is not null) _renderer.Material = plainMaterial;
        plainMaterial = null;
    }

    void InfraMatChanger.OnEnabled() => OnEnabled();

    void InfraMatChanger.OnDisabled() => OnDisabled();
}
