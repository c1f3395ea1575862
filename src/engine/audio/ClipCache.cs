using System.Reflection;
using Farlane.Engine.Storage;

namespace Farlane.Engine.Audio;

/// <summary>
/// Synthesised clips kept in the content cache: a start reads the clip its build made before, as it was stored, so
/// the mixer plays the very same samples without making them again.
/// </summary>
public static class ClipCache
{
    const string Folder = "sounds/";

    /// <summary>
    /// The clip <paramref name="name"/> of this build of <paramref name="recipes"/>: read back when a whole one is
    /// kept, else made by <paramref name="make"/> and kept for the next start.
    /// </summary>
    public static AudioClip GetOrMake(string name, Assembly recipes, Func<AudioClip> make)
    {
        if (!ContentCache.IsOn) return make();
        var key = ContentCache.KeyOf(name, recipes);
        if (ContentCache.Read(Folder + name, key) is { } kept && AudioClip.FromBytes(name, kept) is { } clip) return clip;
        clip = make();
        ContentCache.Write(Folder + name, key, clip.ToBytes());
        return clip;
    }
}
