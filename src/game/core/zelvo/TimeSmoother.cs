/*
 * Keeps recent frame times in a ring that each late update overwrites at its oldest slot, then
 * blends the ring's mean with the previous result.
 */
using Farlane.Core;
using Farlane.Engine;

namespace Zelvo;

/// <summary>The frame time smoothed over the last 128 frames, for camera look and enemy movement.</summary>
public sealed class TimeSmoother : PersistentComponent<TimeSmoother>
{
    public const int listLength = 128;
    const float SeedFrameTime = 0.016f;

    public readonly float[] timeList = new float[listLength];
    public int index;
    public float oldSmoothTime;
    public float smoothDeltaTime;

    public TimeSmoother()
    {
        // Seeding avoids a mean of zeros; the first result is (0 + 0.016) / 2 = 0.008.
        Array.Fill(timeList, SeedFrameTime);
        Smooth();
    }

    public float SmoothDeltaTime() => smoothDeltaTime;

    public float DeltaTime() => Time.Delta;

    public override void OnLateUpdate()
    {
        // The index may rest at 128 between frames, so it wraps before the write.
        if (index == listLength) index = 0;
        timeList[index++] = Time.Delta;
        Smooth();
    }

    void Smooth()
    {
        var sum = 0f;
        for (var i = 0; i < listLength; i++) sum += timeList[i];
        smoothDeltaTime = oldSmoothTime = (oldSmoothTime + sum / listLength) / 2f;
    }
}
