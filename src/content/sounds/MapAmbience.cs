using Farlane.AudioFx;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;

namespace Farlane.Content.Sounds;

/// <summary>Each map's own sound bed, which takes over from the menu music as the hunt begins.</summary>
public static class MapAmbience
{
    const float BedVolume = 0.9f;

    static readonly Dictionary<string, string> beds = new()
    {
        ["Map1Harbor"] = "ambience_harbour",
        ["Map2City"] = "ambience_city",
        ["Map3Desert"] = "ambience_desert",
        ["Map4Temple"] = "ambience_temple",
        ["Map5Base"] = "ambience_base",
        ["MapUnderwater"] = "ambience_underwater",
    };

    public static void Build(string scene)
    {
        var bed = BedOf(scene);
        var holder = new SceneObject("Ambience");
        var source = holder.Add(new AudioSource { Loop = true, Volume = BedVolume });
        var player = holder.Add(new SoundPlayer { source = source, maxVolume = BedVolume, mixer = SoundPlayer.MixerType.AmbientSound });
        SoundClips.OnPlayer(player, bed);
        holder.Add(new AmbientSound { sp = player });
    }

    /// <summary>Makes the map's bed now, on the calling thread, so that its scene's player finds it made.</summary>
    public static void Prepare(string scene) => SoundClips.Prepare(BedOf(scene));

    static string BedOf(string scene) =>
        beds.TryGetValue(scene, out var bed) ? bed : throw new ArgumentException($"No ambience is made for the map \"{scene}\".", nameof(scene));
}
