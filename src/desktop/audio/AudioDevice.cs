using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Farlane.Engine;
using Farlane.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Farlane.Desktop.Audio;

/// <summary>
/// The sound card: a float stereo 48 kHz stream on the system's default playback device, which SDL follows when the
/// player switches outputs. The device pulls the mixer's frames on its own thread. Without a sound card the game
/// plays on in silence, and nothing the logic sees changes: the mixer keeps time by itself.
/// </summary>
public static unsafe class AudioDevice
{
    /// <summary>10 ms a pull, which with the mixer's cushion keeps what is heard within some 50 ms of the logic.</summary>
    const string DeviceFrames = "480";

    static SDL_AudioStream* stream;
    static float[] pulled = new float[4096];

    public static bool IsOpen => stream != null;

    /// <summary>The drivers that only play when asked for by name: nothing a player hears.</summary>
    static readonly string[] silentDrivers = ["disk", "dummy"];

    /// <summary>
    /// Opens the default device and starts pulling. Returns false, after one line in the log, when there is none.
    /// What the system's sound libraries print meanwhile goes to the log, not the player's terminal.
    /// </summary>
    public static bool Open() => IsOpen || SoundLibraryLines.ToLog(Start);

    static bool Start()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"No sound: no sound system would start ({WhyEachFailed()}); playing on in silence.");
            return false;
        }
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Pull, IntPtr.Zero);
        if (stream == null)
        {
            Log.Warning($"No sound: the playback device would not open ({SDL_GetError()}); playing on in silence.");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return false;
        }
        AudioMixer.Output.Attached = true;
        SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"Sound on '{SDL_GetCurrentAudioDriver()}', {AudioMixer.SampleRate} Hz stereo.");
        return true;
    }

    /// <summary>
    /// Each sound system tried and why it would not start, such as a library that is not installed. SDL keeps only the
    /// last one's reason, which alone names a system the player may never have meant to use, so each is tried again
    /// by itself: the ones the player named in SDL_AUDIO_DRIVER, or else all that make a sound.
    /// </summary>
    static string WhyEachFailed()
    {
        var asked = SDL_GetHint(SDL_HINT_AUDIO_DRIVER);
        var drivers = new List<string>();
        if (asked is { Length: > 0 }) drivers.AddRange(asked.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        else
            for (var i = 0; i < SDL_GetNumAudioDrivers(); i++)
                if (SDL_GetAudioDriver(i) is { } name && !silentDrivers.Contains(name)) drivers.Add(name);
        var reasons = new List<string>();
        foreach (var driver in drivers)
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
            if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
                reasons.Add($"{driver}: started only on a second try");
            }
            else reasons.Add($"{driver}: {SDL_GetError()}");
        }
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        if (asked is { Length: > 0 }) SDL_SetHint(SDL_HINT_AUDIO_DRIVER, asked);
        return reasons.Count == 0 ? SDL_GetError() ?? "none is built in" : string.Join("; ", reasons);
    }

    /// <summary>Stops pulling and lets the device go; the mixer goes back to dropping its frames.</summary>
    public static void Close()
    {
        if (!IsOpen) return;
        AudioMixer.Output.Attached = false;
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    /// <summary>Runs on the device's thread whenever it wants more: hands over exactly what it asks for.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Pull(IntPtr userdata, SDL_AudioStream* into, int additionalBytes, int totalBytes)
    {
        var floats = additionalBytes / sizeof(float);
        if (floats <= 0) return;
        if (pulled.Length < floats) pulled = new float[floats];
        var span = pulled.AsSpan(0, floats - floats % AudioMixer.Channels);
        AudioMixer.Output.Read(span);
        fixed (float* data = span) SDL_PutAudioStreamData(into, (IntPtr)data, span.Length * sizeof(float));
    }
}
