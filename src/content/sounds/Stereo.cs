namespace Farlane.Content.Sounds;

/// <summary>What a sound's recipe returns: one signal, or a left and a right one of the same length.</summary>
public sealed class Stereo
{
    Stereo(Signal left, Signal right)
    {
        Left = left;
        Right = right;
    }

    public Signal Left { get; }
    public Signal Right { get; }
    public bool IsMono => ReferenceEquals(Left, Right);
    public int Channels => IsMono ? 1 : 2;
    public int Frames => Left.Length;

    public static Stereo Mono(Signal signal) => new(signal, signal);

    public static Stereo Of(Signal left, Signal right)
    {
        if (left.Length != right.Length)
            throw new ArgumentException($"A stereo sound's sides differ in length: {left.Length} and {right.Length} samples.");
        return new(left, right);
    }

    public static implicit operator Stereo(Signal signal) => Mono(signal);

    /// <summary>Adds a mono layer placed between the ears: -1 is hard left, 1 hard right, at equal power.</summary>
    public Stereo AddPanned(Signal layer, double at, double pan, double gain = 1, bool around = false)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        if (around)
        {
            Left.AddAround(layer, at, gain * Math.Cos(angle));
            Right.AddAround(layer, at, gain * Math.Sin(angle));
        }
        else
        {
            Left.Add(layer, at, gain * Math.Cos(angle));
            Right.Add(layer, at, gain * Math.Sin(angle));
        }
        return this;
    }

    public void Gain(double gain)
    {
        Left.Gain(gain);
        if (!IsMono) Right.Gain(gain);
    }

    public float Peak() => Math.Max(Left.Peak(), Right.Peak());

    /// <summary>The samples as the mixer takes them: interleaved left, right when stereo.</summary>
    public float[] Interleave()
    {
        if (IsMono) return Left.Samples;
        var samples = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            samples[2 * i] = Left[i];
            samples[2 * i + 1] = Right[i];
        }
        return samples;
    }
}
