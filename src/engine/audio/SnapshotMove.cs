namespace Farlane.Engine.Audio;

/// <summary>The mixer's way to a snapshot: each parameter slides in decibels from where it stood to the snapshot's value.</summary>
internal sealed class SnapshotMove
{
    readonly List<(MixerGroup Group, float From, float To)> moving = [];
    float seconds;
    long steps;

    public void Begin(List<(MixerGroup Group, float To)> targets, float transitionSeconds)
    {
        moving.Clear();
        foreach (var (group, to) in targets) moving.Add((group, group.VolumeDecibels, to));
        seconds = transitionSeconds;
        steps = 0;
        if (seconds <= 0f) Finish();
    }

    /// <summary>A parameter written by hand leaves the move, so the written value is what reads back.</summary>
    public void Release(MixerGroup group)
    {
        for (var i = moving.Count - 1; i >= 0; i--)
            if (moving[i].Group == group) moving.RemoveAt(i);
    }

    public void Step()
    {
        if (moving.Count == 0) return;
        steps++;
        var t = steps * (double)Time.Delta / seconds;
        if (t >= 1.0 - 1e-9) { Finish(); return; }
        foreach (var (group, from, to) in moving) group.MoveVolume(from + (to - from) * (float)t);
    }

    void Finish()
    {
        foreach (var (group, _, to) in moving) group.MoveVolume(to);
        moving.Clear();
    }
}
