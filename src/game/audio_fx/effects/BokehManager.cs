using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.AudioFx;

/// <summary>The switchboard the game addresses for lens specks; the specks keep their own state, so its switches change nothing.</summary>
public sealed class BokehManager : Component, IReset
{
    public Bokeh[] bokehs = [];
    public Camera? bokehCamera;
    public bool bokehEnabled;
    public Camera? fpsCamera;

    public void EnableBokeh() { }

    public void DisableBokeh() { }

    public void SetSize(float size, float alpha) { }

    public void ResetToDefault() { }
}
