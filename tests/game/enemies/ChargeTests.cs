/*
 * Follows a hunter up to the moment it attacks the player, and checks how far away it then is. The
 * two attack tests step the game one step at a time, watch the animator's state for Attack and
 * record the distance at that step, which they compare with the hunter's qteDistance. One hunter
 * leaves an attack path to charge, the other meets the player along a plain route. The remaining
 * test calls the QTE hooks on a walking hunter and compares its state before and after.
 */
using System.Numerics;
using Farlane.Content.Enemies;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class ChargeTests
{
    [Fact]
    public void A_hunter_at_the_end_of_its_attack_path_charges_and_attacks_within_QTE_range() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var player = new SceneObject("player") { Tag = "MainCamera" };
        player.Add(new Farlane.Engine.Rendering.Camera());
        // The attack path ends at (0, 0, 40), about 42 m short of the player on the ground, so the
        // hunter has to leave its route and charge to get within range.
        player.Transform.Position = new Vector3(30, 1.7f, 70);

        var builder = new RouteBuilder("approach");
        var start = builder.Move("start", new(0, 0, 0));
        var fork = builder.Move("fork", new(0, 0, 20));
        var last = builder.Attack("last", new(0, 0, 40));
        builder.Chain(start, fork).Branch(fork, last);
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: true, route: builder.Build());

        // The value -1 means that no attack has been seen yet; it ends the loop as soon as a
        // distance replaces it, and a hunter that never attacks fails the check after 40 s.
        var attackedAt = -1f;
        for (var step = 0; step < 60 * 40 && attackedAt < 0f; step++)
        {
            Headless.Steps(1);
            if (hunter.enemyAnimator!.animator!.GetCurrentStateInfo().Name == EnemyAnimatorControllers.Attack) attackedAt = hunter.GetDistanceToPlayer();
        }
        Assert.True(attackedAt > 0f, "the hunter should have charged and attacked");
        Assert.Equal(NavPointEnemyController.MoveType.ToPlayer, hunter.moveType);
        // The distance is read after a whole step, so 1 m of slack is allowed beyond qteDistance.
        Assert.True(attackedAt < hunter.qteDistance + 1f, $"it attacked {attackedAt:F1} m from the player, beyond its QTE distance of {hunter.qteDistance} m");
        Assert.True(hunter.TimeToQTE() < 0.1f, "inside QTE range the time to the QTE is up");
    });

    [Fact]
    public void The_QTE_hooks_no_enemy_takes_up_leave_a_walking_hunter_as_it_was() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var builder = new RouteBuilder("walk");
        var (a, b) = (builder.Move("a", new(0, 0, 0)), builder.Move("b", new(0, 0, 60), idle: true));
        builder.Chain(a, b);
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: true, route: builder.Build());
        Headless.Steps(30);
        // The snapshot is taken after half a second of walking, and no step runs between it and
        // the last comparison, so a difference could come only from the hook calls.
        var (state, moving, alerted, hp) = (hunter.enemyState, hunter.IsMoving, hunter.isAlerted, hunter.stats.hp);
        Assert.False(hunter.WillStartQTE(100f));
        hunter.ResetQTE();
        hunter.GoToQTE(0.5f);
        hunter.UnsetShootEvent();
        hunter.OnAlerted();
        Assert.Equal((state, moving, alerted, hp), (hunter.enemyState, hunter.IsMoving, hunter.isAlerted, hunter.stats.hp));
    });

    [Fact]
    public void An_alerted_hunter_whose_route_runs_at_the_player_attacks_at_its_QTE_distance_not_at_the_player() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var player = new SceneObject("player") { Tag = "MainCamera" };
        player.Add(new Farlane.Engine.Rendering.Camera());
        // The player stands 2 m beyond the route's last point, so the hunter comes within QTE
        // distance before its route is done.
        player.Transform.Position = new Vector3(0, 1.7f, 42);

        // A plain route with no attack path, ending a step short of the player's feet.
        var builder = new RouteBuilder("straight at the player");
        var start = builder.Move("start", new(0, 0, 0));
        var near = builder.Move("near", new(0, 0, 20));
        var feet = builder.Move("feet", new(0, 0, 40));
        builder.Chain(start, near).Chain(near, feet);
        var hunter = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero, freeRoute: true, route: builder.Build());
        // The flag is set directly instead of through Alert, so the hunter keeps the route it was
        // spawned with and gets no attack path.
        hunter.isAlerted = true;

        var attackedAt = -1f;
        for (var step = 0; step < 60 * 40 && attackedAt < 0f; step++)
        {
            Headless.Steps(1);
            if (hunter.enemyAnimator!.animator!.GetCurrentStateInfo().Name == EnemyAnimatorControllers.Attack) attackedAt = hunter.GetDistanceToPlayer();
        }
        Assert.True(attackedAt > 0f, "the hunter should have attacked");
        // An attack held back until the route's end would be measured at the player's feet, well
        // under the lower bound; the 2 m of room cover the ground run before the attack state
        // shows.
        Assert.InRange(attackedAt, hunter.qteDistance - 2f, hunter.qteDistance);
    });
}
