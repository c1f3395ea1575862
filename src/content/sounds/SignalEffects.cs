namespace Farlane.Content.Sounds;

/// <summary>The kit's colouring words: saturation, echoes, rooms and the fades at the ends.</summary>
public static class SignalEffects
{
    /// <summary>
    /// Soft saturation: <paramref name="drive"/> pushes the signal into a tanh curve, which rounds the peaks and adds
    /// grit instead of clipping; the output never reaches full scale.
    /// </summary>
    public static Signal Drive(this Signal signal, double drive)
    {
        var samples = signal.Samples;
        var norm = 1 / Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(Math.Tanh(samples[i] * drive) * norm * 0.98);
        return signal;
    }

    /// <summary>Lengthens the signal by <paramref name="tail"/> seconds of silence, room for a decay to ring into.</summary>
    public static Signal Pad(this Signal signal, double tail) => signal.Trim(signal.Seconds + tail);

    /// <summary>Adds the room's answer at <paramref name="wet"/>, lengthened so the tail can die away.</summary>
    public static Signal Reverb(this Signal signal, double decay, double wet, double damping = 5000, int side = 0)
    {
        signal.Pad(decay);
        var answer = new Room(decay, damping, side).Answer(signal.Samples);
        for (var i = 0; i < answer.Length; i++) signal[i] += (float)(answer[i] * wet);
        return signal;
    }

    /// <summary>Repeats the signal after <paramref name="delay"/> seconds, each repeat <paramref name="feedback"/> as loud and duller.</summary>
    public static Signal Echo(this Signal signal, double delay, double feedback, double damping = 3000, int repeats = 4)
    {
        var dry = signal.Copy();
        signal.Pad(delay * repeats);
        var gain = 1.0;
        for (var r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            dry.Soften(damping);
            signal.Add(dry, delay * r, gain);
        }
        return signal;
    }

    /// <summary>Raised-cosine fades at both ends, so no sound starts or stops on a step.</summary>
    public static Signal Fade(this Signal signal, double fadeIn, double fadeOut)
    {
        var samples = signal.Samples;
        var inFrames = Math.Min(samples.Length / 2, Signal.FramesIn(fadeIn));
        var outFrames = Math.Min(samples.Length / 2, Signal.FramesIn(fadeOut));
        for (var i = 0; i < inFrames; i++) samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / inFrames));
        for (var i = 0; i < outFrames; i++) samples[^(i + 1)] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / outFrames));
        return signal;
    }

    /// <summary>Removes a standing offset (a pole just above zero), which would thump when the sound starts.</summary>
    public static Signal Centre(this Signal signal)
    {
        const float pole = 0.9995f;
        var samples = signal.Samples;
        float lastIn = 0, lastOut = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            lastOut = x - lastIn + pole * lastOut;
            lastIn = x;
            samples[i] = lastOut;
        }
        return signal;
    }
}
