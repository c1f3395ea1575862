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
        if (!beds.TryGetValue(scene, out var bed)) throw new ArgumentException($"No ambience is made for the map \"{scene}\".", nameof(scene));
        var holder = new SceneObject("Ambience");
        var source = holder.Add(new AudioSource { Loop = true, Volume = BedVolume });
        var player = holder.Add(new SoundPlayer { source = source, maxVolume = BedVolume, mixer = SoundPlayer.MixerType.AmbientSound });
        SoundClips.OnPlayer(player, bed);
        holder.Add(new AmbientSound { sp = player });
    }
}
