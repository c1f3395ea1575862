namespace Farlane.Content.Sounds;

/// <summary>How a sound is played, which decides how its ends are finished.</summary>
public enum SoundUse
{
    /// <summary>Played once: faded in and out, so it starts and stops on silence.</summary>
    OneShot,

    /// <summary>Played round and round: its end runs on into its start, so it has no ends to fade.</summary>
    Loop,
}
