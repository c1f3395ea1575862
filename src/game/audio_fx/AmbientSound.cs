using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>A map's own sound bed: when the hunt begins it takes over from the menu music, which fades out.</summary>
public sealed class AmbientSound : Component
{
    public static EventExtensions.EventDelegate? start;

    public SoundPlayer? sp;
    public bool init;

    protected override void OnEnabled() => start += Play;

    protected override void OnDisabled() => start -= Play;

    void Play()
    {
        if (init) return;
        init = true;
        SoundManager.Current?.FadeMusicMenu();
        sp?.Play();
    }
}
