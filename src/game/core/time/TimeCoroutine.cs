using System.Collections;
using Farlane.Engine;

namespace Farlane.Core;

/// <summary>
/// A routine that runs for a duration of its timeline's scaled time, reporting its progress each frame. Like
/// <see cref="TimeWait"/> it reads the scale at each step, so stopping it leaves no registration behind.
/// </summary>
public sealed class TimeCoroutine : IEnumerator, ITime
{
    public delegate void UpdateAction(float progress);

    public float coroutineTime;
    public readonly float fullTime;
    public float timeScale;
    public readonly TimeManager.Timelines timeline;
    public readonly UpdateAction? onUpdate;
    public readonly Action? onEnd;

    public TimeCoroutine(TimeManager.Timelines timeline, float time, UpdateAction? onUpdate, Action? onEnd)
    {
        this.timeline = timeline;
        fullTime = time;
        this.onUpdate = onUpdate;
        this.onEnd = onEnd;
        timeScale = TimelineScale.Of(timeline);
    }

    public object? Current => null;

    /// <summary>One frame: the last progress reported may be slightly above 1.</summary>
    public bool MoveNext()
    {
        timeScale = TimelineScale.Of(timeline);
        coroutineTime += timeScale * Time.Delta;
        onUpdate?.Invoke(coroutineTime / fullTime);
        if (coroutineTime < fullTime) return true;
        onEnd?.Invoke();
        return false;
    }

    public void Reset() { }

    public void StopTime(TimeManager.Timelines from)
    {
        if (from == timeline) timeScale = TimelineData.StoppedScale;
    }

    public void StartTime(TimeManager.Timelines from, float time)
    {
        if (from == timeline) timeScale = time;
    }

    public void SetTime(TimeManager.Timelines from, float time)
    {
        if (from == timeline) timeScale = time;
    }
}
