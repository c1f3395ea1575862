using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Publishes the interface canvas's camera of the current scene, which the popups then draw with.</summary>
public sealed class CanvasCam : Component
{
    public static CanvasCam? Instance { get; private set; }

    public Camera? cam;

    protected override void OnCreated() => Instance = this;

    /// <summary>Only the published one clears the slot: an old scene's camera dying late must not orphan the new one.</summary>
    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }
}
