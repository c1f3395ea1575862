/*
 * Exercises the time manager's separate timelines, each with its own scale, stop state and
 * registered followers, and the waits and timed routines that run on them. Boot starts the
 * headless engine and registers the manager's template before Instance is first asked for, since
 * that request copies it. Tests then change a timeline and either read the manager back, compare
 * what a follower was told, or step the engine and see when a routine finishes.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Core;

public class TimelineTests
{
    /// <summary>
    /// Two tests write here and each expects its own entry alone, so the list has to be empty when
    /// a run begins.
    /// </summary>
    static readonly List<string> calls = [];

    /// <summary>
    /// Writes down each notification as text, so the order, the timeline and the value can be
    /// compared in one go.
    /// </summary>
    sealed class Follower : ITime
    {
        public readonly List<string> Told = [];
        public void StopTime(TimeManager.Timelines from) => Told.Add($"stop {from}");
        public void StartTime(TimeManager.Timelines from, float time) => Told.Add($"start {from} {time}");
        public void SetTime(TimeManager.Timelines from, float time) => Told.Add($"set {from} {time}");
    }

    static TimeManager Boot()
    {
        Headless.Boot();
        Templates.Register("TimeManager", () => { var o = new SceneObject("t"); o.AddComponent<TimeManager>(); return o; });
        return TimeManager.Instance!;
    }

    [Fact]
    public void A_stopped_timeline_creeps_at_a_hundredth_and_restarts_at_its_last_set_scale() => Isolated.Run(() =>
    {
        var time = Boot();
        var enemy = TimeManager.Timelines.Enemy;
        time.SetTimeScale(enemy, 0.2f);
        time.StopTime(enemy);
        Assert.False(time.IsTimeActive(enemy));
        // Stopping does not bring time to zero: the timeline still advances by a hundredth of the
        // frame's delta.
        Assert.Equal(0.01f * Time.Delta, time.GetDeltaTime(enemy), 7);
        time.StartTime(enemy);
        Assert.Equal(0.2f, time.GetTimeScale(enemy));

        // The two questions differ: a scale of 0 makes global time inactive, while IsTimeActive
        // follows stopping and so still answers true.
        time.SetTimeScale(TimeManager.Timelines.Global, 0f);
        Assert.False(time.IsGlobalTimeActive());
        Assert.True(time.IsTimeActive(TimeManager.Timelines.Global));

        // Timeline number 6 answers with scale 0 and not active rather than throwing.
        Assert.Equal(0f, time.GetTimeScale((TimeManager.Timelines)6));
        Assert.False(time.IsTimeActive((TimeManager.Timelines)6));
    });

    [Fact]
    public void Followers_are_told_of_every_change_and_a_late_one_learns_the_paused_scale() => Isolated.Run(() =>
    {
        var time = Boot();
        var bullet = TimeManager.Timelines.Bullet;
        time.StopTime(bullet);
        var follower = new Follower();
        // Registered after the stop, so its first message is the current 0.01; the start then
        // reports the scale from before the stop, 1.
        time.RegisterItem(bullet, follower, true);
        time.StartTime(bullet);
        time.SetTimeScale(bullet, 0.5f);
        Assert.Equal(["set Bullet 0.01", "start Bullet 1", "set Bullet 0.5"], follower.Told);

        time.StopTime(TimeManager.Timelines.QTEPart1);
        time.ResetToDefault();
        Assert.True(time.canUnfreeze);
        Assert.True(time.IsTimeActive(TimeManager.Timelines.QTEPart1));
        Assert.Equal(1f, time.GetTimeScale(TimeManager.Timelines.QTEPart1));

        TimeManager.FreezeTime();
        TimeManager.UnFreezeTime();
        Assert.Equal(1f, time.GetTimeScale(TimeManager.Timelines.Global));
    });

    [Fact]
    public void A_wait_on_a_half_speed_timeline_lasts_twice_as_long() => Isolated.Run(() =>
    {
        var time = Boot();
        time.SetTimeScale(TimeManager.Timelines.Enemy, 0.5f);
        CoroutineManager.LaunchCoroutine(Waiting());
        // One second at half speed takes two seconds of engine time, which run out between step
        // 110 and step 120.
        Headless.Steps(110);
        Assert.Empty(calls);
        Headless.Steps(10);
        Assert.Equal(["waited"], calls);

        static IEnumerator Waiting()
        {
            yield return new TimeWait(TimeManager.Timelines.Enemy, 1f);
            calls.Add("waited");
        }
    });

    [Fact]
    public void A_timed_routine_reports_growing_progress_and_ends_at_one_or_just_above() => Isolated.Run(() =>
    {
        Boot();
        var progress = new List<float>();
        CoroutineManager.LaunchCoroutine(new TimeCoroutine(TimeManager.Timelines.Global, 1f, p => progress.Add(p), () => calls.Add("end")));
        Headless.Steps(70);
        Assert.Equal(["end"], calls);
        // The last report may pass 1 by up to one frame; with a duration of one second, that
        // overshoot in progress equals the frame's delta.
        Assert.InRange(progress[^1], 1f, 1f + Time.Delta);
        for (var i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1]);
    });

    [Fact]
    public void Waits_whose_routines_were_stopped_leave_no_follower_behind() => Isolated.Run(() =>
    {
        var time = Boot();
        var host = new SceneObject("host").AddComponent<Host>();
        host.StartRoutine(Waiting());
        // Two steps let the ten-second wait begin; destroying its host then cuts it off long
        // before it could end by itself.
        Headless.Steps(2);
        host.SceneObject.Destroy();
        Headless.Steps(1);
        foreach (var timeline in time.timelines) Assert.Empty(timeline.timeObjects);

        static IEnumerator Waiting()
        {
            yield return new TimeWait(TimeManager.Timelines.Enemy, 10f);
        }
    });

    sealed class Host : Component;

    [Fact]
    public void A_mission_restart_restarts_the_timelines_only_while_the_manager_is_enabled() => Isolated.Run(() =>
    {
        var time = Boot();
        var global = TimeManager.Timelines.Global;
        time.StopTime(global);
        ResetHandler.ResetAll();
        Assert.True(time.IsTimeActive(global));
        Assert.True(time.canUnfreeze);

        // Disabled, the manager ignores the reset: both the stop and the cleared flag survive it.
        time.Enabled = false;
        time.StopTime(global);
        time.canUnfreeze = false;
        ResetHandler.ResetAll();
        Assert.False(time.IsTimeActive(global));
        Assert.False(time.canUnfreeze);
    });
}
