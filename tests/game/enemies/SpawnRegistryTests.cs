using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class SpawnRegistryTests
{
    /// <summary>A restart clears the map: a swimmer's blood cloud goes back to its pool rather than into the next life.</summary>
    [Fact]
    public void Clearing_the_map_hands_a_bodys_kept_blood_back_to_its_pool() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var holder = Templates.Instantiate(HudTemplates.PrefabHolder).Require<GamePrefabHolder>();
        Headless.Steps(2);
        var enemy = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero);
        var blood = holder.GetBloodParticles();
        blood.Transform.SetParent(enemy.Transform);
        enemy.properties!.underwaterBlood = blood;

        SpawnController.instance!.DestroyEnemies();
        Assert.Equal(0, SpawnController.instance.EnemyCount);
        Assert.Null(enemy.properties.underwaterBlood);
        Assert.Contains(blood, holder.bloodPool!.pooledObjects);
    });
}
