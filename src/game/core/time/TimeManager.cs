using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Core;

/// <summary>
/// A time scale for each of the six timelines. Slow motion and pauses are the game's business: the engine's clock is
/// never scaled, so whatever moves on a timeline registers with it or asks for its scaled frame time.
/// </summary>
public sealed class TimeManager : PersistentSingleton<TimeManager>, IReset
{
    public enum Timelines
    {
        Global = 0,
        Enemy = 1,
        Bullet = 2,
        QTEPart1 = 3,
        QTEPart2 = 4,
        QTEDeath = 5,
    }

    public readonly TimelineData[] timelines;
    public bool globalTimeActive = true;

    /// <summary>Whether the in-mission flow may resume the Global timeline after its last popup closed.</summary>
    public bool canUnfreeze;

    public TimeManager()
    {
        var names = Enum.GetValues<Timelines>();
        timelines = new TimelineData[names.Length];
        foreach (var name in names) timelines[(int)name] = new TimelineData(name);
    }

    /// <summary>A mission restart puts the timelines back while the manager is enabled.</summary>
    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    public void RegisterItem(Timelines timeline, ITime item, bool launchSetTimeEvent)
    {
        if (!Has(timeline)) return;
        timelines[(int)timeline].Register(item);
        if (launchSetTimeEvent) item.SetTime(timeline, GetTimeScale(timeline));
    }

    public void UnregisterItem(Timelines timeline, ITime item)
    {
        if (Has(timeline)) timelines[(int)timeline].Unregister(item);
    }

    public void SetTimeScale(Timelines timeline, float time)
    {
        if (!Has(timeline)) return;
        timelines[(int)timeline].SetTime(time);
        if (timeline == Timelines.Global) globalTimeActive = time != 0f;
    }

    public void StopTime(Timelines timeline)
    {
        if (!Has(timeline)) return;
        timelines[(int)timeline].StopTime();
        if (timeline == Timelines.Global) globalTimeActive = false;
    }

    public void StartTime(Timelines timeline)
    {
        if (!Has(timeline)) return;
        timelines[(int)timeline].StartTime();
        if (timeline == Timelines.Global) globalTimeActive = true;
    }

    public void UpdateTime(Timelines timeline)
    {
        if (Has(timeline)) timelines[(int)timeline].UpdateTime();
    }

    public float GetTimeScale(Timelines timeline) => Has(timeline) ? timelines[(int)timeline].timeScale : 0f;

    public float GetDeltaTime(Timelines timeline) => Has(timeline) ? timelines[(int)timeline].timeScale * Time.Delta : 0f;

    public bool IsTimeActive(Timelines timeline) => Has(timeline) && timelines[(int)timeline].timeActive;

    public bool IsGlobalTimeActive() => globalTimeActive;

    public void ResetTimelines()
    {
        for (var i = 0; i < timelines.Length; i++) SetTimeScale((Timelines)i, 1f);
    }

    /// <summary>Put back when a mission starts or restarts: every timeline runs again at its last set scale.</summary>
    public void ResetToDefault()
    {
        canUnfreeze = true;
        for (var i = 0; i < timelines.Length; i++) timelines[i].StartTime();
    }

    public static void FreezeTime()
    {
        Instance?.StopTime(Timelines.Global);
        GC.Collect();
        Resources.UnloadUnused();
    }

    public static void UnFreezeTime() => Instance?.StartTime(Timelines.Global);

    /// <summary>Runs <paramref name="action"/> once <paramref name="delay"/> seconds of the timeline have passed.</summary>
    public static IEnumerator InvokeDelayed(Timelines timeline, Action action, float delay) =>
        CoroutineManager.LaunchCoroutine(InvokeDelayedC(timeline, action, delay));

    static IEnumerator InvokeDelayedC(Timelines timeline, Action action, float delay)
    {
        var elapsed = 0f;
        while (elapsed < delay)
        {
            yield return null;
            elapsed += Instance?.GetDeltaTime(timeline) ?? Time.Delta;
        }
        action();
    }

    bool Has(Timelines timeline) => (uint)timeline < (uint)timelines.Length;
}
