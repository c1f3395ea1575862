namespace Farlane.Core;

/// <summary>Something that follows a timeline and is told whenever its scale changes.</summary>
public interface ITime
{
    void StopTime(TimeManager.Timelines from);
    void StartTime(TimeManager.Timelines from, float time);
    void SetTime(TimeManager.Timelines from, float time);
}
