using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Passes a clip's event on to its script a moment later, as clips call their scene's operations.</summary>
public sealed class AnimationEventReceiver : Component
{
    public Component? script;

    public void Raise(Action method)
    {
        if (script.IsAlive) script!.Invoke(method, 0f);
    }
}
