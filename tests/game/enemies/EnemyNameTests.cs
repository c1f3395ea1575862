using System.Numerics;
using Farlane.Data;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

public class EnemyNameTests
{
    /// <summary>
    /// The name an enemy carries is the one the scope's panel shows. A boss is built on its kind's model (the
    /// harbour's alpha raptor, row 31, on the raptor's model 4), yet it is named by its own row, as its objective is.
    /// </summary>
    [Fact]
    public void An_enemy_is_named_by_its_own_row_so_a_boss_is_not_called_after_its_kinds_model() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        StringManager.strings["enemyName_4"] = new StringData("Velociraptor");
        StringManager.strings["enemyName_31"] = new StringData("Alpha Velociraptor");
        (int Id, string Name)[] cases = [(4, "Velociraptor"), (31, "Alpha Velociraptor")];
        foreach (var (id, name) in cases)
        {
            var enemy = EnemyRig.Spawn("Enemy4", id, new Vector3(id, 0f, 0f));
            if (enemy.stats.name != name || enemy.SceneObject.Name != name)
                throw new Exception($"row {id} is named \"{enemy.stats.name}\" and shown as \"{enemy.SceneObject.Name}\", not \"{name}\"");
        }
    });
}
