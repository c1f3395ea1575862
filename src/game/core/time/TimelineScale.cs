namespace Farlane.Core;

/// <summary>The scale that a timeline runs at now; 1 while there is no timeline service (the application is quitting).</summary>
internal static class TimelineScale
{
    public static float Of(TimeManager.Timelines timeline) => TimeManager.Instance?.GetTimeScale(timeline) ?? 1f;
}
