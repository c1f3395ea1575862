using Farlane.Data;

namespace Farlane.Enemies;

/// <summary>The enemies that stand on the map's routes when a mission starts: one record per route.</summary>
public sealed class SingleSpawn
{
    public List<BaseRouteData> spawns = [];

    /// <summary>
    /// Reads the five single-spawn cells of a mission row. Each is a ';' list with entry i for route i; an entry of
    /// enemies or speed factors is a '|' list, factor j going to enemy j (0, no override, when missing).
    /// </summary>
    public void AddRoutes(string enemyIds, string routes, string normal, string alert, string isAlerted) =>
        AddRoutes(enemyIds, routes, normal, alert, isAlerted, entry => entry == "1");

    /// <summary>As above, with the test for an alerted entry given: the developer tools count any text reading 1.</summary>
    public void AddRoutes(string enemyIds, string routes, string normal, string alert, string isAlerted, Func<string, bool> alerted)
    {
        var routeEntries = routes.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
        var enemyEntries = enemyIds.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
        var normalEntries = normal.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
        var alertEntries = alert.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
        var alertedEntries = isAlerted.Split(Constants.routeSplit, StringSplitOptions.RemoveEmptyEntries);
        if (enemyEntries.Length < routeEntries.Length)
            throw new FormatException($"column \"enemy_id\": {enemyEntries.Length} enemy lists for {routeEntries.Length} routes; every route needs one");
        for (var i = 0; i < routeEntries.Length; i++)
        {
            var record = new BaseRouteData
            {
                routeID = TableCells.Int("route_id", routeEntries[i]),
                isAlerted = i < alertedEntries.Length && alerted(alertedEntries[i]),
            };
            var ids = TableCells.Ints("enemy_id", enemyEntries[i], Constants.enemySplit);
            if (ids.Count > 0)
            {
                var normals = Factors("speed1_override", normalEntries, i, routeEntries.Length);
                var alerts = Factors("speed2_override", alertEntries, i, routeEntries.Length);
                for (var j = 0; j < ids.Count; j++)
                    record.enemies.Add(new EnemySpawnData(ids[j], FactorAt(normals, j), FactorAt(alerts, j)));
            }
            spawns.Add(record);
        }
    }

    /// <summary>The speed factors of route <paramref name="route"/>; a list that has entries needs one per route.</summary>
    internal static List<float>? Factors(string key, string[] entries, int route, int routeCount)
    {
        if (entries.Length == 0) return null;
        if (route >= entries.Length)
            throw new FormatException($"column \"{key}\": {entries.Length} entries for {routeCount} routes; a filled list needs one per route");
        return TableCells.Floats(key, entries[route], Constants.enemySplit);
    }

    internal static float FactorAt(List<float>? factors, int enemy) =>
        factors is not null && enemy < factors.Count ? factors[enemy] : 0f;

    public void GetEnemies(List<int> list)
    {
        foreach (var record in spawns)
            foreach (var enemy in record.enemies) list.Add(enemy.enemyID);
    }

    public void GetMissionRoutes(List<int> list)
    {
        foreach (var record in spawns) list.Add(record.routeID);
    }
}
