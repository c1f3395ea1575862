using System.Collections.Concurrent;
using Farlane.AudioFx;
using Farlane.Engine;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;

namespace Farlane.Content.Sounds;

/// <summary>Hands a library sound to whatever plays it once it is made, off the main thread, so nothing waits for it.</summary>
public static class SoundClips
{
    /// <summary>One request per sound: every object that wants it waits on the same one, so each is made once.</summary>
    static readonly Dictionary<string, AsyncOperation<AudioClip?>> requests = [];

    /// <summary>The sounds made so far, by whichever thread asked first; a request made later finds its sound here.</summary>
    static readonly ConcurrentDictionary<string, Lazy<AudioClip?>> made = new(StringComparer.Ordinal);

    /// <summary>Makes a sound now, on the calling thread, so that whatever plays it later does not wait for it.</summary>
    public static void Prepare(string name) => _ = Make(name);

    static AudioClip? Make(string name) =>
        made.GetOrAdd(name, static name => new Lazy<AudioClip?>(() => Resources.Load<AudioClip>(SoundLibrary.Folder + name))).Value;

    public static void Load(string name, Action<AudioClip> apply)
    {
        AsyncOperation<AudioClip?>? request;
        lock (requests)
            if (!requests.TryGetValue(name, out request))
                requests[name] = request = Background.Run(() => Make(name));
        request.Completed += _ =>
        {
            if (request.Result is { } clip) apply(clip);
        };
    }

    public static void OnSource(AudioSource source, string name) => Load(name, clip => source.Clip = clip);

    /// <summary>For a player, which may have been asked to play before its clip was made.</summary>
    public static void OnPlayer(SoundPlayer player, string name) => Load(name, player.SetClip);
}
