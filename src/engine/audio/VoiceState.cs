namespace Farlane.Engine.Audio;

internal enum VoiceState
{
    Free,
    Playing,
    Paused,

    /// <summary>A copy of a voice that was stopped, paused, moved or stolen, fading out so that nothing clicks.</summary>
    Tail,
}
