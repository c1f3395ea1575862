using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// A scope model on the rifle. Its fake glass shows the camera rig's scope picture while the rifle rises to the eye,
/// so the view through the lens blends into the scope view without a cut.
/// </summary>
public sealed class Scope : Component
{
    const string MainTexture = "_MainTex";

    [Wired] public Transform? effectsHolder;
    [Wired] public SceneObject? fakeGlass;
    public AlphaPulseMultiple? alphaManager;
    [Wired] public Transform? addonTop;
    [Wired] public Renderer? fakeScopeRenderer;

    /// <summary>The glass shows <paramref name="texture"/>, the picture through the scope.</summary>
    public void SetFakeMatRT(Texture texture) => fakeScopeRenderer?.Material?.SetTexture(MainTexture, texture);

    /// <summary>Does nothing: the renderer that shows the picture is set with the scope model.</summary>
    public void FindRenderer() { }
}
