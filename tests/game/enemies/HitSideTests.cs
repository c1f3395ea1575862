/*
 * Checks the signed angle that ShotAngle gives for a player standing around an enemy at the
 * origin: positive on its right, negative on its left. The player is published through a static
 * instance, then moved from point to point.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class HitSideTests
{
    [Fact]
    public void A_hit_reacts_to_the_side_of_the_enemy_that_faces_the_player() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var rig = new SceneObject("player").Add(new Farlane.Weapons.PlayerMoveController());
        Farlane.Weapons.PlayerMoveController.instance = rig;
        var root = Templates.Instantiate("Enemy14");
        root.SetActive(true);
        var fish = root.Require<UnderwaterNavPointEnemyController>();
        // The enemy looks along +z from the origin; its right is +x.
        foreach (var (at, least, most) in new[]
        {
            (new Vector3(10, 0, 10), 44f, 46f),
            (new Vector3(-10, 0, 10), -46f, -44f),
            (new Vector3(-10, 0, -10), -136f, -134f),
            (new Vector3(0, 5, 10), -0.1f, 0.1f),
        })
        {
            // The point (-10, 0, -10) lies behind and to the left: 180 - 45 = 135 degrees, made
            // negative. (0, 5, 10) is dead ahead, so its height must add nothing.
            rig.Transform.Position = at;
            var angle = fish.ShotAngle();
            Assert.True(angle >= least && angle <= most, $"a player at {at} stands at {angle:F1} degrees, not in {least}..{most}");
        }
    });
}
