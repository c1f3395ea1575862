using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// The countdown of a timed mission. It counts mission seconds on the slower of the Global and Enemy timelines,
/// shows the time left five times a second, blinks through the last seconds and reports the end once.
/// </summary>
public sealed class MissionTimer : Component, ITime
{
    /// <summary>From this many seconds left the countdown blinks.</summary>
    public const float BlinkFrom = 11f;
    public const float RefreshSeconds = 0.2f;

    public StringLabel? timer;
    public float missionTime;
    public float time;
    public SceneObject? timerBG;
    public bool red;
    TimelineFollower scales = TimelineFollower.Running;

    public float timeScale => scales.timeScale;
    public float enemyTimeScale => scales.enemyTimeScale;

    /// <summary>The hunt starts against the clock.</summary>
    public void StartTimer(float seconds)
    {
        time = 0f;
        missionTime = seconds;
        red = false;
        SceneObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        StopRoutine(UpdateMissionTime);
        StartRoutine(UpdateMissionTime);
        TimelineFollower.Register(this);
    }

    protected override void OnDisabled() => TimelineFollower.Unregister(this);

    public override void OnUpdate()
    {
        var s = scales.GetTimeScale();
        if (s > 0f) time += s * Time.Delta;
        if (time <= missionTime) return;
        MissionProgressController.instance?.TimeEnded();
        SceneObject.SetActive(false);
    }

    public float TimeLeft => missionTime - time;

    IEnumerator UpdateMissionTime()
    {
        yield return Wait.Seconds(RefreshSeconds);
        while (true)
        {
            timer?.UpdateText(GlobalHelper.FormatTime(TimeLeft));
            Blink();
            yield return Wait.Seconds(RefreshSeconds);
        }
    }

    /// <summary>Steady above the last seconds; then off and on in turn, starting with off.</summary>
    public void Blink()
    {
        var shown = true;
        if (TimeLeft <= BlinkFrom)
        {
            shown = red;
            red = !red;
        }
        timerBG?.SetActive(shown);
        if (shown) timer?.Show();
        else timer?.Hide();
    }

    public float GetTimeScale() => scales.GetTimeScale();

    public void StopTime(TimeManager.Timelines from) => scales.StopTime(from);

    public void StartTime(TimeManager.Timelines from, float time) => scales.SetTime(from, time);

    public void SetTime(TimeManager.Timelines from, float time) => scales.SetTime(from, time);
}
