using Farlane.Desktop.Audio;
using Farlane.Engine;
using Farlane.Tests.Support;
using Xunit;
using static SDL.SDL3;

namespace Farlane.Tests.Desktop.Audio;

public class AudioDeviceTests
{
    static readonly List<string> warnings = [];

    /// <summary>
    /// Without a sound system the warning names each one tried and why it failed, not only the last: a player
    /// without PipeWire or PulseAudio is not helped by hearing that JACK is missing.
    /// </summary>
    [Fact]
    public void Without_a_sound_system_the_warning_names_every_one_tried_and_what_it_lacked() => Isolated.Run(static () =>
    {
        Log.Sink = static (level, message, _) => { if (level >= LogLevel.Warning) warnings.Add(message); };
        string[] drivers = ["pipewire", "pulseaudio", "jack"];
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, string.Join(',', drivers), SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        if (AudioDevice.Open())
        {
            // This machine has one of them: nothing is missing to name.
            AudioDevice.Close();
            return;
        }
        var warning = warnings.Single(static w => w.StartsWith("No sound", StringComparison.Ordinal));
        foreach (var driver in drivers)
            if (!warning.Contains(driver + ": ", StringComparison.Ordinal)) throw new Exception($"the warning does not say why {driver} failed: {warning}");
    });
}
