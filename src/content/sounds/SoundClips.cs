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

    public static void Load(string name, Action<AudioClip> apply)
    {
        AsyncOperation<AudioClip?>? request;
        lock (requests)
            if (!requests.TryGetValue(name, out request))
                requests[name] = request = Resources.LoadAsync<AudioClip>(SoundLibrary.Folder + name);
        request.Completed += _ =>
        {
            if (request.Result is { } clip) apply(clip);
        };
    }

    public static void OnSource(AudioSource source, string name) => Load(name, clip => source.Clip = clip);

    /// <summary>For a player, which may have been asked to play before its clip was made.</summary>
    public static void OnPlayer(SoundPlayer player, string name) => Load(name, player.SetClip);
}
