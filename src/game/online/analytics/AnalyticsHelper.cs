using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Online;

public enum TimeType
{
    Step = 0,
    Complete = 1,
    FirstSession = 2,
    FromStart = 3,
}

/// <summary>
/// The analytics hook the screens call. It reports nothing and nothing advances its timer, so its elapsed-time
/// answers are the profile's saved totals.
/// </summary>
public sealed class AnalyticsHelper : Component
{
    public const string logTag = "[AnalyticsHelper]";
    public const string ObjectName = "Analytics Helper";

    static AnalyticsHelper? instance;

    public int timeToComplete;
    public int restartAmount, wantedAmount, survivalAmount, exterminationAmount;
    public float totalTimer;
    public int completeStartTime, stepStartTime;
    public int firstSessionTime;
    public int fromStartTime;
    public bool prefsSet;
    public DateTime firstStart;
    public int unfocusTimeout = 1800;
    public int dayToSeconds = 86400;

    public static AnalyticsHelper Instance => instance.IsAlive ? instance! : CreateHelper();

    static AnalyticsHelper CreateHelper()
    {
        var obj = new SceneObject(ObjectName);
        obj.KeepAcrossScenes();
        instance = obj.AddComponent<AnalyticsHelper>();
        return instance;
    }

    public void Init() { }
    public void Event(string eventName, Dictionary<string, object>? parameters = null) { }
    public void ResetTime(TimeType kind) { }
    public void StartTimer(TimeType kind) { }

    /// <summary>
    /// Seconds of a timer kind. The running query of the time since the first start measures from its own start
    /// mark, which it leaves as it is, so asking twice gives the same answer.
    /// </summary>
    public int GetSeconds(TimeType kind)
    {
        var t = (int)totalTimer;
        var saved = PlayerPrefsController.prefsContainer;
        switch (kind)
        {
            case TimeType.Step:
                return t - stepStartTime;
            case TimeType.Complete:
                timeToComplete = t - completeStartTime;
                return (saved?.timeToComplete ?? 0) + timeToComplete;
            case TimeType.FirstSession:
                firstSessionTime = t;
                return t;
            case TimeType.FromStart:
                return (saved?.fromStartTime ?? 0) + (t - fromStartTime);
            default:
                return 0;
        }
    }
}
