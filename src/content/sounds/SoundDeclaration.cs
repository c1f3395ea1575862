using Farlane.Engine;
using Farlane.Engine.Audio;

namespace Farlane.Content.Sounds;

/// <summary>
/// One named sound: how it is played, how loud it sits in the set (the RMS of its loudest 50 ms, in dB below full
/// scale) and the recipe that makes it from a seeded source.
/// </summary>
public sealed record SoundDeclaration(string Name, SoundUse Use, double LevelDb, Func<Rng, Stereo> Recipe)
{
    /// <summary>The seed comes from the name alone, so a sound never changes because another was added.</summary>
    public int Seed
    {
        get
        {
            const uint offset = 2166136261;
            const uint prime = 16777619;
            var hash = offset;
            foreach (var c in Name) hash = (hash ^ c) * prime;
            return (int)hash;
        }
    }

    /// <summary>Makes the samples: the recipe, then the mastering that levels it and finishes its ends.</summary>
    public Stereo Render()
    {
        var sound = Recipe(new Rng(Seed));
        Mastering.Finish(sound, Use, LevelDb);
        return sound;
    }

    /// <summary>The clip the game plays: made once for each build, then read back from the content cache.</summary>
    public AudioClip Build() => ClipCache.GetOrMake(Name, typeof(SoundDeclaration).Assembly, () =>
    {
        var sound = Render();
        return AudioClip.FromSamples(Name, sound.Interleave(), sound.Channels);
    });
}
