using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Sets the render queue of its renderer's shared material: every renderer that shares it draws in that order.</summary>
public sealed class RenderQueueShared : Component
{
    public int queue = 3002;

    protected override void OnEnabled()
    {
        if (GetComponent<Renderer>()?.Material is { } material) material.RenderQueue = queue;
    }
}
