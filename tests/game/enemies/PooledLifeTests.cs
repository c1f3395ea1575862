/*
 * Checks what an enemy keeps and drops between one life and the next, and how its state decides
 * whether it reacts or walks. A new life starts with UpdateStats followed by ReInitialize on the
 * same body, and the tests then read the flags, timers and animator speed, stepping the engine
 * where a late effect could still show.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class PooledLifeTests
{
    [Fact]
    public void A_new_life_keeps_nothing_of_the_last_ones_stun_ramp_or_pending_calls() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero);
        enemy.SlowMotion(30f);
        enemy.Stun(30f, []);
        enemy.Invoke(enemy.EndIdle, 2f);
        enemy.Invoke(enemy.StartAlertBehaviour, 2f);
        // The flag is dropped by hand while the stun time is still running, so the ramp starts on
        // a body that carries leftovers of every kind the next life has to clear.
        enemy.isStuned = false;
        enemy.StartAccelerate(1f, NavPointEnemyController.RunGait, instant: false);
        Assert.True(enemy.IsRamping && enemy.speedModificator < 1f && enemy.stunTime > 0f, "the last life should end slowed, stunned and ramping");

        enemy.UpdateStats(4, isAlerted: false, route: null, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: false);
        enemy.ReInitialize();
        Assert.False(enemy.IsRamping);
        Assert.False(enemy.isStuned || enemy.isAlerted);
        Assert.Equal(0f, enemy.stunTime);
        Assert.Equal(1f, enemy.speedModificator);
        Assert.Equal(GroundNavPointEnemyController.AlertState.None, enemy.alertData.alertState);
        Assert.False(enemy.IsInvoking(enemy.EndIdle) || enemy.IsInvoking(enemy.StartAlertBehaviour), "the last life's delayed calls must not reach the new one");
        Assert.Equal(1f, enemy.enemyAnimator!.AnimatorSpeed);

        // The delayed calls were set two seconds ahead, so the engine is stepped on to give a
        // surviving one the chance to start the walk.
        Headless.Steps(60 * 3);
        Assert.False(enemy.move, "no call left over from the last life starts the walk");
        Assert.Equal(0f, enemy.enemyAnimator.Speed);
    });

    /// <summary>Only an enemy out on the map hears a stun grenade's use; one back in its pool stays as it is.</summary>
    [Fact]
    public void A_stun_grenade_use_reaches_the_enemies_on_the_map_and_not_those_in_their_pool() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var onMap = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero);
        var pooled = EnemyRig.Spawn("Enemy3", 3, new Vector3(20f, 0f, 0f));
        pooled.SceneObject.SetActive(false);
        // The delegate is a private static field, so reflection fetches it and the test can raise
        // it without using an item. It is null if nobody listens, and the first assertion then
        // fails.
        var listeners = (Action?)typeof(Farlane.Economy.ItemsActivateHelper)
            .GetField("stunGrenadeUse", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.GetValue(null);
        listeners?.Invoke();
        Assert.True(onMap.isStuned);
        Assert.False(pooled.isStuned);
    });

    [Fact]
    public void An_alerted_enemy_without_an_alert_route_keeps_walking() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // On a free route, as a wave spawns it, and on its own route at the start of the hunt.
        foreach (var freeRoute in new[] { true, false })
        {
            var root = Farlane.Engine.Scene.Templates.Instantiate("Enemy6");
            root.SetActive(true);
            var enemy = root.Require<GroundNavPointEnemyController>();
            enemy.UpdateStats(6, isAlerted: true, route: null, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: freeRoute);
            enemy.nextTargetPosition = new Vector3(0, 0, 40f);
            enemy.ReInitialize();
            // On a free route the enemy sets off after ReInitialize alone; on its own route it
            // waits for StartGame.
            if (!freeRoute) enemy.StartGame();
            Headless.Steps(60);
            Assert.True(enemy.move, $"free route {freeRoute}: the enemy should walk on");
            Assert.True(enemy.desiredPosition.Z > 0.2f, $"free route {freeRoute}: it should have gone forward, not {enemy.desiredPosition.Z:F2} m");
            // The body is destroyed and one step run, so the second pass begins without the first
            // enemy in the scene.
            root.Destroy();
            Headless.Steps(1);
        }
    });
}
