/*
 * Drives the QTE controller through hand-overs, queueing, clock registration, difficulty scaling
 * and the absence check. The duel scenarios boot the enemy rig, tune the duel and set the game
 * status before they call PreStart, which takes a raptor into a duel or leaves it queued. Game
 * status, mission controller and won-QTE count are static, so the tests that touch the scene or
 * these statics run inside Isolated.Run. The absence check works on its arguments alone and runs
 * without it.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.KillcamQte;

public class QTEManagerTests
{
    /// <summary>A controller with a tap duel that runs until its time is up, and no approach.</summary>
    static QTEManager Manager()
    {
        // The duel hangs under the root as an inactive child, and part1Manager is assigned in the
        // initializer, so the controller already holds its first part when it is added to the
        // scene.
        var root = new SceneObject("qte");
        var bar = root.Add(new QTEAimController());
        var duel = new SceneObject("duel", root.Transform);
        var part1 = duel.Add(new QTEPart1Manager { aimController = bar });
        duel.SetActive(false);
        return root.Add(new QTEManager { part1Manager = part1 });
    }

    [Fact]
    public void A_hunter_that_arrives_during_the_win_waits_and_is_fought_once_play_goes_on() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        QteTuning.TuneTheDuel();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        GameController.instance = new SceneObject("mission").Add(new GameController());
        var first = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 5));
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(3, 0, 5));
        var qte = Manager();
        qte.PreStart(first);
        Assert.Equal(QTEManager.QTEState.FirstPart, qte.qteState);

        // The first raptor is beaten and its win ending plays when the second one reaches the player.
        qte.qteState = QTEManager.QTEState.Success;
        // A raptor stays in the queue while it is being fought, so the first one is taken out by
        // hand; otherwise it would still stand ahead of the second.
        qte.enemiesQueue.Clear();
        qte.PreStart(second);
        Assert.Same(first, qte.currentEnemy);
        Assert.Equal(QTEManager.QTEState.Success, qte.qteState);
        Assert.Equal(NavPointEnemyController.EnemyState.QTEQueued, second.enemyState);
        Assert.Equal(0f, second.GetTimeScale(Farlane.Core.TimeManager.Timelines.Enemy));

        // RestoreIngame only ends the active QTE; the waiting raptor is taken up by EndQTE. The
        // check between the two calls keeps these steps apart.
        qte.RestoreIngame();
        Assert.False(qte.qteActive);
        qte.EndQTE();
        Assert.Same(second, qte.currentEnemy);
        Assert.True(qte.qteActive);
        Assert.Equal(QTEManager.QTEState.FirstPart, qte.qteState);
        Assert.False(GameController.inGameControlActive);
    });

    [Fact]
    public void A_hunter_handed_over_twice_or_during_a_duel_starts_no_second_QTE() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        QteTuning.TuneTheDuel();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var first = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 5));
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(3, 0, 5));
        var qte = Manager();
        qte.PreStart(first);
        qte.PreStart(first);
        qte.PreStart(second);
        qte.PreStart(second);
        // Each raptor is queued once, in order of arrival, and the one being fought keeps its
        // place at the head.
        Assert.Equal([first, second], qte.enemiesQueue);
        Assert.Same(first, qte.currentEnemy);
        Assert.Equal(NavPointEnemyController.EnemyState.QTEQueued, second.enemyState);
    });

    [Fact]
    public void The_controller_follows_the_global_clock_while_enabled_and_keeps_its_place_as_the_game_quits() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // This is the live list, so the later checks see the controller join and leave it.
        var global = Farlane.Core.TimeManager.Instance!.timelines[(int)Farlane.Core.TimeManager.Timelines.Global].timeObjects;
        var qte = Manager();
        Assert.Contains(qte, global);
        qte.SceneObject.SetActive(false);
        Assert.DoesNotContain(qte, global);
        qte.SceneObject.SetActive(true);
        // Matching by reference shows that enabling again adds exactly one entry, not a duplicate.
        Assert.Single(global, item => ReferenceEquals(item, qte));
        qte.applicationIsQuitting = true;
        qte.SceneObject.SetActive(false);
        Assert.Contains(qte, global);
    });

    [Fact]
    public void The_pass_threshold_and_the_drop_speed_follow_the_QTEs_won_in_the_mission() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        QteTuning.TuneTheDuel();
        // No won QTE: 1 - angle. Two at a penalty of 0.1: the angle term over 1.21, the drop speed times 1.21.
        (int won, float threshold, float drop)[] cases = [(0, 0.65f, 0.35f), (2, 1f - 0.35f / 1.21f, 0.35f * 1.21f)];
        foreach (var (won, threshold, drop) in cases)
        {
            // The count is set before UpdateModificators so that the new controller works from it.
            // With two won, the threshold rises from 0.65 to about 0.711 and the drop speed from
            // 0.35 to about 0.424.
            GameStatusHolder.missionQTEOccurence = won;
            var qte = new SceneObject("qte").Add(new QTEManager());
            qte.UpdateModificators();
            Assert.Equal(threshold, qte.part1SuccessAngleMod, 4);
            Assert.Equal(drop, QTEManager.DropSpeed(qte.SpeedQte(), qte), 4);
        }
    });

    [Fact]
    public void The_absence_counts_days_between_two_utc_times_whatever_the_device_zone()
    {
        var last = new DateTime(2026, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        // The limit is strict and counts parts of a day: exactly three days is not longer than
        // three, one minute more is.
        Assert.False(QTEManager.IsAbsentLongerThan(last, last.AddDays(3), 3));
        Assert.True(QTEManager.IsAbsentLongerThan(last, last.AddDays(3).AddMinutes(1), 3));
        // A current time before the last one gives a negative span, which does not exceed even a
        // limit of zero.
        Assert.False(QTEManager.IsAbsentLongerThan(last, last.AddHours(-5), 0));
    }
}
