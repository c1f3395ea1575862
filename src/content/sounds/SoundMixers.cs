using Farlane.AudioFx;

namespace Farlane.Content.Sounds;

/// <summary>
/// The game's two mixers, one for missions in the open and one under water, each with its five groups and the three
/// levels the scope ducks. Made once; asking again returns the same groups.
/// </summary>
public static class SoundMixers
{
    public const string Normal = "Normal";
    public const string Underwater = "Underwater";

    /// <summary>Puts the ten groups on the holder that every sound looks its output up in.</summary>
    public static void Fill(SoundMixerGroup holder)
    {
        var normal = SoundMixer.Named(Normal);
        holder.enemisNormal = normal.AddGroup("enemisNormal", normal.SoundBus, SoundMixerGroup.VolumeEnemies);
        holder.weaponNormal = normal.AddGroup("weaponNormal", normal.SoundBus);
        holder.musicNormal = normal.AddGroup("musicNormal", normal.MusicBus, SoundMixerGroup.VolumeMusic);
        holder.bgSoundsNormal = normal.AddGroup("bgSoundsNormal", normal.SoundBus, SoundMixerGroup.VolumeBg);
        holder.sfxNormal = normal.AddGroup("sfxNormal", normal.SoundBus);

        var underwater = SoundMixer.Named(Underwater);
        holder.enemisUnderwater = underwater.AddGroup("enemisUnderwater", underwater.SoundBus, SoundMixerGroup.VolumeEnemies);
        holder.weaponUnderwater = underwater.AddGroup("weaponUnderwater", underwater.SoundBus);
        holder.musicUnderwater = underwater.AddGroup("musicUnderwater", underwater.MusicBus, SoundMixerGroup.VolumeMusic);
        holder.bgSoundsUnderwater = underwater.AddGroup("bgSoundsUnderwater", underwater.SoundBus, SoundMixerGroup.VolumeBg);
        holder.sfxUnderwater = underwater.AddGroup("sfxUnderwater", underwater.SoundBus);
        // Under water the hunt is heard through the mask: the shot and the effects sit lower.
        holder.weaponUnderwater.VolumeDecibels = UnderwaterDamping;
        holder.sfxUnderwater.VolumeDecibels = UnderwaterDamping;
    }

    const float UnderwaterDamping = -4f;
}
