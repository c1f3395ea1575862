/*
 * Registers small tables as resource texts, hands the table check a delegate that loads them, and
 * compares the full list of problems, order included. The last test runs the whole data check over
 * the shipped content and expects no problem at all.
 */
using Farlane.Data;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Dev;

public class DataCheckTests
{
    // A table's first line sets its width, so each title line carries the tabs of the columns below it.
    [Fact]
    public void A_table_fault_is_reported_with_its_file_line_and_column() => Isolated.Run(() =>
    {
        Headless.Boot();
        Resources.RegisterText("Raw/enemies", "Enemies\t\t\t\t\nid\tprefab_id\ttype\thp\tbait\n1\t1\tHunter\t100\tfish\n2\t2\tPrey\t60\tmeat\n");
        Resources.RegisterText("Raw/enemiesonmap", "Maps\t\nmapID\tenemies\n1\t1;2\n");
        Resources.RegisterText("Raw/normalmissions", "Story\t\t\t\nid\tmap_group_id\ttarget_enemy_id\talert_delay\n1\t1\t2\t0.5\n2\t1\t7\tsoon\n");
        var problems = TableCheck.Run(static () =>
        {
            GameDataHolder.LoadEnemies();
            GameDataHolder.LoadEnemiesOnMap();
            GameDataHolder.LoadNormalMissions();
        }, new LenientColumns(KeyCheck.ShippedCode()), ShippedReferences.All());
        Assert.Equal(
        [
            "Raw/enemies.txt line 2, column 5 \"bait\": no loader reads this column",
            "Raw/normalmissions.txt line 4, column 4 \"alert_delay\": \"soon\" is not a number, and the loader reads it as 0",
            "Raw/normalmissions.txt line 4, column 3 \"target_enemy_id\": enemy 7 does not exist",
        ], problems);
    });

    [Fact]
    public void A_table_that_does_not_load_is_reported_and_the_tables_before_it_still_checked() => Isolated.Run(() =>
    {
        Headless.Boot();
        Resources.RegisterText("Raw/enemies", "Enemies\t\t\t\nid\tprefab_id\thp\tbait\n1\t1\t100\tfish\n");
        // A bad entry in this list makes the loader throw, where a bad alert_delay is read as 0.
        // The load failure then heads the report, before the faults of the table that did load.
        Resources.RegisterText("Raw/enemiesonmap", "Maps\t\nmapID\tenemies\n1\t1;x\n");
        var problems = TableCheck.Run(static () =>
        {
            GameDataHolder.LoadEnemies();
            GameDataHolder.LoadEnemiesOnMap();
        }, new LenientColumns(new IlFlow()), []);
        Assert.Equal(
        [
            "Raw/enemiesonmap.txt: does not load: enemiesonmap.txt line 3: column \"enemies\": \"x\" is not a number",
            "Raw/enemies.txt line 2, column 4 \"bait\": no loader reads this column",
        ], problems);
    });

    [Fact]
    public void The_shipped_content_checks_clean() => Isolated.Run(() =>
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Assert.Empty(DataCheck.Run(KeyCheck.ShippedCode()));
    }, timeoutSeconds: 300);
}
