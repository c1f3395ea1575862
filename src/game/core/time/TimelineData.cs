namespace Farlane.Core;

/// <summary>One timeline: its scale, whether it runs, the scale to return to after a stop, and who follows it.</summary>
public sealed class TimelineData(TimeManager.Timelines timeline)
{
    /// <summary>A stopped timeline still creeps on at this scale, so that what follows it never divides by zero.</summary>
    public const float StoppedScale = 0.01f;

    public float timeScale = 1f;
    public bool timeActive = true;
    public float lastTimeScale = 1f;
    public readonly List<ITime> timeObjects = [];
    public readonly TimeManager.Timelines timeline = timeline;

    public void SetTime(float time)
    {
        lastTimeScale = timeScale = time;
        for (var i = 0; i < timeObjects.Count; i++) timeObjects[i].SetTime(timeline, timeScale);
    }

    public void StopTime()
    {
        timeActive = false;
        timeScale = StoppedScale;
        for (var i = 0; i < timeObjects.Count; i++) timeObjects[i].StopTime(timeline);
    }

    public void StartTime()
    {
        timeActive = true;
        timeScale = lastTimeScale;
        UpdateTime();
    }

    public void UpdateTime()
    {
        for (var i = 0; i < timeObjects.Count; i++) timeObjects[i].StartTime(timeline, timeScale);
    }

    public void Register(ITime item) => timeObjects.Add(item);

    public void Unregister(ITime item) => timeObjects.Remove(item);
}
