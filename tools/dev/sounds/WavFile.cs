/*
 * Writes the 44-byte header field by field, then the interleaved samples, relying on
 * BinaryWriter's little-endian numbers as WAV requires.
 */
using Farlane.Content.Sounds;
using Farlane.Engine.Audio;

namespace Farlane.Dev;

/// <summary>Writes a sound as a 16-bit PCM WAV file, which every player and editor opens.</summary>
static class WavFile
{
    const short Pcm = 1;
    const short BitsPerSample = 16;

    public static void Write(string path, Stereo sound)
    {
        var samples = sound.Interleave();
        var bytesPerFrame = sound.Channels * BitsPerSample / 8;
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's header, then two per sample.
        writer.Write(36 + samples.Length * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write((short)sound.Channels);
        writer.Write(AudioClip.SampleRate);
        writer.Write(AudioClip.SampleRate * bytesPerFrame);
        writer.Write((short)bytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        // Clamping flattens over-range samples, which would otherwise not fit a short; 1 becomes
        // 32767 and -1 becomes -32767.
        foreach (var sample in samples) writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
