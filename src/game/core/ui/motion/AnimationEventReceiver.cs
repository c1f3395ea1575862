using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Passes a clip's event on to a script elsewhere, a moment later, so that a clip can reach an operation of an
/// object it does not sit on. A script that is gone or of another kind gets nothing.
/// </summary>
public sealed class AnimationEventReceiver : Component
{
    public Component? script;

    public void Raise<T>(Action<T> method) where T : Component
    {
        if (script is T target && target.IsAlive) target.Invoke(() => method(target), 0f);
    }
}
