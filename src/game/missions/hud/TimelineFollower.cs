using Farlane.Core;

namespace Farlane.Missions;

/// <summary>
/// The scales of the Global and Enemy timelines as last reported, for the mission's clocks: they run on the slower
/// of the two, so the enemies' slow motion and a frozen game slow them down too.
/// </summary>
public struct TimelineFollower
{
    public float timeScale;
    public float enemyTimeScale;

    public static TimelineFollower Running => new() { timeScale = 1f, enemyTimeScale = 1f };

    public readonly float GetTimeScale() => Math.Min(timeScale, enemyTimeScale);

    /// <summary>A stopped timeline runs at a hundredth, never at nothing.</summary>
    public void StopTime(TimeManager.Timelines from) => SetTime(from, TimelineData.StoppedScale);

    public void SetTime(TimeManager.Timelines from, float time)
    {
        if (from == TimeManager.Timelines.Global) timeScale = time;
        else enemyTimeScale = time;
    }

    public static void Register(ITime item)
    {
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, item, true);
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Enemy, item, true);
    }

    public static void Unregister(ITime item)
    {
        if (Online.AppStateEventDispatcher.isQuiting) return;
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, item);
        TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Enemy, item);
    }
}
