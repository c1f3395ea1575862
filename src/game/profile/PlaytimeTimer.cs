using System.Collections;
using System.Text;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>
/// Counts the time played on the Global timeline and adds it to the profile's total every few seconds, keeps named
/// time stamps on its own count, and gives the play time's texts: a clock form, hours and minutes with unit letters,
/// and a seconds form. The counting runs only while a scene carries the timer's object.
/// </summary>
public sealed class PlaytimeTimer : Component
{
    public const string TemplateName = "PlaytimeHelper";
    const float SaveInterval = 5f;

    const int HundredthsPerHour = 360000;
    const int HundredthsPerMinute = 6000;
    const int HundredthsPerSecond = 100;

    static PlaytimeTimer? instance;

    /// <summary>Seconds counted since the object started; not saved.</summary>
    public float time;
    public readonly List<TimeStamp> timeStamps = [];

    /// <summary>Raised with the formatted total at every save.</summary>
    public Action<string>? updatePlayTimeAction;

    /// <summary>Raised at every save.</summary>
    public Action tickAction;

    static readonly StringBuilder builder = new(10);
    bool counting;

    public PlaytimeTimer() => tickAction = EmptyAction;

    public static PlaytimeTimer Instance
    {
        get
        {
            if (!instance.IsAlive) Init();
            return instance!;
        }
    }

    public static void Init() =>
        instance = Templates.Instantiate(TemplateName).GetComponent<PlaytimeTimer>()
            ?? throw new InvalidOperationException($"The template \"{TemplateName}\" carries no play time timer.");

    /// <summary>A timer that a scene carries is the one the stamps use, so that asking for it makes no second one.</summary>
    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        if (!instance.IsAlive) instance = this;
        time = 0f;
        Stop();
        Run();
        CoroutineManager.LaunchCoroutine(SaveRoutine());
    }

    public override void OnUpdate()
    {
        if (counting && TimeManager.Instance is { } timeManager) time += timeManager.GetDeltaTime(TimeManager.Timelines.Global);
    }

    public void Run() => counting = true;

    public void Stop() => counting = false;

    public void ResetTime()
    {
        Stop();
        time = 0f;
    }

    public void EmptyAction() { }

    public string FormattedTime => FormatTime(time);

    public float GetPlaytimeInMinutes => MinutesPlayed(time);

    public static float GetPlaytimeInMinutesFromTime(float startTime) => MinutesPlayed(Instance.time - startTime);

    public static bool AddTimeStamp(string name)
    {
        var timer = Instance;
        if (timer.Find(name) is not null) return false;
        timer.timeStamps.Add(new TimeStamp(timer.time, name));
        return true;
    }

    /// <summary>The time of the first stamp of that name; ask only for a stamp that exists.</summary>
    public static float GetTimeStamp(string name) =>
        Instance.Find(name)?.timestamp ?? throw new KeyNotFoundException($"There is no time stamp \"{name}\".");

    /// <summary>The first stamp's time, or -1 when there is none; the stamp then moves to the current count.</summary>
    public static float GetTimeStampAndUpdate(string name)
    {
        var timer = Instance;
        if (timer.Find(name) is not { } stamp) return -1f;
        var stamped = stamp.timestamp;
        stamp.timestamp = timer.time;
        return stamped;
    }

    public static void RemoveTimeStamp(string name) => Instance.timeStamps.RemoveAll(s => s.name == name);

    TimeStamp? Find(string name) => timeStamps.Find(s => s.name == name);

    /// <summary>Each save writes the whole count onto the total read when the profile came in.</summary>
    IEnumerator SaveRoutine()
    {
        while (!Global.prefsLoaded)
        {
            if (!this.IsAlive) yield break;
            yield return null;
        }
        var lastTime = PlayerData.timeSpentInGame;
        while (true)
        {
            yield return Wait.Seconds(SaveInterval);
            if (!this.IsAlive) yield break;
            var total = lastTime + time;
            updatePlayTimeAction?.Invoke(FormatTimeWithLetter(total));
            tickAction();
            PlayerData.timeSpentInGame = total;
        }
    }

    /// <summary>The whole hundredths of a second in <paramref name="seconds"/>; a negative time counts as none.</summary>
    static int Hundredths(float seconds) => (int)(Math.Max(seconds, 0f) * HundredthsPerSecond);

    /// <summary>"mm:ss" under an hour, "hh:mm:ss" from an hour on.</summary>
    public static string FormatTime(float timeToFormat)
    {
        var h = Hundredths(timeToFormat);
        builder.Clear();
        if (h >= HundredthsPerHour)
            return builder.AppendFormat("{0:00}:{1:00}:{2:00}", h / HundredthsPerHour, h % HundredthsPerHour / HundredthsPerMinute,
                h % HundredthsPerHour % HundredthsPerMinute / HundredthsPerSecond).ToString();
        return builder.AppendFormat("{0:00}:{1:00}", h / HundredthsPerMinute, h % HundredthsPerMinute / HundredthsPerSecond).ToString();
    }

    public static float MinutesPlayed(float timeToFormat) => Hundredths(timeToFormat) / (float)HundredthsPerMinute;

    public static string FormatTimeWithLetter(float timeToFormat)
    {
        var h = Hundredths(timeToFormat);
        builder.Clear();
        return builder.AppendFormat("{0:00}H {1:00}M", h / HundredthsPerHour, h % HundredthsPerHour / HundredthsPerMinute).ToString();
    }

    public static string FormatSeconds(float timeToFormat)
    {
        var s = (int)timeToFormat;
        builder.Clear();
        if (s > 3599)
        {
            builder.AppendFormat("{0:00}:", s / 3600);
            s %= 3600;
        }
        return builder.AppendFormat("{0:00}:{1:00}", s / 60, s % 60).ToString();
    }
}
