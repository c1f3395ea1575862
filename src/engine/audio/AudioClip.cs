using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Farlane.Engine.Audio;

/// <summary>
/// A sound at <see cref="SampleRate"/>, mono or stereo (interleaved left, right). Every sound in the game is synthesised
/// by code, so clips are built from float sample arrays or generator functions; a clip keeps them as 16-bit samples
/// scaled to its own peak, half the memory of floats and finer than the ear can tell, and the mixer turns them back
/// into floats as it reads them. The factories are pure and safe on any thread: build long sounds on a worker and hand
/// the clip to the main thread when it lands.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;

    /// <summary>How far the first sample may lie from the one the clip's last two predict, and still count as a join.</summary>
    const float JoinTolerance = 0.02f;

    /// <summary>The channels, the join and the scale, ahead of the samples in a kept clip.</summary>
    const int StoredHeader = 4 + 1 + 4;

    /// <summary>The samples, each standing for <c>sample * <see cref="Scale"/></c>.</summary>
    internal readonly short[] Data;

    /// <summary>What one step of a stored sample is worth: the clip's peak over the largest 16-bit value.</summary>
    internal readonly float Scale;

    AudioClip(string name, float[] samples, int channels)
    {
        if (channels is not (1 or 2))
            throw new ArgumentException($"Audio clip '{name}': {channels} channels; expected 1 (mono) or 2 (stereo).", nameof(channels));
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Audio clip '{name}': {samples.Length} samples do not split into {channels} channels.", nameof(samples));
        Name = name;
        Channels = channels;
        Frames = samples.Length / channels;
        JoinsWhenLooped = FindJoin(samples);
        (Data, Scale) = Quantise(samples);
    }

    AudioClip(string name, int channels, bool joins, float scale, short[] data)
    {
        Name = name;
        Channels = channels;
        Frames = data.Length / channels;
        JoinsWhenLooped = joins;
        Scale = scale;
        Data = data;
    }

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Length in sample frames (one sample per channel).</summary>
    public int Frames { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>
    /// True when the end runs on into the start, as a whole number of cycles does. A looped clip that does not join
    /// gets a short cross-fade at the seam instead of a click.
    /// </summary>
    public bool JoinsWhenLooped { get; }

    /// <summary>A clip of <paramref name="samples"/>, which it reads once and does not keep.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int channels = 1) => new(name, samples, channels);

    /// <summary>A mono clip whose sample at <c>t</c> seconds is <paramref name="wave"/>(t).</summary>
    public static AudioClip Generate(string name, float seconds, Func<double, float> wave)
    {
        var samples = new float[FramesIn(name, seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = wave(i / (double)SampleRate);
        return new(name, samples, 1);
    }

    /// <summary>A stereo clip whose frame at <c>t</c> seconds is <paramref name="wave"/>(t).</summary>
    public static AudioClip GenerateStereo(string name, float seconds, Func<double, (float Left, float Right)> wave)
    {
        var frames = FramesIn(name, seconds);
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            var (left, right) = wave(i / (double)SampleRate);
            samples[2 * i] = left;
            samples[2 * i + 1] = right;
        }
        return new(name, samples, 2);
    }

    /// <summary>The clip as the content cache keeps it: its channels, whether it joins, its scale and its stored samples.</summary>
    internal byte[] ToBytes()
    {
        var bytes = new byte[StoredHeader + Data.Length * sizeof(short)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, Channels);
        bytes[4] = JoinsWhenLooped ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(5), Scale);
        MemoryMarshal.AsBytes(Data.AsSpan()).CopyTo(bytes.AsSpan(StoredHeader));
        return bytes;
    }

    /// <summary>A clip that <see cref="ToBytes"/> kept, or null when the bytes are not one.</summary>
    internal static AudioClip? FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < StoredHeader || (bytes.Length - StoredHeader) % sizeof(short) != 0) return null;
        var channels = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        var scale = BinaryPrimitives.ReadSingleLittleEndian(bytes[5..]);
        var data = new short[(bytes.Length - StoredHeader) / sizeof(short)];
        if (channels is not (1 or 2) || bytes[4] > 1 || !float.IsFinite(scale) || data.Length % channels != 0) return null;
        bytes[StoredHeader..].CopyTo(MemoryMarshal.AsBytes(data.AsSpan()));
        return new(name, channels, bytes[4] == 1, scale, data);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {(Channels == 1 ? "mono" : "stereo")})";

    static int FramesIn(string name, float seconds)
    {
        if (!(seconds > 0f) || seconds > 3600f)
            throw new ArgumentOutOfRangeException(nameof(seconds), $"Audio clip '{name}': {seconds} s; expected a length above 0 and at most an hour.");
        return (int)MathF.Round(seconds * SampleRate);
    }

    bool FindJoin(float[] samples)
    {
        if (Frames < 2) return true;
        for (var c = 0; c < Channels; c++)
        {
            var last = samples[(Frames - 1) * Channels + c];
            var beforeLast = samples[(Frames - 2) * Channels + c];
            if (MathF.Abs(samples[c] - (2f * last - beforeLast)) > JoinTolerance) return false;
        }
        return true;
    }

    /// <summary>Rounds the samples to 16 bits over the clip's own range, so that a quiet sound keeps its detail and a
    /// loud one is not clipped.</summary>
    static (short[] Data, float Scale) Quantise(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            if (float.IsFinite(sample)) peak = MathF.Max(peak, MathF.Abs(sample));
        var data = new short[samples.Length];
        if (peak == 0f) return (data, 0f);
        var toSteps = short.MaxValue / peak;
        for (var i = 0; i < samples.Length; i++) data[i] = (short)MathF.Round(samples[i] * toSteps);
        return (data, peak / short.MaxValue);
    }
}
