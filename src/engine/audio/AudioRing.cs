namespace Farlane.Engine.Audio;

/// <summary>
/// Stereo frames on their way from the mixer, which writes a block each logic step, to the sound device, which
/// reads on its own thread. One writer, one reader, no lock. The reader waits for a small cushion before it plays
/// and drops the oldest frames when the logic has run far ahead, so the delay stays near 50 ms.
/// </summary>
public sealed class AudioRing
{
    const int CapacityFrames = 16384;

    /// <summary>Two steps: enough to ride out a picture that runs late without being heard late.</summary>
    const int CushionFrames = 2 * AudioMixer.FramesPerStep;

    /// <summary>Beyond this the delay would be heard, so the reader skips ahead to the cushion.</summary>
    const int MostFrames = 8 * AudioMixer.FramesPerStep;

    readonly float[] samples = new float[CapacityFrames * AudioMixer.Channels];
    long written;
    long read;
    bool waiting = true;
    volatile bool attached;

    internal AudioRing() { }

    /// <summary>True while a device reads, otherwise the mixer drops its blocks. The device sets this when it opens and clears it when it closes.</summary>
    public bool Attached
    {
        get => attached;
        set
        {
            attached = value;
            waiting = true;
        }
    }

    /// <summary>Called by the mixer on the main thread. A block that finds no room is dropped.</summary>
    internal void Write(float[] block, int frames)
    {
        var end = Volatile.Read(ref written);
        if (CapacityFrames - (end - Volatile.Read(ref read)) < frames) return;
        for (var i = 0; i < frames; i++)
        {
            var at = (int)((end + i) % CapacityFrames) * 2;
            samples[at] = block[2 * i];
            samples[at + 1] = block[2 * i + 1];
        }
        Volatile.Write(ref written, end + frames);
    }

    /// <summary>Called by the device on its thread; fills <paramref name="into"/> whole, with silence where the mixer has fallen behind.</summary>
    public void Read(Span<float> into)
    {
        var frames = into.Length / 2;
        var start = Volatile.Read(ref read);
        var available = Volatile.Read(ref written) - start;
        if (waiting && available < CushionFrames) { into.Clear(); return; }
        waiting = false;
        if (available > MostFrames)
        {
            start += available - CushionFrames;
            available = CushionFrames;
        }
        var taken = (int)Math.Min(frames, available);
        for (var i = 0; i < taken; i++)
        {
            var at = (int)((start + i) % CapacityFrames) * 2;
            into[2 * i] = samples[at];
            into[2 * i + 1] = samples[at + 1];
        }
        into[(2 * taken)..].Clear();
        if (taken < frames) waiting = true;
        Volatile.Write(ref read, start + taken);
    }
}
