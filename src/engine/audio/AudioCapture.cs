namespace Farlane.Engine.Audio;

/// <summary>
/// Keeps everything the mixer renders from now on, as interleaved stereo: what the player would have heard, for
/// tests, scenarios and the sound check, with or without a device. Dispose to stop keeping.
/// </summary>
public sealed class AudioCapture : IDisposable
{
    float[] samples = new float[AudioMixer.FramesPerStep * AudioMixer.Channels * 64];
    int count;

    internal AudioCapture() { }

    /// <summary>Frames kept so far.</summary>
    public int Frames => count / 2;

    /// <summary>Interleaved left, right.</summary>
    public ReadOnlySpan<float> Samples => samples.AsSpan(0, count);

    public float Left(int frame) => samples[2 * frame];
    public float Right(int frame) => samples[2 * frame + 1];

    public void Dispose() => AudioMixer.StopCapture(this);

    internal void Append(float[] block, int frames)
    {
        if (count + 2 * frames > samples.Length) Array.Resize(ref samples, samples.Length * 2);
        Array.Copy(block, 0, samples, count, 2 * frames);
        count += 2 * frames;
    }
}
