using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>The mission's ambience: the map's bed and its random far sounds, readied as a mission starts.</summary>
public sealed class SoundInGameManager : Component
{
    public static SoundInGameManager? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Init() { }

    /// <summary>Stops the random map sounds.</summary>
    public void StopMapGeneral() { }
}
