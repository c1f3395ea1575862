using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

[RunsLong(4)]
public class UnderwaterTests
{
    [Fact]
    public void A_swimmer_follows_its_route_through_the_water_at_its_pace_and_sinks_when_killed() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("dive");
        var (a, b) = (builder.Move("a", new(0, -20, 0)), builder.Move("b", new(0, -10, 100)));
        builder.Chain(a, b);
        var route = builder.Build();
        var root = Templates.Instantiate("Enemy14");
        root.SetActive(true);
        var fish = root.Require<UnderwaterNavPointEnemyController>();
        fish.UpdateStats(14, isAlerted: false, route, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: true);
        fish.Created();
        fish.ReInitialize();
        Assert.Equal(NavPointEnemyController.SwimGait, fish.stats.actionSpeed);
        Assert.Equal(20f, fish.TimeToQTE());

        Headless.Steps(120);
        // Two seconds at 5 m/s along a leg that climbs 10 m in 100.
        var along = fish.desiredPosition.Z;
        Assert.InRange(along, 9.5f, 10.5f);
        Assert.InRange(fish.desiredPosition.Y, -20f + along * 0.1f - 0.2f, -20f + along * 0.1f + 0.2f);

        var before = fish.Transform.Position.Y;
        fish.ApplyDamage(fish.stats.hp, HitBoxType.HeadShot);
        Headless.Steps(180);
        Assert.True(fish.Transform.Position.Y < before - 0.5f, $"the dead should sink, not stay at {fish.Transform.Position.Y:F2} from {before:F2}");
    });

    [Fact]
    public void A_restarted_duel_puts_the_swimmer_back_before_the_players_chest_and_it_lunges_in_unless_queued() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // The rig's feet on the ledge, the eye above them: the swimmer comes at the chest between.
        var rig = new SceneObject("player").Add(new Farlane.Weapons.PlayerMoveController());
        rig.Transform.Position = new Vector3(0, 2, 0);
        Farlane.Weapons.PlayerMoveController.instance = rig;
        var eye = new SceneObject("eye", rig.Transform) { Tag = "MainCamera" };
        eye.Add(new Farlane.Engine.Rendering.Camera());
        eye.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var chest = new Vector3(0, 3.5f, 0);
        var root = Templates.Instantiate("Enemy14");
        root.Transform.Position = new Vector3(0, 3.5f, 3);
        root.SetActive(true);
        var fish = root.Require<UnderwaterNavPointEnemyController>();
        var builder = new RouteBuilder("reef");
        builder.Chain(builder.Move("a", new(0, 3.5f, 3)), builder.Move("b", new(0, 3.5f, 60)));
        fish.UpdateStats(14, isAlerted: true, builder.Build(), reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: true);
        fish.Created();

        var distance = 0.9f * fish.qteDistance;
        fish.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEQueued);
        fish.ResetMoveToPlayer(distance, 0.02f);
        Assert.Equal(new Vector3(0, 3.5f, distance), fish.desiredPosition);
        Assert.Equal(NavPointEnemyController.MoveType.ToPlayer, fish.moveType);
        Assert.Equal(UnderwaterNavPointEnemyController.SwimAttackState, fish.enemyAnimator!.animator!.GetCurrentStateInfo().Name);

        // Queued behind another duel it holds its place; once its turn comes it swims the whole way back in.
        Headless.Steps(30);
        Assert.Equal(new Vector3(0, 3.5f, distance), fish.desiredPosition);
        fish.ChangeEnemyState(NavPointEnemyController.EnemyState.Normal);
        Headless.Steps(60 * 5);
        Assert.Equal(NavPointEnemyController.MoveType.None, fish.moveType);
        Assert.True(Vector3.Distance(fish.desiredPosition, chest) < 0.3f, $"it should end at the chest, not at {fish.desiredPosition}");
    });

    [Fact]
    public void A_swimmers_pace_surges_once_the_alert_is_raised_then_fades_to_its_alert_pace() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var root = Templates.Instantiate("Enemy14");
        root.SetActive(true);
        var fish = root.Require<UnderwaterNavPointEnemyController>();
        fish.UpdateStats(14, isAlerted: false, null, reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: true);
        (fish.normalSpeedMod, fish.alertBoostMod, fish.alertSpeedMod) = (1f, 3f, 2f);
        fish.speedBoostTime = 3f;
        Headless.Steps(60 * 20);
        var now = Farlane.Engine.Time.NowF;
        var alert = AlertManager.Instance;

        // Before the alert it swims at its normal pace, though the planner never addresses it.
        Assert.Equal(1f, fish.GetSpeedModificator());
        Assert.False(fish.isAlerted);
        // Seconds after the alert, and the pace by hand: the surge climbs at a quarter a second, the fade starts a
        // quarter second before the surge's three seconds are up and falls at a quarter a second.
        foreach (var (since, pace) in new[] { (2f, 2f), (3.5f, 3f - 0.1875f), (10f, 2f) })
        {
            alert.alertTime = now - since;
            Assert.InRange(fish.GetSpeedModificator(), pace - 1e-3f, pace + 1e-3f);
            Assert.True(fish.isAlerted);
        }
    });

    [Fact]
    public void Back_to_cruising_a_swimmers_strokes_take_up_the_pace_of_its_alert() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("reef");
        builder.Chain(builder.Move("a", new(0, -20, 0)), builder.Move("b", new(0, -20, 200)));
        var root = Templates.Instantiate("Enemy14");
        root.SetActive(true);
        var fish = root.Require<UnderwaterNavPointEnemyController>();
        fish.UpdateStats(14, isAlerted: false, builder.Build(), reactionDelayAdd: 0f, normalSpeedMult: 0f, alertSpeedMult: 0f, usingFreelanceRoute: true);
        fish.Created();
        fish.ReInitialize();
        (fish.normalSpeedMod, fish.alertBoostMod, fish.alertSpeedMod) = (1f, 3f, 2f);
        Headless.Steps(60);
        var animator = fish.enemyAnimator!;
        Assert.InRange(animator.AnimatorSpeed, 0.9f, 1.1f);

        // The alert is raised: the swimmer takes it at its normal pace, which then surges and fades to its alert pace.
        AlertManager.Instance.alertTime = Farlane.Engine.Time.NowF;
        Assert.Equal(1f, fish.GetSpeedModificator(), 2);
        Assert.InRange(animator.AnimatorSpeed, 0.9f, 1.1f);
        AlertManager.Instance.alertTime = Farlane.Engine.Time.NowF - 10f;
        Assert.Equal(2f, fish.GetSpeedModificator(), 3);
        // A flinch over, the cruise takes that pace up.
        animator.PlayAnimAtTime(Farlane.Engine.Animation.Animator.Hash(Farlane.Content.Enemies.EnemyAnimatorControllers.Locomotion), 0f);
        Headless.Steps(75);
        Assert.InRange(animator.AnimatorSpeed, 1.99f, 2.01f);
    });
}
