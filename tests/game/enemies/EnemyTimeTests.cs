using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class EnemyTimeTests
{
    [Fact]
    public void An_enemy_follows_the_timeline_of_its_QTE_state_and_the_second_part_slows_it_past_the_first() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var qte = new SceneObject("qte").Add(new QTEManager());
        qte.qteConfig.breakPartSlow = 0.1f;
        enemy.qteSlow = 0.2f;
        var time = TimeManager.Instance!;

        enemy.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEPart1);
        time.SetTimeScale(TimeManager.Timelines.QTEPart1, 0f);
        Assert.Equal(0.2f, enemy.GetTimeScale(), 4);

        // The break between the duel and the shot runs its timeline down to 0: the enemy slows from its own floor
        // to that floor times the QTE's second-part slow, and no longer hears the first part's timeline.
        enemy.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEPart2);
        Assert.Equal(0.2f, enemy.GetTimeScale(), 4);
        time.SetTimeScale(TimeManager.Timelines.QTEPart2, 0f);
        Assert.Equal(0.02f, enemy.GetTimeScale(), 4);
        time.SetTimeScale(TimeManager.Timelines.QTEPart1, 1f);
        Assert.Equal(0.02f, enemy.GetTimeScale(), 4);

        // Dead, it keeps that pace and then follows the death timeline, never the enemies' one.
        enemy.ChangeEnemyState(NavPointEnemyController.EnemyState.Death);
        Assert.Equal(0.02f, enemy.GetTimeScale(), 4);
        time.SetTimeScale(TimeManager.Timelines.Enemy, 0.5f);
        time.SetTimeScale(TimeManager.Timelines.QTEDeath, 0.7f);
        Assert.Equal(0.7f, enemy.GetTimeScale(), 4);
    });
}
