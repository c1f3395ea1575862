using System.Collections;
using Farlane.Engine;

namespace Farlane.Core;

/// <summary>
/// A wait that a routine yields, counting down its timeline's scaled time. It reads the scale at each step instead of
/// staying registered with the timeline, so a wait whose routine was stopped leaves nothing behind.
/// </summary>
public sealed class TimeWait : IEnumerator, ITime
{
    public float waitTime;
    public float timeScale;
    public readonly TimeManager.Timelines timeline;

    public TimeWait(TimeManager.Timelines timeline, float time)
    {
        this.timeline = timeline;
        waitTime = time;
        timeScale = TimelineScale.Of(timeline);
    }

    public object? Current => null;

    public bool MoveNext()
    {
        timeScale = TimelineScale.Of(timeline);
        waitTime -= timeScale * Time.Delta;
        return waitTime > 0f;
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
