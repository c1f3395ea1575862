/*
 * Checks the messages by which the debug spawn descriptions report lists that do not fit their
 * routes. An empty string means the description is valid.
 */
using Farlane.Devtools;
using Xunit;

namespace Farlane.Tests.Game.Devtools;

public class DebugSpawnTests
{
    [Fact]
    public void Spawn_descriptions_report_lists_that_do_not_name_every_route()
    {
        // A semicolon separates routes and a bar separates enemies within one, so "1|2;4" counts
        // as two entries for two routes.
        Assert.Equal("", new DebugSingle { routes = "3;5", enemyIds = "1|2;4" }.Validate());
        // The only change from the valid case is a single speed for two routes.
        Assert.Equal("Different route count in DebugSingle route 2, enemy 2, normalSPD 1, alertSPD 1, isAlertedCount 2",
            new DebugSingle { routes = "3;5", enemyIds = "1|2;4", normalSpeedMod = "1.2" }.Validate());
        // Two lists are too short here, spawnOnStart and normalSpeedMod, yet one message reports
        // all the counts, and it ends with a line break.
        Assert.Equal("Different route count in DebugPeriodic route 2, enemy 2, normalSPD 1, alertSPD 2, spawnLimit 2, spawnOnStartCount 1, isAlertedCount 2\n",
            new DebugPeriodic { routes = "1;2", enemyIds = "3;4", spawnLimit = "1;1", spawnOnStart = "1", normalSpeedMod = "1.5" }.Validate());

        var level = new DebugLevelSpawn { targetsID = "4;5", idleSpawns = new DebugSingle { routes = "1", enemyIds = "2" } };
        Assert.Equal("Use | not ; to separate in targetsID", level.Validate());
        Assert.StartsWith("targets is empty", new DebugLevelSpawn().Validate());
    }
}
