using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Gives its renderer's own material copy a render queue, so that it draws in a chosen order among its siblings.</summary>
public sealed class RenderQueue : Component
{
    public int queue = 3002;

    protected override void OnEnabled()
    {
        if (GetComponent<Renderer>() is { Material: not null } renderer) renderer.OwnMaterial().RenderQueue = queue;
    }
}
