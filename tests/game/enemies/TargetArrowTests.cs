using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class TargetArrowTests
{
    /// <summary>The close fight's cameras come within a few metres of the beast: its arrow must be gone before they look.</summary>
    [Fact]
    public void A_target_readied_for_the_close_fight_hides_its_arrow_with_its_hp_bar() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0f, 0f, 30f));
        var arrow = new SceneObject("arrow").Add(new ArrowPointer { phase = ArrowPointer.ArrowPhase.Normal });
        enemy.SetArrowPointer(arrow);
        enemy.PrepareForQTE();
        Assert.Equal(ArrowPointer.ArrowPhase.Hidden, arrow.phase);
    });
}
