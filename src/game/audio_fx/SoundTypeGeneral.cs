using Farlane.Engine.Audio;

namespace Farlane.AudioFx;

/// <summary>One clip of the enemy sound lists, with the size groups that may use it.</summary>
public sealed class SoundTypeGeneral
{
    public AudioClip? sound;
    public bool small, medium, large, underwater, zombies;

    public bool Serves(SoundEnemyManager.soundGroup group) => group switch
    {
        SoundEnemyManager.soundGroup.small => small,
        SoundEnemyManager.soundGroup.medium => medium,
        SoundEnemyManager.soundGroup.large => large,
        SoundEnemyManager.soundGroup.underwater => underwater,
        _ => false,
    };
}
