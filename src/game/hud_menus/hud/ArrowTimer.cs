using Farlane.Core;
using Farlane.Engine;

namespace Farlane.HudMenus;

/// <summary>The one clock all target arrows bob on, so they move in step; it runs at half the Global timeline's pace.</summary>
public static class ArrowTimer
{
    const float Pace = 0.5f;

    public static float time;
    public static long lastUpdatedFrame = -1;

    /// <summary>Advances at most once a logic step, however many arrows ask.</summary>
    public static float GetTime()
    {
        if (lastUpdatedFrame != Time.StepCount) UpdateTime();
        return time;
    }

    public static void UpdateTime()
    {
        lastUpdatedFrame = Time.StepCount;
        time += GlobalDelta * Pace;
    }

    internal static float GlobalDelta => TimeManager.Instance is { } manager ? manager.GetDeltaTime(TimeManager.Timelines.Global) : Time.Delta;
}
