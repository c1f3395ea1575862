using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// The parts of a scope model that the weapon and the gun model reach: where its effects sit, the glass shown while
/// the view blurs in, the point the HUD scope lines up with, and the lens that shows the scope picture.
/// </summary>
public sealed class Scope : Component
{
    public Transform? effectsHolder;
    public SceneObject? fakeGlass;
    public Transform? addonTop;
    public Renderer? fakeScopeRenderer;

    /// <summary>The lens shows the picture that the camera rig's scope camera draws.</summary>
    public void SetFakeMatRT(Texture texture)
    {
        if (fakeScopeRenderer?.Material is { } material) material.SetTexture("_MainTex", texture);
    }

    public void FindRenderer() { }
}
